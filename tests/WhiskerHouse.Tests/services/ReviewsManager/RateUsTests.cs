/*
 * Drives RateUs against a ReviewsStandIn registered with JavaRuntime and checks the events raised,
 * the lines logged and the readiness answer. The constructor feeds three static events into one
 * shared list, so a test can compare their order as well as their number. A test that wants the
 * plugin calls Install before Front, then calls Step after each action so that the engine has run
 * before the result is read.
 */
using Hearth;
using NativePlugins;
using ReviewsManager;

namespace WhiskerHouse.Tests.Services.ReviewsManager;

/// <summary>The rate-us module over the desktop reviews prompt: readiness, the prompt's messages, a second front and an absent plugin.</summary>
public sealed class RateUsTests : EngineTest
{
    private readonly List<string> events = new();

    public RateUsTests()
    {
        RateUs.ReviewsWillAppear += () => events.Add("appear");
        RateUs.ReviewsDidDisappear += () => events.Add("disappear");
        RateUs.ReviewsError += () => events.Add("error");
    }

    private ReviewsStandIn Install()
    {
        var standIn = new ReviewsStandIn(() => DataDirectory);
        JavaRuntime.Register(standIn);
        return standIn;
    }

    /// <summary>
    /// The object starts out as "Rate us", so a later check for "ReviewsManager" proves that the
    /// front renamed it.
    /// </summary>
    private RateUs Front()
    {
        var front = new SceneObject("Rate us").AddComponent<RateUs>();
        Step();
        return front;
    }

    /// <summary>
    /// Each row holds the message name, the log line expected after the "Reviews Manager: " prefix,
    /// and the event. Empty strings mean that neither a second line nor an event is expected.
    /// </summary>
    public static TheoryData<string, string, string> Messages => new()
    {
        { RateUs.WillAppear, "Window rate us appeared", "appear" },
        { RateUs.DidDisappear, "Window rate us closed", "disappear" },
        { RateUs.Error, "Error showing window rates us", "error" },
        { "reviewsSomethingElse", "", "" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_logged_and_raises_its_event_and_an_unknown_one_only_its_name_line(string name, string line, string raised)
    {
        new AndroidBridge.JavaMessageHandler().onMessage(name, "data");
        Assert.Contains("Reviews Manager: MessageName: " + name + "; MessageData:  data", LogSink.Messages);
        if (line.Length > 0) Assert.Contains("Reviews Manager: " + line, LogSink.Messages);
        // The whole list is compared, so a known message must raise its own event once and no
        // other, and the unknown one must leave the list empty.
        Assert.Equal(raised.Length > 0 ? [raised] : Array.Empty<string>(), events);
    }

    [Fact]
    public void The_prompt_is_ready_once_activated_opens_and_closes_with_its_messages_and_a_rating_is_kept_for_the_next_run()
    {
        var standIn = Install();
        // Registering the plugin is not enough: the answer stays false until a front exists and
        // has been stepped.
        Assert.False(RateUs.IsReviewReadyToShow());
        var front = Front();
        Assert.Equal("ReviewsManager", front.SceneObject.Name);
        Assert.True(RateUs.IsReviewReadyToShow());

        RateUs.ShowReview();
        Step();
        Assert.NotNull(standIn.OpenDialog);
        // Declining leaves the prompt ready to show again, whereas the rating of 5 further down
        // turns readiness off.
        standIn.OpenDialog!.NotNow();
        Step();
        Assert.True(RateUs.IsReviewReadyToShow());

        RateUs.ShowReview();
        Step();
        standIn.OpenDialog!.Rate(5);
        Step();
        Assert.Equal(["appear", "disappear", "appear", "disappear"], events);
        Assert.False(RateUs.IsReviewReadyToShow());

        // The next run reads the rating from the data folder.
        JavaRuntime.Register(new ReviewsStandIn(() => DataDirectory));
        Assert.False(RateUs.IsReviewReadyToShow());
    }

    [Fact]
    public void Its_settings_can_make_the_prompt_fail_instead()
    {
        Directory.CreateDirectory(Path.Combine(DataDirectory, "plugins"));
        File.WriteAllText(Path.Combine(DataDirectory, "plugins", ReviewRecord.SettingsFileName), """{"answer": "error"}""");
        var standIn = Install();
        Front();
        RateUs.ShowReview();
        Step();
        Assert.Null(standIn.OpenDialog);
        Assert.Equal(["error"], events);
    }

    [Fact]
    public void A_second_front_removes_its_object_and_the_first_keeps_its_name()
    {
        Install();
        var first = Front();
        var second = Front();
        // Front has already stepped the engine, so the duplicate is gone by now and Instance must
        // still be the first front.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, RateUs.Instance);
        Assert.Equal("ReviewsManager", first.SceneObject.Name);
    }

    [Fact]
    public void Without_the_plugin_the_front_starts_quietly_and_asking_gives_false_with_one_exception_line()
    {
        Front();
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("the reviews plugin could not be reached"));
        // Counted after start-up has logged its own error, so the later difference of one belongs
        // to the readiness question alone.
        int before = LogSink.Errors.Count();
        Assert.False(RateUs.IsReviewReadyToShow());
        Assert.Equal(before + 1, LogSink.Errors.Count());
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Call Android. Review window is ready"));
    }
}
