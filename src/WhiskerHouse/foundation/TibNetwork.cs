using System.Text;
using Hearth;
using TibLogging;

/// <summary>
/// SDK web helper: GET requests that give the reply text or save it to a file, and form POST requests. Only
/// http and https addresses are asked, server certificates are checked as usual, redirects are not followed,
/// and every await resumes on the game loop. Failures are logged and come back as null or false.
/// </summary>
public class TibNetwork : Behaviour
{
    public const string LogPrefix = "TibNetwork: ";

    /// <summary>Seconds a request may take before it counts as failed.</summary>
    public float timeOut = 15f;

    private static readonly TibLogger tibLogger = TibLogger.GetInstance(LogPrefix);

    private TimeSpan TimeOut => TimeSpan.FromSeconds(Math.Max(0.1f, timeOut));

    /// <summary>The reply text of a GET, or null (logged) when the request failed.</summary>
    public async Task<string?> Get(string url)
    {
        var reply = await Web.GetAsync(url, TimeOut);
        return Outcome("GET", url, reply);
    }

    /// <summary>GETs the address and saves the reply text to the file (its folders created); false when either step failed.</summary>
    public async Task<bool> GetToFile(string url, string path)
    {
        string? text = await Get(url);
        return text is not null && TibFiles.CreateFile(path, text);
    }

    /// <summary>POSTs the fields as an HTML form (application/x-www-form-urlencoded); the reply text, or null (logged).</summary>
    public async Task<string?> Post(string url, IReadOnlyDictionary<string, string> fields)
    {
        var body = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (body.Length > 0) body.Append('&');
            body.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }
        var reply = await Web.PostAsync(url, Encoding.UTF8.GetBytes(body.ToString()), "application/x-www-form-urlencoded", TimeOut);
        return Outcome("POST", url, reply);
    }

    private static string? Outcome(string method, string url, WebResult reply)
    {
        if (reply.Success) return reply.Text;
        tibLogger.LogError($"{method} {url}: {reply.Error}");
        return null;
    }
}
