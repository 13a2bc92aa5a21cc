using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// The resolution choice: the display's resolutions whose shape lies between 4:3 and 16:9 (exclusive), as
/// "width x height" in a dropdown. On the desktop a choice sizes the window; full screen is a separate toggle.
/// </summary>
public class ResolutionController : Behaviour
{
    public const string RESOLUTION_KEY = "ResolutionNumber";
    public const float MIN_ASPECT_RATIO = 1.33f;
    public const float MAX_ASPECT_RATIO = 1.78f;

    public Dropdown? dropdown;
    public List<(int Width, int Height)> resolutions = new();
    public List<string> res = new();
    public int currentResolution;

    protected override void OnCreate()
    {
        resolutions.Clear();
        res.Clear();
        foreach (var r in Screen.Resolutions)
        {
            float aspect = r.Width / (float)r.Height;
            if (aspect <= MIN_ASPECT_RATIO || aspect >= MAX_ASPECT_RATIO) continue;
            resolutions.Add(r);
            res.Add(Text(r));
        }
        currentResolution = 0;
        for (int i = 0; i < resolutions.Count; i++)
            if (resolutions[i].Width == Screen.Width && resolutions[i].Height == Screen.Height) currentResolution = i;
        if (dropdown is null) return;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(res);
        dropdown.SetValueWithoutNotify(StoredIndex());
        dropdown.OnValueChanged.AddListener(ChangeResolution);
    }

    protected override void OnDestroy() => dropdown?.OnValueChanged.RemoveListener(ChangeResolution);

    /// <summary>The stored choice; one beyond the offered list (a smaller monitor now) falls back to the current size.</summary>
    public int StoredIndex()
    {
        int stored = PlayerPrefsHelper.GetInt(RESOLUTION_KEY, currentResolution);
        return stored >= 0 && stored < resolutions.Count ? stored : currentResolution;
    }

    public static string Text((int Width, int Height) r) =>
        r.Width.ToString(CultureInfo.InvariantCulture) + " x " + r.Height.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sizes the window to the offered resolution <paramref name="resl"/> and keeps the choice at once.</summary>
    public void ChangeResolution(int resl)
    {
        if (resl < 0 || resl >= resolutions.Count)
        {
            Log.Error($"Resolution {resl} is not among the {resolutions.Count} offered; the screen stays as it is.");
            return;
        }
        var r = resolutions[resl];
        Screen.SetResolution(r.Width, r.Height, Screen.FullScreen);
        PlayerPrefsHelper.SetInt(RESOLUTION_KEY, resl);
    }

    /// <summary>The full-screen toggle beside the list.</summary>
    public void SetFullScreen(bool value) => Screen.FullScreen = value;
}
