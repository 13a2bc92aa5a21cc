using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;

namespace Mossgrove.LocationProgress;

/// <summary>
/// A location's card on the location-select screen: the play button when the location is open (by its progress,
/// by the remote flag, or because it has no unlock at all), else the locked button, whose click shows the locked message and fades it out over
/// game time.
/// </summary>
public class LocationUnlockView : Behaviour
{
    public SceneNameInfo nextScene = new();
    public LocationDataUnlock? locationDataUnlock;
    public bool isDataParceZorv;
    public AdapterConfigBool? locationUnlock;
    public SceneObject? buttonPlay;
    public SceneObject? buttonLock;
    public UiText? textLock;
    public string localizeLockedText = "";
    public float textLockDelay = 2f;
    public Button? buttonLocked;

    private Routine? fade;
    private Action? lockedClick;

    /// <summary>Whether a fade of the locked message is running.</summary>
    public bool IsFading => fade is { IsFinished: false };

    protected override void OnEnable()
    {
        bool open = IsUnlock();
        buttonPlay?.SetActive(open);
        buttonLock?.SetActive(!open);
        buttonLocked = buttonLock?.GetComponent<Button>();
        if (buttonLocked is null) return;
        lockedClick ??= ShowLockedText;
        buttonLocked.OnClick.RemoveListener(lockedClick);
        buttonLocked.OnClick.AddListener(lockedClick);
        if (textLock is not null) textLock.Text = LockedText();
    }

    protected override void OnDestroy()
    {
        if (buttonLocked is not null && lockedClick is not null) buttonLocked.OnClick.RemoveListener(lockedClick);
        StopRoutine(fade);
        fade = null;
    }

    public bool IsUnlock()
    {
        if (isDataParceZorv && locationUnlock is not null && locationUnlock.ValueConfig) return true;
        // A location with no unlock of its own (the first one) is open from the start.
        return locationDataUnlock is null || locationDataUnlock.Unlocks(nextScene);
    }

    // A format text that does not take the two names shows as written, with an error.
    private string LockedText()
    {
        if (locationDataUnlock is null) return "";
        string format = Localizator.GetString(localizeLockedText);
        string previous = Localizator.GetString(locationDataUnlock.PreviousLocationLocalize);
        string next = Localizator.GetString(locationDataUnlock.NextLocationLocalize);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, previous, next);
        }
        catch (FormatException)
        {
            Log.Error($"LocationUnlockView '{Name}': the locked text '{format}' is not a format of two names; shown as written.");
            return format;
        }
    }

    public void ShowLockedText()
    {
        if (IsFading || textLock is null) return;
        textLock.Color = new Color(1f, 1f, 1f, 1f);
        fade = StartRoutine(Fade(textLock));
    }

    private IEnumerator Fade(UiText text)
    {
        while (true)
        {
            var colour = text.Color;
            if (colour.A <= 0f) break;
            text.Color = colour with { A = colour.A - Time.DeltaTime / textLockDelay };
            yield return null;
        }
        fade = null;
    }
}
