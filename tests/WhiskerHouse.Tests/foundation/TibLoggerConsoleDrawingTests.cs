/*
 * Drives the log console through whole frames and checks what it draws and how it answers clicks.
 * The constructor puts a scripted pointer in place of the UI input, fixes the screen at 1280 by
 * 720 and writes the settings file with the access code before a test adds the console. Tests then
 * log lines, step frames, read the draw list through DrawnText and act through ClickAt. Storing
 * the unlocked preference before adding the component makes the window open without the code.
 */
using System.Numerics;
using System.Text;
using Hearth;
using Hearth.UI;
using TibLogging;

namespace WhiskerHouse.Tests.Foundation;

public class TibLoggerConsoleDrawingTests : EngineTest
{
    private readonly ManualUiInput pointer = new();
    private readonly UiSystem ui;

    public TibLoggerConsoleDrawingTests()
    {
        ui = UiSystem.Of(Engine);
        ui.Input = pointer;
        ui.SetScreenSize(1280, 720);
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "TibLoggerConsole_config.json"), "{\"consoleAccessCode\":\"lantern5@83\"}");
    }

    /// <summary>
    /// Joins glyphs in draw order with no separator between texts, so callers can only look for
    /// pieces of the result. It reads the current draw list, so a Step must come first.
    /// </summary>
    private string DrawnText()
    {
        var sb = new StringBuilder();
        foreach (ref readonly var c in ui.DrawList.Commands)
            if (c.Kind == UiDrawKind.Glyph) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    /// <summary>
    /// Move, press and release each get their own frame, because a button set down and up before a
    /// single Step would never be seen as pressed.
    /// </summary>
    private void ClickAt(float x, float y)
    {
        pointer.PointerPosition = new Vector2(x, y);
        Step();
        pointer.SetButton(0, true);
        Step();
        pointer.SetButton(0, false);
        Step();
    }

    [Fact]
    public void The_open_window_draws_its_rows_and_its_toolbar()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        Hearth.Log.Warning("whiskers");
        Step();

        string drawn = DrawnText();
        Assert.Contains("TibLoggerConsole", drawn);
        Assert.Contains("whiskers", drawn);
        Assert.Contains("FS", drawn);
        Assert.Contains("Clear", drawn);
        Assert.Contains("Close", drawn);
    }

    [Fact]
    public void The_toolbar_buttons_clear_the_lists_and_close_the_window()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        var console = new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        Hearth.Log.Info("first");
        Step();
        var rect = console.windowRect;
        float toolbarY = rect.Y + rect.Height - 30;
        // Five equal cells fill the width inside margins of 10, and a half step hits a cell's
        // centre. In a window 1240 wide at X 20 a cell is 244, so the fourth centre is 20 + 10 +
        // 854 = 884.
        float cell = (rect.Width - 20) / 5f;

        ClickAt(rect.X + 10 + 3.5f * cell, toolbarY);
        Assert.DoesNotContain(TibLoggerConsole.logs!, l => l.message == "first");

        ClickAt(rect.X + 10 + 4.5f * cell, toolbarY);
        Assert.False(console.visible);
        Assert.False(Preferences.HasKey(TibLoggerConsole.UnlockedPreferenceKey));
    }

    [Fact]
    public void The_code_field_unlocks_the_console_when_the_right_code_is_typed()
    {
        var console = new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        TibLoggerConsole.tibLoggerEnable = true;
        Step();
        Assert.True(console.password);

        // Lands at about (28.5, 17.2), on the code field; the click comes before the typing so
        // that the field receives the text.
        ClickAt(1280 / 150f + 20, 720 / 100f + 10);
        pointer.Type("lantern5@83");
        Step();

        Assert.True(console.visible);
        Assert.False(console.password);
        Assert.Equal("true", Preferences.GetString(TibLoggerConsole.UnlockedPreferenceKey));
        Step();
        Assert.Contains("TibLoggerConsole", DrawnText());
    }

    [Fact]
    public void Collapsed_rows_show_their_count()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        var console = new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        console.isCollapsed = true;
        for (int i = 0; i < 7; i++) Hearth.Log.Info("meow");
        Step();

        // Seven equal lines share one row. Spaces are removed so that the gap between message and
        // count does not matter.
        string drawn = DrawnText();
        Assert.Contains("meow7", drawn.Replace(" ", ""));
    }

    [Fact]
    public void Steady_frames_of_the_open_console_allocate_nothing()
    {
        Preferences.SetString(TibLoggerConsole.UnlockedPreferenceKey, "true");
        new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        // The strings are built before measuring, so only the frames themselves are counted.
        for (int i = 0; i < 40; i++) Hearth.Log.Info("line " + i);
        Log.ResetForTests();
        long allocated = AllocationProbe.Measure(() => Step(), warmup: 120, repeats: 300);

        Assert.True(allocated == 0, $"300 steady frames allocated {allocated} bytes");
    }
}
