using Hearth;

namespace TibManager;

/// <summary>
/// Calls the ad plugin's Java class through the engine's Java bridge. The class handle is made on first use;
/// every call is guarded, so a missing class or a failing call is logged and the default returned.
/// </summary>
public class AndroidBridge : INativeBridge
{
    public const string ANDROID_CLASS = "com.orvo.vantortibmanager.VantorTibManager";
    public const string ACTIVATE = "setDelegateHandler";
    public const string SET_INTERNAL_CONTENT = "setInternalContent";
    public const string PRESENT_STANDART_BANNER_WITH_PARAMETERS = "presentStandardBannerWithParameters";
    public const string DISMISS_STANDART_BANNER = "dismissStandardBanner";
    public const string IS_CONTENT_READY_FOR_EVENT_WITH_NAME = "isContentReadyForEventWithName";
    public const string IS_REWARD_VIDEO_READY_TO_SHOW = "isRewardedVideoReadyToShow";
    public const string CLOSE_INTERNAL_CONTENT = "closeInternalContent";

    public JavaClass? playerActivityContext;
    public JavaObject? vantorJavaObject;

    public bool DebugMode { get; set; }

    /// <summary>Makes the handle of the plugin's Java class; a failure is logged and the handle stays empty.</summary>
    public void InitAndroidClass()
    {
        try { playerActivityContext = new JavaClass(ANDROID_CLASS); }
        catch (Exception e) { Manager.tibLogger.LogException(e); }
    }

    public void Activate(string objectName, string handlerMethodName)
    {
        // The activity is read unguarded: the plugin cannot work without it.
        vantorJavaObject = JavaRuntime.CurrentActivity;
        if (HasClass())
        {
            try { playerActivityContext!.CallStatic(ACTIVATE, new JavaMessageHandler(), vantorJavaObject); }
            catch (Exception e) { Manager.tibLogger.LogException(e); }
        }
        Debug("Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public void SetInternalContent(string objectName, string handlerMethodName)
    {
        if (!HasClass()) return;
        try { playerActivityContext!.CallStatic(SET_INTERNAL_CONTENT, new VantorInternalContentProtocol()); }
        catch (Exception e) { Manager.tibLogger.LogException(e); }
        Debug("Call Android. Set Internal Content: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public void PresentStandardBannerWithParameters(string bannerParameters) =>
        Call(PRESENT_STANDART_BANNER_WITH_PARAMETERS, "Call Android. To present standard banner with parameters: " + bannerParameters, bannerParameters);

    public bool IsContentReadyForEventWithName(string eventName, string eventParameters)
    {
        if (!HasClass()) return false;
        bool result = false;
        try { result = playerActivityContext!.CallStatic<bool>(IS_CONTENT_READY_FOR_EVENT_WITH_NAME, eventName, eventParameters); }
        catch (Exception e) { Manager.tibLogger.LogException(e); }
        Debug("Call Android. Content ready for event with name: " + eventName + "; parameters: " + eventParameters);
        return result;
    }

    public void DismissStandardBanner() => Call(DISMISS_STANDART_BANNER, "Call Android. Dismiss standard banner");

    public bool IsRewardedVideoReadyToShow()
    {
        if (!HasClass()) return false;
        bool result = false;
        try { result = playerActivityContext!.CallStatic<bool>(IS_REWARD_VIDEO_READY_TO_SHOW); }
        catch (Exception e) { Manager.tibLogger.LogException(e); }
        Debug("Call Android. Rewarded video ready to show: " + result);
        return result;
    }

    public void CloseInternalContent() => Call(CLOSE_INTERNAL_CONTENT, "Call Android. Closing internal content");

    public float GetBannerWidth()
    {
        Debug("Call Android. Method get banner width not support android platform");
        return 0f;
    }

    public float GetBannerHeight()
    {
        Debug("Call Android. Method get banner height not support android platform");
        return 0f;
    }

    // The class handle is tried again on every call until it exists, so a missing class is logged each time.
    private bool HasClass()
    {
        if (playerActivityContext is null) InitAndroidClass();
        return playerActivityContext is not null;
    }

    private void Call(string method, string debugLine, params object?[] args)
    {
        if (!HasClass()) return;
        try { playerActivityContext!.CallStatic(method, args); }
        catch (Exception e) { Manager.tibLogger.LogException(e); }
        Debug(debugLine);
    }

    private void Debug(string line)
    {
        if (DebugMode) Manager.tibLogger.Log(line);
    }

    /// <summary>The callback object of the plugin's messages; each goes to <see cref="Manager.OnManagerHandler"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantortibmanager.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData) => Manager.OnManagerHandler(messageName, messageData);
    }

    /// <summary>The callback object through which the plugin asks for the game's own offer windows; same handler.</summary>
    public sealed class VantorInternalContentProtocol : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantortibmanager.VantorInternalContentProtocol";

        public VantorInternalContentProtocol() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData) => Manager.OnManagerHandler(messageName, messageData);
    }
}
