using Hearth;

namespace VantorDev.Extensions.IngoingText;

/// <summary>
/// A text source authored as an asset: its text is computed on every read. It converts to its text,
/// so configuration views and offer templates can use a source wherever a text is expected.
/// </summary>
public abstract class AbstractIngoingText : DataAsset
{
    public abstract string Text { get; }

    public static implicit operator string(AbstractIngoingText source) => source.Text;

    public override string ToString() => Text;
}
