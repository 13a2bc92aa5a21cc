/*
 * Turns the stored location number into the look of the map each time the object is enabled.
 * OnEnable reads the number once and picks a case, and three helpers apply it: Locked and Open
 * switch a lock and its frame in opposite directions, while Steady stops a frame's blink. Nothing
 * runs between enablings, so a number changed while the map is shown appears at the next one.
 */
using Hearth;
using Hearth.UI.Trellis;

/// <summary>
/// The level select's map of three locations: the highest open location (the preference "opened_level", 1 to 3)
/// blinks, those before it stand steady, and the ones after it stay locked.
/// </summary>
public class mapController : Behaviour
{
    public const string OPENED_LEVEL_KEY = "opened_level";

    public SceneObject? lvl2Locked;
    public SceneObject? lvl3Locked;
    public SceneObject? lvl1Ramka;
    public SceneObject? lvl2Ramka;
    public SceneObject? lvl3Ramka;

    protected override void OnEnable()
    {
        int opened = PlayerPrefsHelper.GetInt(OPENED_LEVEL_KEY, 1);
        switch (opened)
        {
            case 1:
                Locked(lvl2Locked, lvl2Ramka);
                Locked(lvl3Locked, lvl3Ramka);
                break;
            case 2:
                Steady(lvl1Ramka);
                Open(lvl2Locked, lvl2Ramka);
                Locked(lvl3Locked, lvl3Ramka);
                break;
            // Takes 3 and also any stored number other than 1 or 2, so 0 or 4 shows all three
            // locations open.
            default:
                Steady(lvl1Ramka);
                Open(lvl2Locked, lvl2Ramka);
                Steady(lvl2Ramka);
                Open(lvl3Locked, lvl3Ramka);
                break;
        }
    }

    private static void Locked(SceneObject? lockObject, SceneObject? frame)
    {
        lockObject?.SetActive(true);
        frame?.SetActive(false);
    }

    // Shown with its blink left running.
    private static void Open(SceneObject? lockObject, SceneObject? frame)
    {
        lockObject?.SetActive(false);
        frame?.SetActive(true);
    }

    /// <summary>
    /// Stops the tween before setting the alpha, so the frame does not stay at whatever faint value
    /// the blink had reached.
    /// </summary>
    private static void Steady(SceneObject? frame)
    {
        if (frame is null) return;
        var tween = frame.GetComponent<AlphaTweener>();
        var widget = frame.GetComponent<TextureWidget>();
        if (tween is null || widget is null)
        {
            Log.Error($"mapController: the location frame '{frame.Name}' needs an alpha tween and a texture widget.");
            return;
        }
        tween.Enabled = false;
        widget.Alpha = 1f;
    }
}
