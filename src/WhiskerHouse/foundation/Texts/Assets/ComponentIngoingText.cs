using Hearth;
using Hearth.UI;

namespace VantorDev.Extensions.IngoingText;

/// <summary>Shows an asset source's text in the text component of its object whenever it is enabled.</summary>
public class ComponentIngoingText : Behaviour
{
    public AbstractIngoingText? ingoingText;
    public UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (text is null) throw new InvalidOperationException($"ComponentIngoingText '{Name}': no text component on its object.");
        if (ingoingText is null) throw new InvalidOperationException($"ComponentIngoingText '{Name}': no text source.");
        text.Text = ingoingText.Text;
    }
}
