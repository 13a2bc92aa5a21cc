using Hearth;
using Hearth.UI;

namespace TibLogging;

/// <summary>
/// The hidden button that asks for the log console: six taps in a row open the access-code field (or, once the
/// code was entered on this device, toggle the console window). It is invisible unless <see cref="enableImage"/>.
/// </summary>
public class ButtonLogger : Behaviour
{
    public const int COUNT_TAPS_TO_UNLOCK = 5;

    public bool enableImage;
    public Button? button;
    public Image? image;
    public int currentCountTaps;

    private Action? clickHandler;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        clickHandler = OnClick;
        button?.OnClick.AddListener(clickHandler);
        if (!enableImage && image != null) image.Color = image.Color with { A = 0f };
    }

    protected override void OnEnable() => currentCountTaps = 0;

    protected override void OnDestroy()
    {
        if (button != null && clickHandler is not null) button.OnClick.RemoveListener(clickHandler);
    }

    private void OnClick()
    {
        currentCountTaps++;
        if (currentCountTaps <= COUNT_TAPS_TO_UNLOCK) return;
        currentCountTaps = 0;
        TibLoggerConsole.tibLoggerEnable = true;
    }
}
