using Hearth;
using Hearth.UI;

/// <summary>
/// The main menu's buttons: Settings shows the settings panel, Play goes straight to the cat select, and No ads
/// asks the subscription window (when one listens) to open.
/// </summary>
public class MenuManager : Behaviour
{
    public const string NEXT_SCENE = "SwitchCat";

    private static Action? subscription;

    /// <summary>Raised by the no-ads button; without a subscriber the click does nothing.</summary>
    public static event Action onSubscription
    {
        add => subscription += value;
        remove => subscription -= value;
    }

    public Button? btnSettings;
    public Button? btnPlay;
    public SceneObject? settings;
    public Button? btnNoAds;

    protected override void OnStart()
    {
        btnSettings?.OnClick.AddListener(ShowSettings);
        btnPlay?.OnClick.AddListener(Play);
        btnNoAds?.OnClick.AddListener(NoAds);
    }

    protected override void OnDestroy()
    {
        btnSettings?.OnClick.RemoveListener(ShowSettings);
        btnPlay?.OnClick.RemoveListener(Play);
        btnNoAds?.OnClick.RemoveListener(NoAds);
    }

    private void ShowSettings() => settings?.SetActive(true);

    private static void Play() => SceneManager.LoadScene(NEXT_SCENE);

    private static void NoAds() => subscription?.Invoke();

    internal static void ResetForTests() => subscription = null;
}
