using Hearth;

namespace CustomCode;

/// <summary>
/// A plugin module that the plugin host starts: its load operation, then its version text.
/// Each plugin raises <see cref="onInit"/> when its own loading has finished.
/// </summary>
public abstract class BasePlugin : DataAsset
{
    public static event Action onInit = delegate { };

    public static Action OnInit => onInit;

    /// <summary>Starts the plugin.</summary>
    public abstract void LoadPlugin();

    /// <summary>The plugin's version text.</summary>
    public abstract string GetVersion();

    /// <summary>Raises <see cref="onInit"/>; for plugins when their load has finished.</summary>
    protected static void RaiseOnInit() => onInit();

    internal static void ResetOnInitForTests() => onInit = delegate { };
}
