/*
 * Sets the calls through which the ad module reaches its plugin; AndroidBridge implements them as
 * static Java calls.
 */
namespace TibManager;

/// <summary>The ad module's way to its native plugin.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }
    /// <summary>
    /// Starts message delivery: the plugin's later messages arrive through
    /// Manager.OnManagerHandler, not as results here.
    /// </summary>
    void Activate(string objectName, string handlerMethodName);
    void SetInternalContent(string objectName, string handlerMethodName);
    void PresentStandardBannerWithParameters(string bannerParameters);
    bool IsContentReadyForEventWithName(string eventName, string eventParameters);
    void DismissStandardBanner();
    bool IsRewardedVideoReadyToShow();
    void CloseInternalContent();
    float GetBannerWidth();
    float GetBannerHeight();
}
