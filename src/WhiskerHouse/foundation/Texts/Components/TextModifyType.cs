/// <summary>How a part of a text is marked: not at all, with a line through it, or with a line under it.</summary>
public enum TextModifyType
{
    None = 0,
    Strikethrough = 1,
    Underline = 2,
}
