using Hearth;

namespace VantorDev.Extensions.IngoingText;

/// <summary>Another source's text wrapped in a rich-text colour tag.</summary>
public class IngoingColor : AbstractIngoingText
{
    public const string COLOR_TAG = "<color=#{0}>{1}</color>";

    public AbstractIngoingText? abstractIngoingText;
    public Color color = Color.White;

    public override string Text => string.Format(COLOR_TAG, HexRgb(color), Source.Text);

    /// <summary>Six upper-case hexadecimal digits RRGGBB; alpha is left out.</summary>
    public static string HexRgb(Color c) => $"{Color.ToByte(c.R):X2}{Color.ToByte(c.G):X2}{Color.ToByte(c.B):X2}";

    private AbstractIngoingText Source => abstractIngoingText ?? throw new InvalidOperationException($"IngoingColor '{Name}' has no source text.");
}
