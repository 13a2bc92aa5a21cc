using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Samples;

/// <summary>Shows (and logs) which element of the sample carousel is current, from the carousel's change event.</summary>
public sealed class CarouselSampleLabel : Behaviour
{
    public CarouselController? carousel;
    public UiText? text;
    private readonly Action<int> onChange;

    public CarouselSampleLabel() => onChange = Show;

    protected override void OnEnable() => carousel?.OnChangeElement.AddListener(onChange);

    protected override void OnDisable() => carousel?.OnChangeElement.RemoveListener(onChange);

    private void Show(int index)
    {
        int count = carousel is null ? 0 : carousel.ElementsIndex.Count;
        string line = $"Element {index + 1} of {count}";
        if (text is not null) text.Text = line;
        Log.Info("Carousel shows " + line.ToLowerInvariant());
    }
}
