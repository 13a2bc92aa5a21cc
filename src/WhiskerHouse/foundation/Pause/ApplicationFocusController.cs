namespace Brindlewood.PauseController;

/// <summary>Pauses the game while the application is out of focus. The first one lives for the whole run.</summary>
public class ApplicationFocusController : AbstractPauseSwitcher
{
    public static bool instance;

    protected override void OnCreate()
    {
        if (instance)
        {
            Destroy(SceneObject);
            return;
        }
        instance = true;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnApplicationFocus(bool hasFocus) => Pause(!hasFocus);

    internal static void ResetForTests() => instance = false;
}
