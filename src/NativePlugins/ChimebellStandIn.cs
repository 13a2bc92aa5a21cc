using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the in-house push plugin (com.orvo.vantorchimebell.VantorChimebell). It shares the push
/// stand-in's toasts and triggers: "postNotification" takes <c>{"id", "title", "text", "delaySeconds"}</c>, answers
/// "onPostSuccess" with the id and shows the toast once the delay has passed while the game runs; a text that is
/// not a JSON object, or lacks a text id, answers "onPostFailure" with the reason. A click on its toast sends
/// "onNotificationClicked", a click in an in-app message "onInAppMessageClicked". "addTriggers" takes a JSON object
/// of keys and values.
/// </summary>
public sealed class ChimebellStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantorchimebell.VantorChimebell";
    public const int MaxTextLength = 16 * 1024;

    private readonly PushStandIn push;

    public ChimebellStandIn(PushStandIn push, bool debug = false) : base(JavaClassName, "VantorChimebell", debug)
    {
        this.push = push ?? throw new ArgumentNullException(nameof(push));
        AcceptDelegate();
        Method<string>("postNotification", Post);
        Method<string>("removeNotification", id => push.Remove(id ?? ""));
        Method("clearChimebellNotifications", push.ClearAllNotifications);
        Method<string>("addTriggers", AddTriggers);
        Method<string>("removeTriggerForKey", key => push.RemoveTrigger(key ?? ""));
        Method<string>("getTriggerValueForKey", key => { });
        Method<bool>("pauseInAppMessages", pause => push.InAppMessagesPaused = pause);
        push.InAppMessageClicked += action => { if (IsActivated) Send("onInAppMessageClicked", JsonSerializer.Serialize(action, JsonFields)); };
    }

    private static readonly JsonSerializerOptions JsonFields = new() { IncludeFields = true };

    private void Post(string? json)
    {
        if (!TryRead(json, out var notification, out float delay, out string? reason))
        {
            Send("onPostFailure", reason!);
            return;
        }
        string text = json!;
        push.Post(notification!, delay, () => Send("onNotificationClicked", text));
        Send("onPostSuccess", notification!.notificationId);
    }

    private static bool TryRead(string? json, out PushNotification? notification, out float delay, out string? reason)
    {
        notification = null;
        delay = 0f;
        reason = null;
        if (string.IsNullOrEmpty(json) || json.Length > MaxTextLength)
        {
            reason = "the notification is empty or longer than " + MaxTextLength.ToString(CultureInfo.InvariantCulture) + " characters";
            return false;
        }
        JsonObject? obj;
        try { obj = JsonNode.Parse(json) as JsonObject; }
        catch (JsonException e)
        {
            reason = "the notification is not JSON: " + e.Message;
            return false;
        }
        if (obj == null || obj["id"] is not JsonValue idValue || !idValue.TryGetValue(out string? id) || id.Length == 0)
        {
            reason = "the notification is not a JSON object with a text \"id\"";
            return false;
        }
        if (obj["delaySeconds"] is JsonValue d && d.TryGetValue(out double seconds) && double.IsFinite(seconds)) delay = (float)Math.Max(0, seconds);
        notification = new PushNotification
        {
            notificationId = id,
            title = Text(obj["title"]) ?? "Whisker House",
            body = Text(obj["text"]) ?? "",
            rawPayload = json,
        };
        return true;
    }

    private void AddTriggers(string? triggers)
    {
        try
        {
            if (JsonNode.Parse(triggers ?? "") is not JsonObject obj) throw new JsonException("not a JSON object");
            foreach (var (key, value) in obj)
                if (value is JsonValue v) push.AddTrigger(key, v.TryGetValue(out string? s) ? s : v.ToJsonString());
        }
        catch (JsonException e) { Log.Error("[VantorChimebell stand-in] addTriggers ignored: the triggers are not a JSON object of values (" + e.Message + ")."); }
    }

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
