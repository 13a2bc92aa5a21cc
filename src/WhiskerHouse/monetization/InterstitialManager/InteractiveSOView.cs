using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Shows the interactive or the plain variant of the start offer, as the configuration says.</summary>
public class InteractiveSOView : Behaviour
{
    public SceneObject? interactiveStartOffer;
    public SceneObject? notInteractiveStartOffer;

    protected override void OnStart()
    {
        bool interactive = ZorvInteractiveSOParser.IsInteractiveSO();
        interactiveStartOffer?.SetActive(interactive);
        notInteractiveStartOffer?.SetActive(!interactive);
    }
}
