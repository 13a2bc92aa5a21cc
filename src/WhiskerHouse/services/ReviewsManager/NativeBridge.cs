namespace ReviewsManager;

/// <summary>Owns the rate-us module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    /// <summary>Sets the bridge's debug flag; this module logs nothing for it.</summary>
    public static void SetDebugMode(bool debugMode) => nativeBridge.DebugMode = debugMode;

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void ShowReview() => nativeBridge.ShowReview();
    public static bool IsReviewReadyToShow() => nativeBridge.IsReviewReadyToShow();

    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
