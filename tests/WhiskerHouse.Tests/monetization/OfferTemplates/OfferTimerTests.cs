/*
 * Checks the offer countdown and the views that print it. The timer ticks once when enabled and
 * then every second, stands still while its object is off, and carries on from the value it had
 * reached. The tests keep the object inactive until the start value, handlers and views are set,
 * because the first tick comes with the activation and would otherwise be missed.
 */
using Hearth;
using Hearth.UI;
using VantorDev.OfferTemplates;

namespace WhiskerHouse.Tests.Monetization.OfferTemplates;

/// <summary>The offer countdown on real time and its two views.</summary>
public sealed class OfferTimerTests : EngineTest
{
    [Fact]
    public void From_seven_it_ticks_down_to_zero_warns_at_five_and_goes_on_after_a_pause()
    {
        var ticks = new List<int>();
        int warnings = 0;
        var obj = new SceneObject("Timer");
        obj.SetActive(false);
        var timer = obj.AddComponent<VantorDev.OfferTemplates.Timer>(t =>
        {
            t.startValue = 7;
            t.OnFiveSecondsLeft = () => warnings++;
        });
        timer.OnTick += span => ticks.Add((int)span.TotalSeconds);
        obj.SetActive(true);
        // Enabling ticks at once and already one below the start value, so 7 gives 6.
        Assert.Equal([6], ticks);

        // Just over two seconds covers the ticks 5 and 4; the warning belongs to the 5.
        Host.RunFor(2.05);
        Assert.Equal([6, 5, 4], ticks);
        Assert.Equal(1, warnings);
        obj.SetActive(false);
        // Ten seconds would be enough to run out the countdown, so unchanged ticks show that time
        // spent off is not counted.
        Host.RunFor(10);
        Assert.Equal([6, 5, 4], ticks);

        obj.SetActive(true);
        // Four ticks are left for five seconds, which also shows that nothing follows 0 and that
        // the warning is not repeated.
        Host.RunFor(5);
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], ticks);
        Assert.Equal(1, warnings);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds: the hours have no leading zero, while
    /// minutes and seconds keep two digits.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3725, "1:02:05")]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    public void The_countdown_text_shows_minutes_seconds_and_hours_once_there_are_any(int seconds, string text) =>
        Assert.Equal(text, VantorDev.OfferTemplates.TimerView.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_views_follow_their_timer_while_enabled()
    {
        var obj = new SceneObject("Timer");
        obj.SetActive(false);
        var timer = obj.AddComponent<VantorDev.OfferTemplates.Timer>(t => t.startValue = 76);
        var plain = new SceneObject("Plain").AddComponent<UiText>();
        plain.SceneObject.AddComponent<VantorDev.OfferTemplates.TimerView>(v => { v.timer = timer; v.view = plain; });
        var formatted = new SceneObject("Formatted").AddComponent<UiText>();
        formatted.SceneObject.AddComponent<FormatedTimerView>(v => { v.timer = timer; v.view = formatted; v.format = @"m\.ss"; });
        Step();
        obj.SetActive(true);

        // A start value of 76 gives a first tick of 75 seconds, or 1:15. The custom format escapes
        // its dot and leaves the minutes unpadded.
        Assert.Equal("01:15", plain.Text);
        Assert.Equal("1.15", formatted.Text);
    }
}
