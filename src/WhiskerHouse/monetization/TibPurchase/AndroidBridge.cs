using Hearth;

namespace TibPurchase;

/// <summary>
/// Calls the purchase plugin's Java class through the engine's Java bridge. The class handle is made on first
/// use; every call is guarded, so a missing class or a failing call is logged and the default returned.
/// </summary>
public class AndroidBridge : INativeBridge
{
    public const string ANDROID_CLASS = "com.orvo.vantortibpurchase.VantorTibPurchase";
    public const string ACTIVATE = "setDelegateHandler";
    public const string SET_PRODUCT_REQUEST = "setProductRequest";
    public const string GET_PURCHASE_PRODUCT = "getPurchaseProduct";
    public const string PURCHASE = "purchase";

    public JavaObject? playerActivityContext;
    public JavaClass? vantorJavaClass;
    public JavaObject? vantorJavaObject;

    public bool DebugMode { get; set; }

    /// <summary>Whether the last void call could not reach the plugin (no class, or the call failed).</summary>
    public bool LastCallFailed { get; private set; }

    public void Activate(string objectName, string handlerMethodName)
    {
        // The activity is read unguarded, as the plugin cannot work without it.
        playerActivityContext = JavaRuntime.CurrentActivity;
        if (HasClass())
        {
            try { vantorJavaClass!.CallStatic(ACTIVATE, new JavaMessageHandler(), playerActivityContext); }
            catch (Exception e) { Purchase.tibLogger.LogException(e); }
        }
        Debug("Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public void SetProductRequest(string request, string sharedKey)
    {
        Call(SET_PRODUCT_REQUEST, request);
        Debug("Call Android. Transfer of purchase information: " + Purchase.Redacted(request));
    }

    public string GetPurchaseProduct(string request)
    {
        string result = "";
        if (HasClass())
        {
            try { result = vantorJavaClass!.CallStatic<string>(GET_PURCHASE_PRODUCT, request) ?? ""; }
            catch (Exception e) { Purchase.tibLogger.LogException(e); }
        }
        Debug("Call Android. Getting information about the available product " + request + ": " + result);
        return result;
    }

    public string GetAvailableProducts()
    {
        Debug("Call Android. Method does not work for Android. Result: ");
        return "";
    }

    public void PurchaseCall(string purchaseProduct, string source)
    {
        Call(PURCHASE, purchaseProduct, source);
        Debug("Call Android. Product purchase " + purchaseProduct + " at source " + source);
    }

    public void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) =>
        Debug("Call Android. The method is not supported on Android");

    private bool HasClass()
    {
        if (vantorJavaClass is not null) return true;
        try { vantorJavaClass = new JavaClass(ANDROID_CLASS); }
        catch (Exception e) { Purchase.tibLogger.LogException(e); }
        return vantorJavaClass is not null;
    }

    private void Call(string method, params object?[] args)
    {
        LastCallFailed = true;
        if (!HasClass()) return;
        try
        {
            vantorJavaClass!.CallStatic(method, args);
            LastCallFailed = false;
        }
        catch (Exception e) { Purchase.tibLogger.LogException(e); }
    }

    private void Debug(string line)
    {
        if (DebugMode) Purchase.tibLogger.Log(line);
    }

    /// <summary>The callback object the purchase plugin calls; each message goes to <see cref="Purchase.OnPurchaseHandler"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantortibpurchase.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData) => Purchase.OnPurchaseHandler(messageName, messageData);
    }
}
