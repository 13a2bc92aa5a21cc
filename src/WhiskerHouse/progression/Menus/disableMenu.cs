/*
 * Hides the two menu bars on Otklychit and shows them again when the ad manager reports its
 * full-screen content gone. It listens for that only while enabled, and outside the menu scene
 * both switches do nothing.
 */
using Hearth;
using TibManager;

/// <summary>The main menu's top and bottom bars, hidden around a full-screen ad and back after it.</summary>
public class disableMenu : Behaviour
{
    public static disableMenu? Instance;

    public SceneObject? top;
    public SceneObject? bottom;

    private Action<string>? closedHandler;

    /// <summary>
    /// The first one to start keeps the field until it is destroyed; a second does not replace it.
    /// </summary>
    protected override void OnStart() => Instance ??= this;

    /// <summary>
    /// The delegate is made once and kept, so OnDisable removes the very one added here.
    /// </summary>
    protected override void OnEnable() => Manager.FullscreenContentDidDisappear += closedHandler ??= Vkluchit;

    protected override void OnDisable()
    {
        if (closedHandler is not null) Manager.FullscreenContentDidDisappear -= closedHandler;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private static bool InMenu => SceneManager.ActiveScene.Name is "Menu" or "menu";

    public void Otklychit()
    {
        if (!InMenu) return;
        top?.SetActive(false);
        bottom?.SetActive(false);
    }

    public void Vkluchit(string data)
    {
        if (!InMenu) return;
        top?.SetActive(true);
        bottom?.SetActive(true);
    }

    internal static void ResetForTests() => Instance = null;
}
