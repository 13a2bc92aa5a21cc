using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>One offer: the id under which the "offers" configuration describes it.</summary>
public class InterstitialData : DataAsset
{
    public string id = "";

    public string Id => id;
}
