namespace Hearth.Input;

/// <summary>How the window holds the mouse cursor.</summary>
public enum CursorLock
{
    /// <summary>The cursor moves freely in and out of the window.</summary>
    Free,
    /// <summary>The cursor stays inside the window.</summary>
    Confined,
    /// <summary>The cursor is held in place; only motion (delta) is reported.</summary>
    Locked,
}
