using AnalyticsManager;
using CustomCode;
using TibLogging;
using WhiskerHouse;

namespace TibManager;

/// <summary>
/// The ad module's front: a plugin of the host that activates the ad plugin, passes its operations through,
/// raises its messages as static events on the game loop and runs the bottom banner's request flow: ask whether
/// the banner's content is ready, request it by logging its event name through analytics, present it on
/// "standardBannerIsReady" and dismiss it again.
/// </summary>
public partial class Manager : BasePlugin
{
    public const string version = "1.4.4";
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string DEBUG_MODE = "debug_mode";
    public const string TIBMANAGER = "TibManager";
    public const string HANDLER_METHOD_NAME = "onManagerHandler";
    public const string INTERNAL_CONTENT_OBJECT_NAME = "TibManagerInternalFS";
    public const string DefaultBannerEvent = "present_standard_banner";
    public const string AlreadyDisplayedMessage = "Bottom banner is already displayed";
    public const string NoDisplayMessage = "There was no display of the standard banner";

    public static bool DebugMode;
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>TibManager</b></color>]: ");
    public static Manager? Instance;

    public static string eventBottomBanner = DefaultBannerEvent;
    public static string bannerParameters = "";

    /// <summary>A banner request is pending or shown: the two banner handlers are subscribed.</summary>
    public static bool subscription;

    /// <summary>The banner has been presented and not dismissed since.</summary>
    public static bool presented;

    /// <summary>No banner has been presented yet in this run.</summary>
    public static bool firstShow = true;

    private static readonly Action<string> readinessHandler = OnContentIsReady;
    private static readonly Action presentingHandler = OnStandardBannerIsReady;

    public override void LoadPlugin()
    {
        if (Instance != null) return;
        PluginDebugMode.WhenConfigured(EnableDebugMode);
        Instance = this;
        NativeBridge.Activate(TIBMANAGER, HANDLER_METHOD_NAME);
        NativeBridge.SetInternalContent(INTERNAL_CONTENT_OBJECT_NAME, HANDLER_METHOD_NAME);
        RaiseOnInit();
    }

    public override string GetVersion() => version;

    public static void EnableDebugMode()
    {
        DebugMode = PluginDebugMode.Read(PROVIDER, CONFIG, DEBUG_MODE, TIBMANAGER, DebugMode);
        NativeBridge.SetDebugMode(DebugMode);
    }

    public static void PresentStandardBannerWithParameters(string bannerParameters) => NativeBridge.PresentStandardBannerWithParameters(bannerParameters);

    public static bool IsContentReadyForEventWithName(string eventName, string eventParameters) =>
        NativeBridge.IsContentReadyForEventWithName(eventName, eventParameters);

    public static bool IsRewardedVideoReadyToShow() => NativeBridge.IsRewardedVideoReadyToShow();
    public static void CloseInternalContent() => NativeBridge.CloseInternalContent();
    public static float GetBannerWidth() => NativeBridge.GetBannerWidth();
    public static float GetBannerHeight() => NativeBridge.GetBannerHeight();

    /// <summary>
    /// Asks for the bottom banner under <paramref name="standardBanner"/> with <paramref name="parameters"/>; an
    /// empty name or parameter text keeps the last one. A shown banner is dismissed first, so it comes back with
    /// the new values; while a request is pending only the values change.
    /// </summary>
    public static void ShowStandardBanner(string? standardBanner, string? parameters)
    {
        if (!string.IsNullOrEmpty(standardBanner)) eventBottomBanner = standardBanner;
        if (!string.IsNullOrEmpty(parameters)) bannerParameters = parameters;
        if (!firstShow && presented) DismissStandardBanner();
        if (subscription)
        {
            tibLogger.Log(AlreadyDisplayedMessage);
            return;
        }
        if (IsContentReadyForEventWithName(eventBottomBanner, "")) EventManager.LogEvent(eventBottomBanner);
        else ContentIsReady += readinessHandler;
        StandardBannerIsReady += presentingHandler;
        subscription = true;
    }

    /// <summary>Takes the banner off the screen and ends a pending request.</summary>
    public static void DismissStandardBanner()
    {
        if (presented)
        {
            NativeBridge.DismissStandardBanner();
            presented = false;
        }
        else tibLogger.Log(NoDisplayMessage);

        if (subscription)
        {
            StandardBannerIsReady -= presentingHandler;
            ContentIsReady -= readinessHandler;
            subscription = false;
        }
    }

    /// <summary>Asks for the banner with its close cross shown (true) or hidden (false).</summary>
    public static void BottomBannerCrossStatus(bool show) =>
        ShowStandardBanner("", show ? "{\"hideCloseButton\": false}" : "{\"hideCloseButton\": true}");

    private static void OnContentIsReady(string messageData)
    {
        if (string.IsNullOrEmpty(messageData) || !messageData.Contains(eventBottomBanner, StringComparison.Ordinal)) return;
        EventManager.LogEvent(eventBottomBanner);
        ContentIsReady -= readinessHandler;
    }

    private static void OnStandardBannerIsReady()
    {
        if (!subscription) return;
        PresentStandardBannerWithParameters(bannerParameters);
        presented = true;
        firstShow = false;
    }

    /// <summary>One message of either callback object; names are compared exactly, others are ignored.</summary>
    public static void OnManagerHandler(string eventName, string messageData)
    {
        switch (eventName)
        {
            case "contentIsReady":
                DebugLog("Content ready to be displayed: " + messageData);
                ContentIsReady(messageData);
                break;
            case "standardBannerIsReady":
                DebugLog("Standard banner ready to be displayed");
                StandardBannerIsReady();
                break;
            case "didPresentProductViewController":
                DebugLog("Opening a store window inside an application");
                DidPresentProductViewController();
                break;
            case "didDismissProductViewController":
                DebugLog("Closing the store window inside the application");
                DidDismissProductViewController();
                break;
            case "standardBannerCloseButtonClicked":
                DebugLog("Close button pressed on standard banner");
                StandardBannerCloseButtonClicked();
                break;
            case "fullscreenContentWillAppear":
                DebugLog("Fullscreen content appeared: " + messageData);
                FullscreenContentWillAppear(messageData);
                break;
            case "fullscreenContentDidDisappear":
                DebugLog("Fullscreen content closed: " + messageData);
                FullscreenContentDidDisappear(messageData);
                break;
            case "contentViewIsFailedToShow":
                DebugLog("Content view is failed to show: " + messageData);
                ContentViewIsFailedToShow(messageData);
                break;
            case "rewardedVideoIsReady":
                DebugLog("Rewarded video is ready to show");
                RewardedVideoIsReady();
                break;
            case "rewardedVideoWillAppear":
                DebugLog("Rewarded video appeared");
                RewardedVideoWillAppear();
                break;
            case "rewardedVideoDidDisappear":
                DebugLog("Rewarded video closed: " + messageData);
                RewardedVideoDidDisappear(messageData);
                break;
            case "rewardedVideoIsFailedToShow":
                DebugLog("Rewarded video is failed to show: " + messageData);
                RewardedVideoIsFailedToShow(messageData);
                break;
            case "shouldShowInternalContent":
                DebugLog("Show internal content: " + messageData);
                ShouldShowInternalContent(messageData);
                break;
        }
    }

    private static void DebugLog(string line)
    {
        if (DebugMode) tibLogger.Log(line);
    }

    internal static void ResetForTests()
    {
        DebugMode = false;
        Instance = null;
        eventBottomBanner = DefaultBannerEvent;
        bannerParameters = "";
        subscription = false;
        presented = false;
        firstShow = true;
        ResetEventsForTests();
        NativeBridge.ResetForTests();
    }
}
