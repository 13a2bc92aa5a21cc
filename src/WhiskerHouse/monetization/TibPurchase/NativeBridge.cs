namespace TibPurchase;

/// <summary>Owns the purchase module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    public static void SetDebugMode(bool debugMode)
    {
        nativeBridge.DebugMode = debugMode;
        Purchase.tibLogger.Log("Set Debug Mode: " + (debugMode ? "<color=green>" : "<color=red>") + debugMode + "</color>");
    }

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void SetProductRequest(string request, string sharedKey) => nativeBridge.SetProductRequest(request, sharedKey);
    public static string GetPurchaseProduct(string request) => nativeBridge.GetPurchaseProduct(request);
    public static string GetAvailableProducts() => nativeBridge.GetAvailableProducts();
    public static void PurchaseCall(string purchaseProduct, string source) => nativeBridge.PurchaseCall(purchaseProduct, source);
    public static void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) =>
        nativeBridge.PurchaseCallWithHolder(purchaseProduct, source, withHolder);

    /// <summary>Whether the last call of the Android bridge could not reach the plugin; such a call gets no answer.</summary>
    public static bool LastCallFailed => nativeBridge is AndroidBridge { LastCallFailed: true };

    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
