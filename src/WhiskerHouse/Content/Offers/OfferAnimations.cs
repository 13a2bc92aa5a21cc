using Hearth;
using RoroZiz.InterstitialManager;
using RoroZiz.OfferTemplates;

namespace WhiskerHouse;

/// <summary>The offer windows' animator controllers: the interactive gift's opening and a term toggle's on and off.</summary>
internal static class OfferAnimations
{
    public const string GiftClosed = "Closed";
    public const string GiftOpen = "Open";
    public const string TermOff = "Off";
    public const string TermOn = "On";
    /// <summary>The flag a term's <see cref="ToggleAnimation"/> sets.</summary>
    public const string TermFlag = "IsOn";
    public const float GiftOpenSeconds = 0.6f;
    public const float TermSeconds = 0.2f;
    public const float ChosenTermScale = 1.08f;

    /// <summary>"Closed" until the trigger "Open", then the gift pops from small to full size.</summary>
    public static Animator GiftOpening(SceneObject gift)
    {
        var c = new AnimatorController("OfferGift");
        c.AddParameter(InteractiveOfferAnimationPlayer.OpenTrigger, AnimatorParameterType.Trigger);
        var closed = c.AddState(GiftClosed).SetLoop();
        var open = c.AddState(GiftOpen, GiftOpenSeconds);
        closed.AddTransition(open).When(InteractiveOfferAnimationPlayer.OpenTrigger);
        var animator = gift.AddComponent<Animator>(a => { a.Controller = c; a.IgnoreTimeScale = true; });
        gift.AddComponent<AnimatorScalePose>(p => p.animator = animator).Pose(GiftOpen, 0.3f, 1f);
        return animator;
    }

    /// <summary>Follows the flag "IsOn": the chosen term grows a little, the others shrink back.</summary>
    public static Animator TermToggle(SceneObject term)
    {
        var c = new AnimatorController("OfferTerm");
        const string flag = TermFlag;
        c.AddParameter(flag, AnimatorParameterType.Bool);
        var off = c.AddState(TermOff, TermSeconds);
        var on = c.AddState(TermOn, TermSeconds);
        off.AddTransition(on).When(flag);
        on.AddTransition(off).WhenNot(flag);
        var animator = term.AddComponent<Animator>(a => { a.Controller = c; a.IgnoreTimeScale = true; });
        term.AddComponent<AnimatorScalePose>(p => p.animator = animator).Pose(TermOn, 1f, ChosenTermScale).Pose(TermOff, ChosenTermScale, 1f);
        return animator;
    }
}
