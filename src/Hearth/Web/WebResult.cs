namespace Hearth;

/// <summary>The outcome of one web request: the reply text on success, an error text otherwise.</summary>
public sealed record WebResult(bool Success, int StatusCode, string Text, string Error)
{
    public static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, "", error);
}
