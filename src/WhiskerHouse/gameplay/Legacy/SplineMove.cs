using System.Numerics;
using Hearth;

/// <summary>
/// An arc preview from a start point over to a target, drawn as spheres along a quadratic Bezier curve that rises
/// by half the distance. The arc follows the target; "Show arc" and "Hide arc" buttons call
/// <see cref="ShowPreview"/> and <see cref="HidePreview"/>.
/// </summary>
public class SplineMove : Behaviour
{
    public const int MinimumSpheres = 10;
    public static readonly Vector3 Hidden = new(-9999f, -9999f, -9999f);

    public Transform? start;
    public Vector3 startPos;
    public Transform? target;
    public Vector3 targetPos;
    public int SpheresCount = 10;
    public Vector3 targetLastPosition;
    public Vector3 center;
    public Bezier3? curve;
    public float timer;
    public bool isPreviewEnabled;
    public ObjectTemplate? sphereTemplate;
    public bool displayPreview;
    public SceneObject[] spheres = [];

    private Vector3 lastStart;
    private bool reportedTooFew;

    protected override void OnStart()
    {
        if (SceneManager.ActiveScene.BuildIndex > 4) SpheresCount = 40;
        if (start is not null) startPos = start.Position;
        else if (startPos == Vector3.Zero) startPos = Transform.Position;
        lastStart = start?.Position ?? startPos;
        if (target is not null) targetPos = target.Position;
        BuildCurve();
        if (displayPreview) CreateSpheres();
        else isPreviewEnabled = false;
        targetLastPosition = target?.Position ?? targetPos;
    }

    protected override void OnUpdate()
    {
        if (target is { IsDestroyed: false }) targetPos = target.Position;
        bool startMoved = false;
        if (start is { IsDestroyed: false } && start.Position != lastStart)
        {
            startPos = start.Position;
            lastStart = startPos;
            startMoved = true;
        }
        // The arc follows its start too, so it never hangs from where the start was.
        if (targetPos != targetLastPosition || startMoved)
        {
            BuildCurve();
            if (isPreviewEnabled) PlaceSpheres();
        }
        targetLastPosition = target is { IsDestroyed: false } t ? t.Position : targetPos;
    }

    /// <summary>Shows the arc (making its spheres the first time).</summary>
    public void ShowPreview()
    {
        if (spheres.Length == 0) CreateSpheres();
        isPreviewEnabled = true;
        // Shown at once, not only once the target next moves.
        PlaceSpheres();
    }

    public void HidePreview()
    {
        isPreviewEnabled = false;
        foreach (var s in spheres)
            if (s is { IsDestroyed: false }) s.Transform.Position = Hidden;
    }

    /// <summary>The curve's parameter for sphere <paramref name="index"/>: steps of 0.1 / (count div 10).</summary>
    public static float SphereT(int index, int count) => index * 0.1f / (count / 10);

    private void BuildCurve()
    {
        var own = Transform.Position;
        var d = targetPos - own;
        float length = d.Length();
        center = own + (length > 0f ? d / length * (length / 2f) : Vector3.Zero) + Vector3.UnitY * (length / 2f);
        if (curve is null) curve = new Bezier3(startPos, center, targetPos);
        else
        {
            curve.a = startPos;
            curve.b = center;
            curve.c = targetPos;
        }
    }

    private void CreateSpheres()
    {
        if (sphereTemplate is null) return;
        spheres = new SceneObject[Math.Max(0, SpheresCount)];
        for (int i = 0; i < spheres.Length; i++)
            spheres[i] = SceneObject.Instantiate(sphereTemplate, Hidden, Quaternion.Identity);
    }

    private void PlaceSpheres()
    {
        if (curve is null) return;
        if (spheres.Length < MinimumSpheres)
        {
            // Fewer than ten spheres leave no step to place them by.
            if (!reportedTooFew) Log.Error($"SplineMove '{Name}': the arc needs at least {MinimumSpheres} spheres, it has {spheres.Length}; it is not shown.");
            reportedTooFew = true;
            return;
        }
        for (int i = 0; i < spheres.Length; i++)
            if (spheres[i] is { IsDestroyed: false } s) s.Transform.Position = curve.GetPoint(SphereT(i, spheres.Length));
    }
}
