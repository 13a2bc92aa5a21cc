namespace Hearth.UI;

/// <summary>What a line longer than its rectangle does.</summary>
public enum TextWrap
{
    Wrap = 0,
    Overflow = 1,
}
