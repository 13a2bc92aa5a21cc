/*
 * Sets the calls that NativeBridge forwards, so that AndroidBridge and MockBridge are
 * interchangeable; the two getters answer at once with a text, the other calls return nothing.
 */
namespace TibPurchase;

/// <summary>The purchase module's way to its native plugin.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }
    void Activate(string objectName, string handlerMethodName);
    void SetProductRequest(string request, string sharedKey);
    string GetPurchaseProduct(string request);
    string GetAvailableProducts();
    void PurchaseCall(string purchaseProduct, string source);
    void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder);
}
