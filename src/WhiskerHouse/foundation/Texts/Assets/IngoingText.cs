/*
 * Returns its text field unchanged, empty until one is set.
 */
namespace VantorDev.Extensions.IngoingText;

/// <summary>A fixed text.</summary>
public class IngoingText : AbstractIngoingText
{
    public string text = "";

    public override string Text => text;
}
