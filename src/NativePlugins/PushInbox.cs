using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// The push stand-in's inbox: JSON files dropped into the data folder's "push-inbox" arrive as notifications,
/// oldest first. A file is read once: a good one is deleted, one that is too big or not a JSON object is logged
/// and moved to "push-inbox/rejected", so it is neither read again nor lost.
/// </summary>
public sealed class PushInbox
{
    public const string FolderName = "push-inbox";
    public const string RejectedFolderName = "rejected";
    public const int MaxFileBytes = 16 * 1024;

    private readonly Func<string> dataDirectory;

    public PushInbox(Func<string> dataDirectory) => this.dataDirectory = dataDirectory;

    public string Folder => Path.Combine(dataDirectory(), FolderName);

    /// <summary>Reads every waiting file and hands each good one to <paramref name="arrived"/>.</summary>
    public void Collect(Action<PushNotification> arrived)
    {
        string folder = Folder;
        if (!Directory.Exists(folder)) return;
        var files = new DirectoryInfo(folder).GetFiles("*.json");
        Array.Sort(files, (a, b) => a.LastWriteTimeUtc != b.LastWriteTimeUtc
            ? a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc) : string.CompareOrdinal(a.Name, b.Name));
        foreach (var file in files)
        {
            var notification = Read(file, out string? error);
            if (notification is null)
            {
                Log.Error($"Push inbox: {file.Name} is ignored ({error}); it is moved to {FolderName}/{RejectedFolderName}.");
                MoveAside(file);
                continue;
            }
            try { file.Delete(); }
            catch (IOException e) { Log.Warning($"Push inbox: {file.Name} could not be removed ({e.Message})."); }
            arrived(notification);
        }
    }

    /// <summary>The notification a payload text describes, or null with the reason.</summary>
    public static PushNotification? Parse(string text, string fallbackId, out string? error)
    {
        JsonObject? payload;
        try { payload = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException e)
        {
            error = "not JSON: " + e.Message;
            return null;
        }
        if (payload is null)
        {
            error = "not a JSON object";
            return null;
        }
        error = null;
        var custom = payload["custom"] as JsonObject;
        return new PushNotification
        {
            notificationId = Text(custom?["i"]) ?? fallbackId,
            title = Text(payload["title"]) ?? "Whisker House",
            body = Text(payload["alert"]) ?? "",
            rawPayload = text,
            additionalData = custom?["a"] is JsonObject data ? data.ToJsonString() : null,
        };
    }

    private static PushNotification? Read(FileInfo file, out string? error)
    {
        if (file.Length > MaxFileBytes)
        {
            error = $"larger than {MaxFileBytes} bytes";
            return null;
        }
        string text;
        try { text = File.ReadAllText(file.FullName); }
        catch (IOException e)
        {
            error = "unreadable: " + e.Message;
            return null;
        }
        return Parse(text, Path.GetFileNameWithoutExtension(file.Name), out error);
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private void MoveAside(FileInfo file)
    {
        try
        {
            string rejected = Path.Combine(file.DirectoryName!, RejectedFolderName);
            Directory.CreateDirectory(rejected);
            file.MoveTo(Path.Combine(rejected, file.Name), overwrite: true);
        }
        catch (IOException e) { Log.Warning($"Push inbox: {file.Name} could not be moved aside ({e.Message})."); }
    }
}
