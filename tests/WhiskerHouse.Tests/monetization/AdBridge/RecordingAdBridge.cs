/*
 * Stands in for the native plugin by turning calls into short texts such as "present p0", which
 * tests compare in order. The rewarded-video and banner-size queries return fixed values and leave
 * no entry.
 */
using TibManager;

namespace WhiskerHouse.Tests.Monetization.AdBridge;

/// <summary>An ad bridge that answers readiness as told and keeps every call it gets.</summary>
internal sealed class RecordingAdBridge : INativeBridge
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// One answer for any event name; false until a test sets it, which keeps content not ready.
    /// </summary>
    public bool Ready;

    public bool DebugMode { get; set; }
    public void Activate(string objectName, string handlerMethodName) => Calls.Add("activate");
    public void SetInternalContent(string objectName, string handlerMethodName) => Calls.Add("internal");
    public void PresentStandardBannerWithParameters(string bannerParameters) => Calls.Add("present " + bannerParameters);

    public bool IsContentReadyForEventWithName(string eventName, string eventParameters)
    {
        // Noted whatever the answer; the event's parameters are left out of the text.
        Calls.Add("ready? " + eventName);
        return Ready;
    }

    public void DismissStandardBanner() => Calls.Add("dismiss");
    public bool IsRewardedVideoReadyToShow() => false;
    public void CloseInternalContent() => Calls.Add("close internal");
    public float GetBannerWidth() => 0f;
    public float GetBannerHeight() => 0f;
}
