namespace Hearth;

/// <summary>A click on an in-app message's button.</summary>
public sealed class InAppAction
{
    /// <summary>The name the message's author gave the button.</summary>
    public string? clickName;
    /// <summary>Whether the click closes the message.</summary>
    public bool closesMessage;
}
