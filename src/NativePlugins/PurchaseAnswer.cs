namespace NativePlugins;

/// <summary>How the test store answers a purchase.</summary>
public enum PurchaseAnswer
{
    /// <summary>The dialog in the window asks the player.</summary>
    Dialog,
    Success,
    Cancel,
    Fail,
    /// <summary>The purchase stays pending and completes at the next product request.</summary>
    Pending,
    /// <summary>No answer at all.</summary>
    Silence,
    /// <summary>A result that is not JSON.</summary>
    Malformed,
    /// <summary>The same success sent twice.</summary>
    Doubled,
}
