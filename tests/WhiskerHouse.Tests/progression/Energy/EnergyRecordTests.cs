/*
 * Pins down the text format in which PlayerPrefsController keeps the energy: a tagged date
 * followed by a tagged count, both in one preference string. The tests write single fields and
 * compare the raw string, then feed in complete, partial and broken records and check what
 * GetStatsEnergy makes of them. Time comes from a fixed clock, so expected dates can be written
 * out in full.
 */
using System.Globalization;
using Hearth;

namespace WhiskerHouse.Tests.Progression.Energy;

/// <summary>The energy record "energy_in_game": its tagged fields, their order, and what a broken record reads as.</summary>
public sealed class EnergyRecordTests : EngineTest
{
    private const string Key = PlayerPrefsController.KeyPrefsEnergy;
    /// <summary>
    /// The 400 ms are there to be cut off: the record keeps whole seconds, so 21:30:15.400 is
    /// stored as 21:30:15.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 27, 21, 30, 15, 400);

    public EnergyRecordTests() => PlayerPrefsController.Now = () => Now;

    private static string Record => Preferences.GetString(Key, "");

    [Fact]
    public void A_fresh_write_holds_the_date_then_the_count_and_rewriting_the_count_keeps_that_order()
    {
        // The count is saved before the date, yet the date must come first in the string: the
        // order is fixed by the format and not by the calls.
        PlayerPrefsController.SaveCurrentEnergy(Key, enListParamsEnergy.CountEnergy, PlayerPrefsController.CountText(0.8f));
        PlayerPrefsController.SaveCurrentEnergy(Key, enListParamsEnergy.LastDateTime, PlayerPrefsController.DateText(PlayerPrefsController.NowToSeconds()));
        Assert.Equal("<energyingame_date>2026-12-27T21:30:15</energyingame_date><energyingame_count>0.8</energyingame_count>", Record);

        PlayerPrefsController.SaveCurrentEnergy(Key, enListParamsEnergy.CountEnergy, PlayerPrefsController.CountText(0.4f));

        Assert.Equal("<energyingame_date>2026-12-27T21:30:15</energyingame_date><energyingame_count>0.4</energyingame_count>", Record);
        var stats = PlayerPrefsController.GetStatsEnergy(Key);
        Assert.Equal(0.4f, stats.CountEnergy);
        Assert.Equal(new DateTime(2026, 12, 27, 21, 30, 15), stats.LastTime);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void An_empty_value_writes_nothing_and_logs(string? value, string stored)
    {
        PlayerPrefsController.SaveCurrentEnergy(Key, enListParamsEnergy.CountEnergy, value);

        Assert.Equal(stored, Record);
        // GetString alone can't tell a missing key from an empty text, so this proves that the
        // refused write created nothing.
        Assert.False(Preferences.HasKey(Key));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "Null value to save prefs");
    }

    /// <summary>
    /// With no record, the date is the current time and the energy full. In an existing record, a
    /// missing or unreadable date becomes the earliest DateTime and a missing or unreadable count
    /// becomes 1. Readable counts are limited to 0..1 without an error, so 7 gives 1 and -3 gives
    /// 0, while NaN is reported and gives 1.
    /// </summary>
    public static TheoryData<string?, string, float, string, bool> Records => new()
    {
        // record (null: none), culture, count, date, an error logged
        { null, "en-US", 1f, "2026-12-27T21:30:15", false },
        { "<energyingame_date>2026-12-27T20:00:00</energyingame_date>", "en-US", 1f, "2026-12-27T20:00:00", false },
        { "<energyingame_count>0.6</energyingame_count>", "en-US", 0.6f, "0001-01-01T00:00:00", false },
        { "<energyingame_date>27.12.2026 20:00:00</energyingame_date><energyingame_count>0,6</energyingame_count>", "ru-RU", 0.6f, "2026-12-27T20:00:00", false },
        { "<energyingame_date>soon</energyingame_date><energyingame_count>lots</energyingame_count>", "en-US", 1f, "0001-01-01T00:00:00", true },
        { "<energyingame_count>7</energyingame_count>", "en-US", 1f, "0001-01-01T00:00:00", false },
        { "<energyingame_count>-3</energyingame_count>", "en-US", 0f, "0001-01-01T00:00:00", false },
        { "<energyingame_count>NaN</energyingame_count>", "en-US", 1f, "0001-01-01T00:00:00", true },
        { "garbage", "en-US", 1f, "0001-01-01T00:00:00", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_reads_as_its_fields_with_the_missing_and_broken_ones_as_the_defaults(string? record, string culture, float count, string date, bool error)
    {
        // For null the key is left unset, which is a different case from a stored text without
        // tags.
        if (record is not null) Preferences.SetString(Key, record);
        var previous = CultureInfo.CurrentCulture;
        // The record with 0,6 and a day-first date is readable only by the rules of its culture,
        // so the culture has to be set before the read.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var stats = PlayerPrefsController.GetStatsEnergy(Key);

            Assert.Equal(count, stats.CountEnergy, 5);
            Assert.Equal(DateTime.Parse(date, CultureInfo.InvariantCulture), stats.LastTime);
            Assert.Equal(error, LogSink.Entries.Any(e => e.Level == LogLevel.Error));
        }
        finally
        {
            // Restored even when an assertion fails, so later tests on this thread don't parse
            // numbers and dates by the wrong rules.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
