/*
 * Answers ad calls without reaching any plugin: each call builds a line of text and hands it to
 * the private Debug, which drops it unless DebugMode is on. Handler names passed in are only
 * logged, so no callback comes from this class. The queries answer with fixed values, whatever was
 * activated or presented before.
 */
namespace TibManager;

/// <summary>A bridge for builds without the Java plugin: no native call, one line per call in debug mode, false or 0.</summary>
public class MockBridge : INativeBridge
{
    public bool DebugMode { get; set; }

    public void Activate(string objectName, string handlerMethodName) =>
        Debug("Call Mock. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);

    public void SetInternalContent(string objectName, string handlerMethodName) =>
        Debug("Call Mock. Set Internal Content: " + objectName + "; Handler Method Name: " + handlerMethodName);

    public void PresentStandardBannerWithParameters(string bannerParameters) =>
        Debug("Call Mock. To present standard banner with parameters: " + bannerParameters);

    public bool IsContentReadyForEventWithName(string eventName, string eventParameters)
    {
        Debug("Call Mock. Content ready for event with name: " + eventName + "; parameters: " + eventParameters);
        return false;
    }

    public void DismissStandardBanner() => Debug("Call Mock. Dismiss standard banner");

    public bool IsRewardedVideoReadyToShow()
    {
        // The word False is a literal, so it must change together with the value returned below.
        Debug("Call Mock. Rewarded video ready to show: " + "False");
        return false;
    }

    public void CloseInternalContent() => Debug("Call Mock. Closing internal content");

    public float GetBannerWidth()
    {
        Debug("Call Mock. Get banner width");
        return 0f;
    }

    public float GetBannerHeight()
    {
        Debug("Call Mock. Get banner height");
        return 0f;
    }

    private void Debug(string line)
    {
        // Callers join their text before this check, so the string is built even when nothing is
        // logged.
        if (DebugMode) Manager.tibLogger.Log(line);
    }
}
