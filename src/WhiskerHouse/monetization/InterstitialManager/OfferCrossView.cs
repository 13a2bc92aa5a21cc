using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Shows one of two object lists, as the configuration says whether its offer shows its close cross.</summary>
public class OfferCrossView : Behaviour
{
    public List<SceneObject?> crossEnabledObjects = new();
    public List<SceneObject?> crossDisabledObjects = new();
    public string offerName = "StartOffer";

    protected override void OnStart()
    {
        bool cross = ZorvCrossParser.IsCrossActive(offerName);
        foreach (var obj in crossEnabledObjects) obj?.SetActive(cross);
        foreach (var obj in crossDisabledObjects) obj?.SetActive(!cross);
    }
}
