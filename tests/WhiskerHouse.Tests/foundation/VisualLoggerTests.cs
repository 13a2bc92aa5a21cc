/*
 * Checks two log overlays, VisualLogger and NVisualLogger, against a test engine that is stepped
 * by hand. A test adds an overlay component to a scene object, logs through the static Log methods
 * or the engine's own log, lets frames or seconds pass, then reads the overlay's text, the static
 * Instance or the captured messages. VisualLogger.Log has no effect until an overlay exists, so
 * the order of creating, stepping and logging matters.
 */
using System.Text;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation;

public class VisualLoggerTests : EngineTest
{
    [Fact]
    public void Lines_vanish_one_per_clear_time_without_new_lines()
    {
        var overlay = new SceneObject("Overlay").AddComponent<VisualLogger>();
        Step();
        VisualLogger.Log("a");
        VisualLogger.Log("b");
        VisualLogger.Log("c");
        Assert.Equal("a\nb\nc\n", overlay.textOneLine);

        // About 3, 6 and 9 seconds after the last line: looked at half a second before and after each.
        var left = new List<int>();
        // The waits add up to 2.5, 3.5, 5.5, 6.5, 8.5 and 9.5 seconds, so each pair straddles one
        // removal.
        foreach (double wait in new[] { 2.5, 1.0, 2.0, 1.0, 2.0, 1.0 })
        {
            Host.RunFor(wait);
            left.Add(overlay.text.Count);
        }

        Assert.Equal([3, 2, 2, 1, 1, 0], left);
        Assert.Contains("c", LogSink.Messages);
    }

    [Fact]
    public void Without_an_overlay_Log_does_nothing_and_a_second_overlay_destroys_itself()
    {
        VisualLogger.Log("lost");
        Assert.Empty(LogSink.Messages);

        var first = new SceneObject("First").AddComponent<VisualLogger>();
        var second = new SceneObject("Second").AddComponent<VisualLogger>();
        Step();

        Assert.Same(first, VisualLogger.Instance);
        Assert.True(second.IsDestroyed);
        // Exactly one init message means the second overlay has to give way without announcing
        // itself.
        Assert.Single(LogSink.Messages, m => m == "Logger inited.");
    }

    [Fact]
    public void The_development_overlay_shows_engine_lines_through_its_filter_once_each()
    {
        // The filter keeps three of the four lines below, since "dog barks" lacks "[cat]".
        var overlay = new SceneObject("Overlay").AddComponent<NVisualLogger>(o => o.Filter = "[cat]");
        Hearth.Log.Info("[cat] jumps");
        Hearth.Log.Info("dog barks");
        NVisualLogger.Log("[cat] lands");
        Hearth.Log.Exception(new InvalidOperationException("[cat] fell"));
        Step();

        Assert.Equal(3, overlay.text.Count);
        Assert.Equal("[cat] jumps\n", overlay.text[0]);
        Assert.Equal("[cat] lands\n", overlay.text[1]);
        // Only the start is compared, because an exception entry may carry more text after its
        // message.
        Assert.StartsWith("InvalidOperationException: [cat] fell\n", overlay.text[2]);
        Assert.EndsWith(" (TS: 1)", overlay.time);
    }

    [Fact]
    public void The_development_overlay_removes_itself_outside_development_builds()
    {
        Engine.Application.IsDevelopmentBuild = false;
        var overlay = new SceneObject("Overlay").AddComponent<NVisualLogger>();
        Step();

        Assert.True(overlay.IsDestroyed);
        Hearth.Log.Info("after");
        Assert.Null(NVisualLogger.Instance);
    }

    [Fact]
    public void The_overlays_draw_their_lines_and_the_clock()
    {
        var ui = UiSystem.Of(Engine);
        new SceneObject("Overlay").AddComponent<VisualLogger>();
        new SceneObject("Dev overlay").AddComponent<NVisualLogger>();
        Step();
        VisualLogger.Log("purr");
        Step();

        var sb = new StringBuilder();
        foreach (ref readonly var c in ui.DrawList.Commands)
            if (c.Kind == UiDrawKind.Glyph) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        string drawn = sb.ToString();
        Assert.Contains("purr", drawn);
        // Spaces are stripped so the check does not depend on whether a space is drawn as a glyph.
        Assert.Contains("(TS:1)", drawn.Replace(" ", ""));
    }
}
