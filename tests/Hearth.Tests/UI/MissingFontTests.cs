using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>A UI whose font cannot be read: one logged error, no text, and the rest of the UI still works.</summary>
public class MissingFontTests : UiTest
{
    [Fact]
    public void Unreadable_font_is_logged_once_and_only_texts_go_missing()
    {
        var canvas = MakeCanvas(1280, 720);
        var junk = Path.Combine(DataDirectory, "junk.ttf");
        File.WriteAllBytes(junk, Enumerable.Range(0, 4000).Select(i => (byte)(i * 37)).ToArray());
        Engine.Resources.Register("Fonts/font", new FontAsset("font", junk));
        var text = Add<UiText>(canvas, "Label", new Vector2(300, 50));
        text.Text = "hello";
        Panel(canvas, "Panel", new Vector2(50, 50), new Vector2(300, 0));
        Step(5);
        Assert.Single(Ui.DrawList.Commands.ToArray());
        Assert.Equal(1, LogSink.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("UI texts are not shown")));
    }
}
