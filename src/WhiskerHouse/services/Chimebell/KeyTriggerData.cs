using Hearth;

namespace VantorDev.Chimebell;

/// <summary>The key of one in-app trigger of the push service.</summary>
public class KeyTriggerData : DataAsset
{
    public string id = "";
}
