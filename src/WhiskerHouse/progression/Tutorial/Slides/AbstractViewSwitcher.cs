using Hearth;

namespace Brindlewood.Tutorial;

/// <summary>A view of the slides (pictures, text, counter) moved by an element switcher while enabled.</summary>
public abstract class AbstractViewSwitcher : Behaviour
{
    public AbstractElementSwitcher? elementSwitcher;

    /// <summary>The current slide, 0-based.</summary>
    protected int currentIndex;

    private Action? toPrevious;
    private Action? toNext;

    /// <summary>Raised after a switch with the slide now shown (0-based).</summary>
    public abstract event Action<int> onSlideNumberSwitch;

    public int CurrentIndex => currentIndex;

    protected override void OnEnable()
    {
        if (elementSwitcher is null) return;
        elementSwitcher.onPreviousElementSwitch += toPrevious ??= SwitchToPreviousSlide;
        elementSwitcher.onNextElementSwitch += toNext ??= SwitchToNextSlide;
    }

    protected override void OnDisable()
    {
        if (elementSwitcher is null) return;
        if (toPrevious is not null) elementSwitcher.onPreviousElementSwitch -= toPrevious;
        if (toNext is not null) elementSwitcher.onNextElementSwitch -= toNext;
    }

    public abstract void SwitchToPreviousSlide();
    public abstract void SwitchToNextSlide();
}
