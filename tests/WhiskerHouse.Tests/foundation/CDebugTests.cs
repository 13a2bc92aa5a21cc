/*
 * Checks how the log level in a JSON config file filters CDebug's messages and debug drawing. Each
 * test writes its config through ShipConfig before the first CDebug call, so that the call finds
 * it, then looks at the log sink or the list of drawn lines.
 */
using Hearth;
using VantorDev.CDebug;

namespace WhiskerHouse.Tests.Foundation;

public class CDebugTests : EngineTest
{
    /// <summary>
    /// Null leaves the directory in place without the file, which is the missing-config case.
    /// </summary>
    private void ShipConfig(string? text)
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        if (text is not null) File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "CDebug_config.json"), text);
    }

    /// <summary>
    /// Each level adds one kind: 1 errors, 2 warnings, 3 plain messages. A config without the level
    /// acts like 0.
    /// </summary>
    [Theory]
    [InlineData("{\"LogLevel\":0}", false, false, false)]
    [InlineData("{\"LogLevel\":1}", false, false, true)]
    [InlineData("{\"LogLevel\":2}", false, true, true)]
    [InlineData("{\"LogLevel\":3}", true, true, true)]
    [InlineData("{}", false, false, false)]
    public void The_level_decides_what_is_written(string config, bool log, bool warning, bool error)
    {
        ShipConfig(config);

        CDebug.Log("Tag", "info");
        CDebug.LogWarning("Tag", "warn");
        CDebug.LogError("Tag", "error");

        Assert.Equal(log, LogSink.Contains(" <color=teal><b>[Tag]</b></color> : info"));
        Assert.Equal(warning, LogSink.Contains(" <color=teal><b>[Tag]</b></color> : warn"));
        Assert.Equal(error, LogSink.Contains(" <color=teal><b>[Tag]</b></color> : error"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"LogLevel\":\"high\"}")]
    public void A_missing_or_unreadable_config_silences_CDebug_with_one_error(string? config)
    {
        ShipConfig(config);

        CDebug.LogError("Tag", "first");
        CDebug.LogError("Tag", "second");

        Assert.False(LogSink.Contains("first"));
        // Two calls but one error: the config failure is reported once, and neither message gets
        // through.
        Assert.Single(LogSink.Errors);
    }

    [Fact]
    public void Inside_the_editor_everything_is_written()
    {
        // Level 0 would silence everything, so the line below can appear only because of the
        // editor flag.
        ShipConfig("{\"LogLevel\":0}");
        Engine.Application.IsEditor = true;

        CDebug.Log("Tag", 42);

        Assert.Equal(" <color=teal><b>[Tag]</b></color> : 42", LogSink.Messages.Single());
    }

    [Theory]
    [InlineData("{\"LogLevel\":2}", 0)]
    [InlineData("{\"LogLevel\":3}", 2)]
    public void Lines_and_rays_are_drawn_at_level_all_only(string config, int lines)
    {
        ShipConfig(config);

        CDebug.DrawLine(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX, Color.Red, 1f, false);
        CDebug.DrawRay(System.Numerics.Vector3.UnitY, new System.Numerics.Vector3(0, 0, 2), Color.Green);

        var drawn = DebugLines.For(Engine).Lines;
        Assert.Equal(lines, drawn.Count);
        if (lines == 0) return;
        Assert.Equal((System.Numerics.Vector3.UnitX, false), (drawn[0].End, drawn[0].DepthTest));
        // A ray ends at its start plus its direction: (0,1,0) + (0,0,2) = (0,1,2).
        Assert.Equal(new System.Numerics.Vector3(0, 1, 2), drawn[1].End);
    }
}
