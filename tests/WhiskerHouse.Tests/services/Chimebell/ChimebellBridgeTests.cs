using Hearth;
using NativePlugins;
using Bridge = Chimebell.Chimebell;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>The in-house push bridge over its stand-in: the four messages, posting, a second component, an absent plugin.</summary>
public sealed class ChimebellBridgeTests : EngineTest
{
    private readonly List<string> events = new();

    private PushStandIn Install(bool allowed = true)
    {
        if (allowed) File.WriteAllText(Path.Combine(DataDirectory, PushStandIn.PermissionFileName), "Authorized");
        var push = new PushStandIn(() => DataDirectory);
        PushMessaging.Current = push;
        // The Java class has to be registered before the component is added, because the component
        // activates the plugin; without it the call ends in a logged error, as the last test
        // shows.
        JavaRuntime.Register(new ChimebellStandIn(push));
        // Each handler records its own prefix with the data, so one list shows which event was
        // raised, with what and in which order.
        Bridge.PostSuccess += d => events.Add("success " + d);
        Bridge.PostFailure += d => events.Add("failure " + d);
        Bridge.NotificationClicked += d => events.Add("clicked " + d);
        Bridge.InAppMessageClicked += d => events.Add("inapp " + d);
        new SceneObject("Bridge").AddComponent<Bridge>();
        Step();
        return push;
    }

    /// <summary>
    /// Each row holds the message name, the start of its log line and the prefix recorded in
    /// events. The last row is an unknown name, whose two empty strings mean no line of its own and
    /// no event.
    /// </summary>
    public static TheoryData<string, string, string> Messages => new()
    {
        { "onPostSuccess", "Notification send successfully: ", "success" },
        { "onPostFailure", "Error sending notification: ", "failure" },
        { "onNotificationClicked", "A notification was clicked: ", "clicked" },
        { "onInAppMessageClicked", "There was a click on an in-app notification: ", "inapp" },
        { "onSomethingElse", "", "" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_logged_and_raises_its_event_and_an_unknown_one_only_its_name_line(string name, string line, string raised)
    {
        Install();
        // Calls the handler directly, as the Java side would, so the test covers the dispatch by
        // name without a real post.
        new global::Chimebell.AndroidBridge.JavaMessageHandler().onMessage(name, "data");
        Assert.Contains("Chimebell: MessageName: " + name + "; MessageData:  data", LogSink.Messages);
        if (line.Length > 0) Assert.Contains("Chimebell: " + line + "data", LogSink.Messages);
        // Compares the whole list, so an extra event fails as well as a missing one; for the
        // unknown name it must be empty.
        Assert.Equal(raised.Length > 0 ? [raised + " data"] : Array.Empty<string>(), events);
    }

    [Fact]
    public void A_post_answers_success_shows_its_toast_after_its_delay_and_a_click_answers_clicked()
    {
        var push = Install();
        const string json = "{\"id\":\"r1\",\"title\":\"Come back\",\"text\":\"Play!\",\"delaySeconds\":2}";
        Bridge.PostNotification(json);
        Step();
        // The success answer comes when the post is accepted, not when it is shown: the
        // notification is still scheduled and there is no toast yet.
        Assert.Equal(["success r1"], events);
        Assert.Equal(1, push.ScheduledCount);
        Assert.Null(push.Toast);

        Host.Step(150); // three seconds of the fixed step
        Assert.Equal("Come back", push.Toast?.Notification.title);
        push.Toast!.Open();
        Step();
        // The two answers carry different data: success gives only the id, while a click gives
        // back the whole posted JSON.
        Assert.Equal(["success r1", "clicked " + json], events);
    }

    /// <summary>
    /// Four ways to be refused: text that does not parse, an array at the top, an object with no
    /// id, and an id that is a number and not a string. Each gives one failure and leaves nothing
    /// scheduled.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"title\":\"no id\"}")]
    [InlineData("{\"id\":7}")]
    public void A_post_that_is_not_a_json_object_with_an_id_answers_failure_with_the_reason(string json)
    {
        var push = Install();
        Bridge.PostNotification(json);
        Step();
        Assert.Single(events);
        Assert.StartsWith("failure the notification is not", events[0]);
        Assert.Equal(0, push.ScheduledCount);
    }

    [Fact]
    public void A_removed_post_never_shows_and_triggers_and_pausing_reach_the_shared_service()
    {
        var push = Install();
        Bridge.PostNotification("{\"id\":\"r2\",\"delaySeconds\":1}");
        // Removed before any step runs. The 100 steps below are two seconds, well past the
        // one-second delay, so a notification that was still scheduled would have shown.
        Bridge.RemoveNotification("r2");
        // One value is a string and the other a number; both are read back as text, "2" and "3".
        Bridge.AddTriggers("{\"visits\":\"2\",\"level\":3}");
        Bridge.PauseInAppMessages(true);
        Host.Step(100);
        Assert.Null(push.Toast);
        Assert.Equal("2", push.GetTrigger("visits"));
        Assert.Equal("3", push.GetTrigger("level"));
        Assert.True(push.InAppMessagesPaused);
        Bridge.RemoveTriggerForKey("visits");
        Assert.Null(push.GetTrigger("visits"));
        // The bridge's debug mode is off: only the activation was logged.
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Call Android. Stop receiving messages"));
        Assert.Contains(LogSink.Messages, m => m.Contains("Chimebell: Call Android. Activate: Chimebell; Handler Method Name: onChimebellHandler"));
    }

    [Fact]
    public void A_second_component_removes_its_object_and_activates_nothing()
    {
        Install();
        var second = new SceneObject("Later");
        second.AddComponent<Bridge>();
        Step();
        Assert.True(second.IsDestroyed);
        // Counts over the log of both components, so the one activation is that of the first, and
        // the second got no further than removing its own object.
        Assert.Single(LogSink.Messages, m => m.Contains("Call Android. Activate: "));
    }

    [Fact]
    public void Without_the_plugin_each_call_logs_the_error_and_still_writes_its_line()
    {
        // The line for an outgoing call is only logged in debug mode, so it is switched on for the
        // last check.
        global::Chimebell.NativeBridge.SetDebugMode(true);
        new SceneObject("Bridge").AddComponent<Bridge>();
        // No Java class was registered, so the call cannot reach the plugin. The bridge logs an
        // exception naming the missing class and does not throw, which lets the test go on to look
        // for the line.
        Bridge.PostNotification("{}");
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("com.orvo.vantorchimebell.VantorChimebell"));
        Assert.Contains("Chimebell: Call Android. Sending a notification: {}", LogSink.Messages);
    }
}
