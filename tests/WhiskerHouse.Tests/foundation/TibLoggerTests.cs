/*
 * Covers the logger's two outputs: prefixed lines sent to the engine log, and the static lists
 * that the console shows. Logger instances from GetInstance write to the engine log, read back
 * here through LogSink, and may also fill the console lists during start-up. HandleLog is called
 * directly to test the lists: it splits off a leading time stamp, keeps at most 300 lines and
 * merges repeats in the collapsed list. No console component is created, so the lists must fill
 * without one.
 */
using System.Globalization;
using Hearth;
using TibLogging;

namespace WhiskerHouse.Tests.Foundation;

public class TibLoggerTests : EngineTest
{
    /// <summary>
    /// A missing space is added and an existing one is not doubled. Null gives an empty prefix,
    /// while an empty string still gets its space.
    /// </summary>
    [Theory]
    [InlineData("X", "X ")]
    [InlineData("X ", "X ")]
    [InlineData("", " ")]
    [InlineData(null, "")]
    public void GetInstance_ends_the_prefix_with_one_space(string? given, string expected)
    {
        Assert.Equal(expected, TibLogger.GetInstance(given).logPrefix);
    }

    /// <summary>
    /// A given prefix is used exactly as it is, so \"[NoSpace]\" runs straight into the message.
    /// Null, empty or only spaces fall back to the logger's own prefix, which GetInstance has ended
    /// with a space.
    /// </summary>
    [Theory]
    [InlineData("[Other] ", "[Other] hello")]
    [InlineData("[NoSpace]", "[NoSpace]hello")]
    [InlineData("   ", "[Own] hello")]
    [InlineData("", "[Own] hello")]
    [InlineData(null, "[Own] hello")]
    public void Two_argument_Log_uses_the_given_prefix_unless_it_is_blank(string? prefix, string expected)
    {
        TibLogger.GetInstance("[Own]").Log(prefix, "hello");

        Assert.Equal(expected, LogSink.Messages.Single());
    }

    [Fact]
    public void Lines_go_to_the_engine_log_at_their_level_and_absent_input_writes_nothing()
    {
        var logger = TibLogger.GetInstance("[M]:");

        logger.Log("info");
        logger.LogWarning("warn");
        logger.LogError("error");
        logger.LogException(new InvalidOperationException("boom"));
        logger.Log(null);
        logger.LogException(null);

        // The whole sequence is compared, so a line written for either null would fail here. The
        // exception carries its type name in place of the logger's prefix.
        Assert.Equal(
            [(LogLevel.Info, "[M]: info"), (LogLevel.Warning, "[M]: warn"), (LogLevel.Error, "[M]: error"), (LogLevel.Exception, "InvalidOperationException: boom")],
            LogSink.Entries.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void Early_lines_reach_the_console_lists_only_while_the_custom_code_switch_is_on_and_start_up_is_not_over()
    {
        var logger = TibLogger.GetInstance("[M]:");
        logger.Log("off");
        TibLoggerConsole.customCodeEnable = true;
        logger.LogError("early");
        TibLoggerConsole.customCodeIsInit = true;
        logger.Log("late");

        // Only the middle line meets both conditions: the first comes before the switch is on, the
        // last after start-up has ended. The kept message includes the prefix.
        var entry = Assert.Single(TibLoggerConsole.logs!);
        Assert.Equal("[M]: early", entry.message);
        Assert.Equal(LogType.Error, entry.type);
        Assert.Equal("", entry.stackTrace);
    }

    [Fact]
    public void The_301st_line_drops_the_oldest_entry()
    {
        for (int i = 0; i < 301; i++) TibLogger.HandleLog("line " + i, "", LogType.Log);

        Assert.Equal(300, TibLoggerConsole.logs!.Count);
        Assert.Equal("line 1", TibLoggerConsole.logs[0].message);
        Assert.Equal("line 300", TibLoggerConsole.logs[^1].message);
        Assert.Equal(300, TibLoggerConsole.collapsedLogs!.Count);
    }

    [Fact]
    public void Repeats_raise_the_collapsed_count_to_the_equal_lines_still_in_the_list()
    {
        string stamped = "[" + new DateTime(2026, 1, 2, 3, 4, 5).ToString(CultureInfo.InvariantCulture) + "] same";
        TibLogger.HandleLog(stamped, "trace", LogType.Warning);
        TibLogger.HandleLog("other", "", LogType.Log);
        TibLogger.HandleLog("[" + new DateTime(2026, 1, 2, 9, 9, 9).ToString(CultureInfo.InvariantCulture) + "] same", "trace", LogType.Error);
        TibLogger.HandleLog("same", "another trace", LogType.Log);

        var collapsed = TibLoggerConsole.collapsedLogs!;
        // Lines merge when message and stack trace are both equal; time stamp and level do not
        // count. The Error line therefore joins the Warning row, which keeps its first level and
        // stamp, while the line with another trace gets its own row.
        Assert.Equal(3, collapsed.Count);
        Assert.Equal(("same", 2, LogType.Warning, "[01/02/2026 03:04:05] "), (collapsed[0].message, collapsed[0].logCount, collapsed[0].type, collapsed[0].timestamp));
        Assert.Equal(1, collapsed[2].logCount);
        Assert.Equal(4, TibLoggerConsole.logs!.Count);

        // Pushing the first copy out of the 300 lowers the count to what is left.
        for (int i = 0; i < 297; i++) TibLogger.HandleLog("filler " + i, "", LogType.Log);
        // The 4 earlier lines and 297 fillers make 301, which drops the first copy. This line is
        // the third copy logged, but only two are still in the list, so the count is 2.
        TibLogger.HandleLog("same", "trace", LogType.Log);
        Assert.Equal(2, TibLoggerConsole.collapsedLogs!.First(l => l.message == "same" && l.stackTrace == "trace").logCount);
    }

    /// <summary>
    /// The stamp keeps its brackets and trailing space, so stamp and message joined give the line
    /// back. Bracketed text that is no date stays in the message, and an empty line still makes an
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("[01/02/2026 03:04:05] message", "[01/02/2026 03:04:05] ", "message")]
    [InlineData("[not a date at all!] message", "", "[not a date at all!] message")]
    [InlineData("short", "", "short")]
    [InlineData("", "", "")]
    public void A_leading_date_is_split_off_as_the_timestamp(string line, string timestamp, string message)
    {
        TibLogger.HandleLog(line, "", LogType.Log);

        var entry = TibLoggerConsole.logs!.Single();
        Assert.Equal((timestamp, message), (entry.timestamp, entry.message));
    }
}
