using Hearth;

/// <summary>
/// A text source placed on a scene object: its text is computed on every read. Its name and modify type
/// tell a <see cref="TextModifier"/> which line, if any, to draw under or through its part of a formatted text.
/// </summary>
public abstract class AbstractIngoingText : Behaviour
{
    public TextModifyType modifyType;
    public string ingoingTextName = "";

    public TextModifyType ModifyType => modifyType;

    /// <summary>The source's own name (not its object's).</summary>
    public new string Name => ingoingTextName;

    public abstract string Text { get; }
}
