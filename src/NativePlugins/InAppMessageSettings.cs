using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// The push stand-in's in-app messages. Without a file the stand-in runs the game's own campaign (the cat club,
/// offered on the third visit to the menu); a file "push-inapp.json" in the data folder replaces it:
/// <c>{"messages": [{"id", "trigger", "atLeast", "title": {"en", "ru"}, "body": {...}, "button": {"text": {...},
/// "clickName", "closesMessage"}}]}</c>. A file that cannot be read gives no in-app messages at all, logged.
/// </summary>
public static class InAppMessageSettings
{
    public const string FileName = "push-inapp.json";
    public const int MaxFileBytes = 64 * 1024;
    public const string MenuVisitsTrigger = "menu_visits";

    public static readonly InAppMessageDefinition ClubOnThirdVisit = new(
        "club_third_visit", MenuVisitsTrigger, 3,
        "Join the Cat Club!", "Вступай в Кошачий клуб!",
        "Club kittens get fish every day and never see ads.", "Котята из клуба каждый день получают рыбу и не видят рекламы.",
        "See the club", "Посмотреть клуб", "CatClub", true);

    public static IReadOnlyList<InAppMessageDefinition> Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return [ClubOnThirdVisit];
            if (file.Length > MaxFileBytes) return Broken($"larger than {MaxFileBytes} bytes");
            return Parse(File.ReadAllText(path), out string? error) ?? Broken(error!);
        }
        catch (IOException e) { return Broken(e.Message); }
    }

    /// <summary>The messages of a settings text, or null with the reason.</summary>
    public static IReadOnlyList<InAppMessageDefinition>? Parse(string text, out string? error)
    {
        error = null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root["messages"] is not JsonArray list)
            {
                error = "no \"messages\" list";
                return null;
            }
            var messages = new List<InAppMessageDefinition>();
            foreach (var node in list)
            {
                var message = Read(node as JsonObject);
                if (message == null)
                {
                    error = "a message without its id, trigger, atLeast, title or button";
                    return null;
                }
                messages.Add(message);
            }
            return messages;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            error = "not JSON of the expected shape: " + e.Message;
            return null;
        }
    }

    private static InAppMessageDefinition? Read(JsonObject? m)
    {
        if (m == null) return null;
        string? id = m["id"]?.GetValue<string>();
        string? trigger = m["trigger"]?.GetValue<string>();
        int? atLeast = m["atLeast"]?.GetValue<int>();
        var button = m["button"] as JsonObject;
        if (id == null || trigger == null || atLeast == null || button == null || m["title"] is not JsonObject) return null;
        return new InAppMessageDefinition(id, trigger, atLeast.Value,
            Text(m["title"], "en"), Text(m["title"], "ru"), Text(m["body"], "en"), Text(m["body"], "ru"),
            Text(button["text"], "en"), Text(button["text"], "ru"),
            button["clickName"]?.GetValue<string>(), button["closesMessage"]?.GetValue<bool>() ?? true);
    }

    // A text in one language, the English one where the other is missing.
    private static string Text(JsonNode? texts, string language) =>
        texts?[language]?.GetValue<string>() ?? texts?["en"]?.GetValue<string>() ?? "";

    private static IReadOnlyList<InAppMessageDefinition> Broken(string why)
    {
        Log.Error($"Push stand-in: {FileName} is ignored ({why}); no in-app messages this run.");
        return [];
    }
}
