namespace Hearth;

/// <summary>An in-app message of the push service, shown over the game.</summary>
public sealed class InAppMessage
{
    public string messageId = "";
}
