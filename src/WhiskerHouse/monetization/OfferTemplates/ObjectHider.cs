using Hearth;

namespace RoroZiz.OfferTemplates;

/// <summary>Hides an object while it is enabled.</summary>
public class ObjectHider : Behaviour
{
    public SceneObject? gameObject;

    protected override void OnEnable() => gameObject?.SetActive(false);

    protected override void OnDisable() => gameObject?.SetActive(true);
}
