/*
 * Writes the current slide's localized text into the text view, moved by the inherited switcher
 * subscriptions. A switch updates the index and text before raising the event, so listeners find
 * the new slide in place.
 */
using VantorDev.Localizator;

namespace Brindlewood.Tutorial;

/// <summary>Shows each slide's text, its bracketed keys localized; enabled again, it shows the slide it was on.</summary>
public class TextSwitcher : AbstractViewSwitcher
{
    public AbstractTextView? textView;
    public TextSlideData? textData;
    /// <summary>
    /// This view's position, used here instead of the inherited currentIndex; it must change before
    /// Show and the event.
    /// </summary>
    public int currentSlideIndex;

    private Action<int> switched = delegate { };
    public override event Action<int> onSlideNumberSwitch { add => switched += value; remove => switched = (switched - value) ?? delegate { }; }

    private int SlideCount => textData?.slideTexts.Length ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(currentSlideIndex);
    }

    private void Show(int slide)
    {
        // A missing view, missing data or an index out of range leaves the old text standing.
        if (textView?.Text is not { } text || textData is null || slide < 0 || slide >= SlideCount) return;
        text.Text = Localizator.Localize(textData.slideTexts[slide]);
    }

    public override void SwitchToPreviousSlide()
    {
        if (currentSlideIndex <= 0) return;
        currentSlideIndex--;
        Show(currentSlideIndex);
        switched(currentSlideIndex);
    }

    public override void SwitchToNextSlide()
    {
        // Without data SlideCount is 0, so this returns at once; with 3 slides, index 2 is the
        // last.
        if (currentSlideIndex + 1 >= SlideCount) return;
        currentSlideIndex++;
        Show(currentSlideIndex);
        switched(currentSlideIndex);
    }
}
