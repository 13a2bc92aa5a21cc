/*
 * Holds the events through which the ad plugin's messages reach the game. Manager.OnManagerHandler
 * picks the event by message name and raises it, while the internal raise methods let other
 * classes of the assembly trigger some of them directly. Each event starts with an empty listener,
 * so it can be raised without a null check.
 */
namespace TibManager;

/// <summary>The ad plugin front's static events; the plugin's messages raise them on the game loop.</summary>
public partial class Manager
{
    /// <summary>
    /// Carries the plugin's message text; the banner flow listens only while its content is not
    /// ready, and reacts when the text contains the current banner event name, matched by case.
    /// </summary>
    public static event Action<string> ContentIsReady = delegate { };
    public static event Action StandardBannerIsReady = delegate { };
    public static event Action DidPresentProductViewController = delegate { };
    public static event Action DidDismissProductViewController = delegate { };
    public static event Action StandardBannerCloseButtonClicked = delegate { };
    public static event Action<string> FullscreenContentWillAppear = delegate { };
    public static event Action<string> FullscreenContentDidDisappear = delegate { };
    public static event Action<string> ContentViewIsFailedToShow = delegate { };
    public static event Action RewardedVideoIsReady = delegate { };
    public static event Action RewardedVideoWillAppear = delegate { };
    public static event Action<string> RewardedVideoDidDisappear = delegate { };
    public static event Action<string> RewardedVideoIsFailedToShow = delegate { };
    public static event Action<string> ShouldShowInternalContent = delegate { };

    /// <summary>
    /// C# lets only the declaring class invoke an event, so code outside Manager has to go through
    /// methods like this one.
    /// </summary>
    internal static void RaiseDidPresentProductViewController() => DidPresentProductViewController();
    internal static void RaiseDidDismissProductViewController() => DidDismissProductViewController();
    internal static void RaiseFullscreenContentWillAppear(string data) => FullscreenContentWillAppear(data);
    internal static void RaiseFullscreenContentDidDisappear(string data) => FullscreenContentDidDisappear(data);
    internal static void RaiseRewardedVideoWillAppear() => RewardedVideoWillAppear();
    internal static void RaiseRewardedVideoDidDisappear(string data) => RewardedVideoDidDisappear(data);
    internal static void RaiseStandardBannerCloseButtonClicked() => StandardBannerCloseButtonClicked();

    /// <summary>Unbinds every listener (test fixtures; listeners of one engine must not hear the next).</summary>
    internal static void ResetEventsForTests()
    {
        // Assigning a fresh empty delegate drops the listeners at once, including the banner
        // flow's own handlers, which is why ResetForTests also clears the subscription flag. Null
        // would make the next raise throw. An event added above needs its line here too.
        ContentIsReady = delegate { };
        StandardBannerIsReady = delegate { };
        DidPresentProductViewController = delegate { };
        DidDismissProductViewController = delegate { };
        StandardBannerCloseButtonClicked = delegate { };
        FullscreenContentWillAppear = delegate { };
        FullscreenContentDidDisappear = delegate { };
        ContentViewIsFailedToShow = delegate { };
        RewardedVideoIsReady = delegate { };
        RewardedVideoWillAppear = delegate { };
        RewardedVideoDidDisappear = delegate { };
        RewardedVideoIsFailedToShow = delegate { };
        ShouldShowInternalContent = delegate { };
    }
}
