/*
 * Keeps its own slide position and writes it as a one-based counter, taking the total from the
 * text data. Switches at either end change nothing and raise no event.
 */
using System.Globalization;

namespace Brindlewood.Tutorial;

/// <summary>The slide counter, "1/3" and so on.</summary>
public class SlideNumberSwitcher : AbstractViewSwitcher
{
    public AbstractTextView? textView;
    public TextSlideData? textSlideData;

    private Action<int> switched = delegate { };
    public override event Action<int> onSlideNumberSwitch { add => switched += value; remove => switched = (switched - value) ?? delegate { }; }

    private int SlideCount => textSlideData?.slideTexts.Length ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        // The index is zero-based, so index 0 of 3 slides gives "1/3".
        if (textView?.Text is { } text) text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentIndex + 1, SlideCount);
    }

    public override void SwitchToPreviousSlide()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        Show();
        switched(currentIndex);
    }

    public override void SwitchToNextSlide()
    {
        // The limit is this view's own data: views on one switcher stay in step only if their
        // slide counts match.
        if (currentIndex + 1 >= SlideCount) return;
        currentIndex++;
        Show();
        switched(currentIndex);
    }
}
