using Hearth;

/// <summary>The scene's one blank overlay shown between levels; a second handler removes itself.</summary>
public class BlankUIHandler : Behaviour
{
    public static BlankUIHandler? instance;

    public SceneObject? nextLevelBlankWindow;

    protected override void OnCreate()
    {
        if (HearthObject.Exists(instance) && !ReferenceEquals(instance, this)) SceneObject.Destroy(this);
        else instance = this;
    }

    /// <summary>Shows the live handler's blank overlay.</summary>
    public static void Open()
    {
        if (!HearthObject.Exists(instance))
        {
            Log.Error("BlankUIHandler.Open: there is no blank overlay in this scene.");
            return;
        }
        instance!.nextLevelBlankWindow?.SetActive(true);
    }

    public void Close() => nextLevelBlankWindow?.SetActive(false);

    internal static void ResetForTests() => instance = null;
}
