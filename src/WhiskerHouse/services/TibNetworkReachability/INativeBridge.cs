namespace TibNetworkReachability;

/// <summary>The reachability module's way to its native plugin.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }
    void Activate(string objectName, string handlerMethodName);
    void CheckInternetAccess();
    void CheckInternetAccess(string url);
    void StartInternetChecking(string url, int timeInterval);
    void StopInternetChecking();
    bool IsInternetEnabled();
}
