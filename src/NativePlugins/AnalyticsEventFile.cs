using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hearth;

namespace NativePlugins;

/// <summary>
/// The analytics stand-in's journal: one JSON line per call, appended to "plugins/analytics-events.jsonl"
/// in the data folder. A file past <see cref="MaxBytes"/> is rolled to ".1" (replacing an older one) before
/// the next line. A folder that cannot be written is reported once; the game goes on without the journal.
/// </summary>
public sealed class AnalyticsEventFile
{
    public const string FileName = "analytics-events.jsonl";
    public const long MaxBytes = 10L * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Func<string> dataDirectory;
    private readonly long maxBytes;
    private bool failureReported;

    public AnalyticsEventFile(Func<string> dataDirectory, long maxBytes = MaxBytes)
    {
        this.dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        this.maxBytes = maxBytes;
    }

    public string FilePath => Path.Combine(dataDirectory(), "plugins", FileName);

    /// <summary>The JSON line of one call: {"time", "method", "name", "data"} with the data's keys in their order.</summary>
    public static string Line(AnalyticsCall call)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", call.Utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("method", call.Method);
            w.WriteString("name", call.Name);
            w.WriteStartObject("data");
            foreach (var (key, value) in call.Data) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Appends the call's line; false when it could not be written (the first failure is logged).</summary>
    public bool Append(AnalyticsCall call)
    {
        string line = Line(call) + "\n";
        try
        {
            string path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            RollIfFull(path);
            File.AppendAllText(path, line, new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!failureReported)
            {
                failureReported = true;
                Log.Error($"Analytics events cannot be written to the data folder ({e.Message}); the game goes on without them.");
            }
            return false;
        }
    }

    private void RollIfFull(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < maxBytes) return;
        File.Move(path, path + ".1", overwrite: true);
    }
}
