using Hearth;

namespace VantorDev.TriggerNotifications;

/// <summary>One local reminder; its name is its identity and picks its texts ("&lt;name&gt;_title", "&lt;name&gt;_text").</summary>
public class TriggerNotification : DataAsset
{
}
