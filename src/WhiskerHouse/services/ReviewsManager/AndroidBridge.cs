using Hearth;

namespace ReviewsManager;

/// <summary>
/// Calls the reviews plugin's Java class through the engine's Java bridge. Its two operations are guarded (the
/// class handle is made inside the guard); reading the player class and the activity in <see cref="Activate"/> is not.
/// </summary>
public class AndroidBridge : INativeBridge
{
    public const string ANDROID_CLASS = "com.orvo.vantorreviewsmanager.VantorReviewsManager";
    public const string ACTIVATE = "setDelegateHandler";
    public const string IS_REVIEW_READY_TO_SHOW = "isReviewReadyToShow";
    public const string SHOW_REVIEW = "showReview";

    public JavaClass? playerActivityContext;
    public JavaClass? vantorJavaClass;
    public JavaObject? vantorJavaObject;

    public bool DebugMode { get; set; }

    public void Activate(string objectName, string handlerMethodName)
    {
        vantorJavaClass = new JavaClass(JavaRuntime.PlayerClassName);
        vantorJavaObject = JavaRuntime.CurrentActivity;
        playerActivityContext ??= new JavaClass(ANDROID_CLASS);
        try { playerActivityContext.CallStatic(ACTIVATE, new JavaMessageHandler(), vantorJavaObject); }
        catch (Exception e) { RateUs.tibLogger.LogException(e); }
        RateUs.tibLogger.Log("Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public bool IsReviewReadyToShow()
    {
        bool result = false;
        try
        {
            playerActivityContext ??= new JavaClass(ANDROID_CLASS);
            result = playerActivityContext.CallStatic<bool>(IS_REVIEW_READY_TO_SHOW);
        }
        catch (Exception e)
        {
            RateUs.tibLogger.LogException(e);
            return false;
        }
        if (DebugMode) RateUs.tibLogger.Log("Call Android. Review window is ready to show: " + result);
        return result;
    }

    public void ShowReview()
    {
        try
        {
            playerActivityContext ??= new JavaClass(ANDROID_CLASS);
            playerActivityContext.CallStatic(SHOW_REVIEW);
        }
        catch (Exception e)
        {
            RateUs.tibLogger.LogException(e);
            return;
        }
        if (DebugMode) RateUs.tibLogger.Log("Call Android. Review window shown");
    }

    /// <summary>The callback object the reviews plugin calls; every message is logged, then handed to <see cref="RateUs"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantorreviewsmanager.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData)
        {
            RateUs.tibLogger.Log("MessageName: " + messageName + "; MessageData:  " + messageData);
            RateUs.onReviewsManagerHandler(messageName, messageData);
        }
    }
}
