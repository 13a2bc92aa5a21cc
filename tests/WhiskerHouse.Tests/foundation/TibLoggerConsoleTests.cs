/*
 * Checks the console's state changes by calling its methods directly, mostly without drawing a
 * frame. A test may store the unlocked preference first, then CreateConsole writes the settings
 * and adds the component, which decides at once whether the window is open. Open requests go
 * through the static tibLoggerEnable flag followed by RunOpenRequest, and the outcome is read from
 * visible, password and the static log lists. Those lists, the flags and Instance belong to the
 * type and not to one console.
 */
using Hearth;
using TibLogging;

namespace WhiskerHouse.Tests.Foundation;

public class TibLoggerConsoleTests : EngineTest
{
    /// <summary>
    /// The settings file has to exist before the component is added. Passing null writes no file,
    /// which gives the case of a console without settings.
    /// </summary>
    private TibLoggerConsole CreateConsole(string? settings = "{\"consoleAccessCode\":\"lantern5@83\"}")
    {
        if (settings is not null)
        {
            Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
            File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "TibLoggerConsole_config.json"), settings);
        }
        return new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
    }

    [Fact]
    public void The_first_open_request_shows_the_code_field_and_the_right_code_opens_and_is_remembered()
    {
        var console = CreateConsole();
        Assert.False(console.visible || console.password);

        TibLoggerConsole.tibLoggerEnable = true;
        console.RunOpenRequest();
        Assert.True(console.password);
        // The request is used up when it is handled, so one request cannot toggle the window again
        // on a later call.
        Assert.False(TibLoggerConsole.tibLoggerEnable);

        // The right code without its last character: a matching beginning is not enough, and a
        // wrong try leaves the field open for another.
        Assert.False(console.SubmitAccessCode("lantern5@8"));
        Assert.True(console.password);
        Assert.False(console.visible);

        Assert.True(console.SubmitAccessCode("lantern5@83"));
        Assert.False(console.password);
        Assert.True(console.visible);
        Assert.Equal("true", Preferences.GetString(TibLoggerConsole.UnlockedPreferenceKey));

        Hearth.Log.Warning("collected");
        Assert.Contains(TibLoggerConsole.logs!, l => l.message == "collected" && l.type == LogType.Warning);
    }

    [Fact]
    public void Once_the_code_was_entered_the_console_opens_at_start_and_requests_toggle_the_window()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        var console = CreateConsole();
        Assert.True(console.visible);

        TibLoggerConsole.tibLoggerEnable = true;
        console.RunOpenRequest();
        Assert.False(console.visible);
        Assert.False(console.password);

        Hearth.Log.Info("while hidden");
        // A hidden console collects nothing. The list may be null at this point, hence the empty
        // fallback.
        Assert.DoesNotContain(TibLoggerConsole.logs ?? [], l => l.message == "while hidden");

        TibLoggerConsole.tibLoggerEnable = true;
        console.RunOpenRequest();
        Assert.True(console.visible);
        Hearth.Log.Info("while shown");
        // Exactly one entry shows that hiding and reopening does not leave the console collecting
        // each line twice.
        Assert.Single(TibLoggerConsole.logs!, l => l.message == "while shown");
    }

    [Fact]
    public void Close_forgets_the_code_and_Clear_empties_both_lists()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        var console = CreateConsole();
        Hearth.Log.Info("a");

        console.ClearLogs();
        console.CloseWindow();

        // Clearing and closing leave the lists empty but present, unlike switching the console
        // off, which sets logs to null.
        Assert.Empty(TibLoggerConsole.logs!);
        Assert.Empty(TibLoggerConsole.collapsedLogs!);
        Assert.False(console.visible);
        Assert.False(Preferences.HasKey(TibLoggerConsole.UnlockedPreferenceKey));
    }

    /// <summary>
    /// The three cases are no settings file, a file with an empty code and a file that is not JSON.
    /// After an open request, an empty submission must be refused in each of them.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"consoleAccessCode\":\"\"}")]
    [InlineData("not json")]
    public void Without_a_shipped_code_the_console_cannot_be_unlocked(string? settings)
    {
        var console = CreateConsole(settings);
        TibLoggerConsole.tibLoggerEnable = true;
        console.RunOpenRequest();

        Assert.False(console.SubmitAccessCode(""));
        Assert.False(console.visible);
    }

    [Fact]
    public void A_second_console_destroys_itself()
    {
        var first = CreateConsole();
        var second = new SceneObject("Second").AddComponent<TibLoggerConsole>();
        // The second console's destruction is checked after a frame has run, while the first must
        // still be the shared instance.
        Step();

        Assert.Same(first, TibLoggerConsole.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Switching_the_console_off_hides_it_and_drops_the_lists()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        var console = CreateConsole();
        Hearth.Log.Info("a");

        TibLoggerConsole.enableConsole = false;
        // Nothing happens when the flag is set; the console reads it during the frame.
        Step();

        Assert.False(console.visible);
        Assert.Null(TibLoggerConsole.logs);
    }

    /// <summary>
    /// Half size halves the longer side of the screen and then takes off the 40 of margins: 1280 /
    /// 2 - 40 = 600, as the width in landscape and as the height in portrait. The other side stays
    /// as in full screen. A full height is the screen height less about 122.67, so 720 gives 597.33
    /// and 1280 gives 1157.33.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, TibLoggerConsole.WindowSize.FullScreen, 20, 20, 1240, 597.33334f)]
    [InlineData(1280, 720, TibLoggerConsole.WindowSize.HalfSize, 20, 20, 600, 597.33334f)]
    [InlineData(720, 1280, TibLoggerConsole.WindowSize.FullScreen, 20, 20, 680, 1157.3334f)]
    [InlineData(720, 1280, TibLoggerConsole.WindowSize.HalfSize, 20, 20, 680, 600)]
    public void The_window_layout_follows_the_screen_orientation(float w, float h, TibLoggerConsole.WindowSize size, float x, float y, float width, float height)
    {
        var console = CreateConsole();
        console.windowSize = size;

        var rect = console.LayoutWindow(w, h);

        Assert.Equal(x, rect.X);
        Assert.Equal(y, rect.Y);
        Assert.Equal(width, rect.Width, 0.01f);
        Assert.Equal(height, rect.Height, 0.01f);
    }

    /// <summary>
    /// The stack trace wins over the collapsed view, and the stamp shows only when neither is on. A
    /// collapsed row stands for several lines, so one time would not fit it. The order of the steps
    /// matters: isCollapsed is still true when the trace is expected.
    /// </summary>
    [Fact]
    public void Rows_show_stack_traces_messages_or_stamped_messages()
    {
        var console = CreateConsole();
        var entry = new TibLoggerConsole.Log("[t] ", "msg", "trace", LogType.Error, 1);

        Assert.Equal("[t] msg", console.RowText(entry));
        console.isCollapsed = true;
        Assert.Equal("msg", console.RowText(entry));
        console.showStackTrace = true;
        Assert.Equal("trace", console.RowText(entry));
        Assert.Equal(Hearth.Color.Red, TibLoggerConsole.RowColour(LogType.Exception));
        Assert.Equal(Hearth.Color.Yellow, TibLoggerConsole.RowColour(LogType.Warning));
        Assert.Equal(Hearth.Color.White, TibLoggerConsole.RowColour(LogType.Log));
    }
}
