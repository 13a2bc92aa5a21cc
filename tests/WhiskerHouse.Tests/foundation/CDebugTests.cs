using Hearth;
using VantorDev.CDebug;

namespace WhiskerHouse.Tests.Foundation;

public class CDebugTests : EngineTest
{
    private void ShipConfig(string? text)
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        if (text is not null) File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "CDebug_config.json"), text);
    }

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
        Assert.Single(LogSink.Errors);
    }

    [Fact]
    public void Inside_the_editor_everything_is_written()
    {
        ShipConfig("{\"LogLevel\":0}");
        Engine.Application.IsEditor = true;

        CDebug.Log("Tag", 42);

        Assert.Equal(" <color=teal><b>[Tag]</b></color> : 42", LogSink.Messages.Single());
    }
}
