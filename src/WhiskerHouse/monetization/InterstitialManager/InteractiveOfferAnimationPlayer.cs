using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Plays the interactive start offer's opening ("Open") on its first frame.</summary>
public class InteractiveOfferAnimationPlayer : Behaviour
{
    public const string OpenTrigger = "Open";

    public Animator? interactiveOfferOpeningAnimator;

    protected override void OnCreate() => interactiveOfferOpeningAnimator = GetComponent<Animator>();

    protected override void OnStart() => interactiveOfferOpeningAnimator?.SetTrigger(OpenTrigger);
}
