/*
 * Stands in for the plugin by turning each call into a log line. It never calls
 * Purchase.OnPurchaseHandler, so a purchase sent through it gets no result event, and code that
 * waits for one keeps waiting.
 */
namespace TibPurchase;

/// <summary>A bridge for builds without the Java plugin: no native call, one line per call in debug mode, "" for texts.</summary>
public class MockBridge : INativeBridge
{
    public bool DebugMode { get; set; }

    public void Activate(string objectName, string handlerMethodName) =>
        Debug("Call Mock. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);

    /// <summary>
    /// The key appears as one asterisk per character, so a key of four characters shows as ****; a
    /// null or empty key leaves that part out.
    /// </summary>
    public void SetProductRequest(string request, string sharedKey) =>
        Debug("Call Mock. Transfer of purchase information: " + request
            + (string.IsNullOrEmpty(sharedKey) ? "" : "; Shared Key: " + new string('*', sharedKey.Length)));

    public string GetPurchaseProduct(string request)
    {
        Debug("Call Mock. Getting information about the available product " + request + ": ");
        return "";
    }

    public string GetAvailableProducts()
    {
        Debug("Call Mock. Getting available products: ");
        return "";
    }

    public void PurchaseCall(string purchaseProduct, string source) =>
        Debug("Call Mock. Product purchase " + purchaseProduct + " at source " + source);

    public void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) =>
        Debug("Call Mock. Product purchase " + purchaseProduct + " at source " + source + " with holder " + (withHolder ? "True" : "False"));

    private void Debug(string line)
    {
        // The flag belongs to this instance, so a newly assigned bridge logs nothing until
        // NativeBridge.SetDebugMode is called.
        if (DebugMode) Purchase.tibLogger.Log(line);
    }
}
