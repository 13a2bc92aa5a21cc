using Hearth;

/// <summary>
/// The mice, made once and reused: fills itself with <see cref="poolSize"/> inactive mice (children of its object),
/// hands out a free one on request and fills once more when every mouse is running.
/// </summary>
public class MousesPool : Behaviour
{
    public int poolSize = 4;
    public static MousesPool? Instance;
    public ObjectTemplate? mouseTemplate;

    /// <summary>Every mouse ever made, in the order they were made.</summary>
    public List<SceneObject?> mouses { get; set; } = new();

    public event Action OnSpawnedMouses = delegate { };

    protected override void OnCreate()
    {
        Instance = this;
        mouses = new List<SceneObject?>();
        mouseTemplate = GetComponent<MouseSpawner>()?.moseTemplate;
        if (poolSize < 1)
        {
            Log.Error($"MousesPool '{Name}': poolSize {poolSize} is below 1; filling 1 at a time.");
            poolSize = 1;
        }
        Fill();
    }

    private void Fill()
    {
        if (mouseTemplate is null)
        {
            Log.Error($"MousesPool '{Name}': no mouse template to fill the pool with.");
            return;
        }
        for (int i = 0; i < poolSize; i++)
        {
            var mouse = SceneObject.Instantiate(mouseTemplate, Transform);
            mouse.Name = "Mouse " + i;
            mouse.SetActive(false);
            mouses.Add(mouse);
        }
        OnSpawnedMouses();
    }

    /// <summary>A free mouse, switched on; the pool grows when none is free. Nothing when the pool is empty or its last mouse is gone.</summary>
    public SceneObject? GetMouse()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < mouses.Count; i++)
            {
                var m = mouses[i];
                if (!HearthObject.Exists(m) || m!.ActiveInHierarchy) continue;
                m.SetActive(true);
                return m;
            }
            if (mouses.Count == 0 || !HearthObject.Exists(mouses[^1]) || pass == 1) return null;
            Fill();
        }
        return null;
    }

    /// <summary>Takes a mouse back: it is switched off and free again.</summary>
    public void SetMouse(SceneObject mouse)
    {
        for (int i = 0; i < mouses.Count; i++)
            if (ReferenceEquals(mouses[i], mouse)) mouse.SetActive(false);
    }

    internal static void ResetForTests() => Instance = null;
}
