namespace Hearth.UI;

/// <summary>The editing keys text fields react to.</summary>
public enum UiKey
{
    Backspace = 0,
    Delete = 1,
    Enter = 2,
    Escape = 3,
    Left = 4,
    Right = 5,
    Home = 6,
    End = 7,
}
