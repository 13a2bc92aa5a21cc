namespace Hearth.Tests.Timing;

/// <summary>The frame cap on a scripted clock: sleeps that overrun a little, polls that cost a little.</summary>
public class FrameLimiterTests
{
    private double now;
    private readonly List<int> sleeps = new();
    private int polls;
    private readonly FrameLimiter limiter;

    public FrameLimiterTests()
    {
        limiter = new FrameLimiter(() => now, Sleep) { TargetFps = 60 };
    }

    // A sleep of n ms takes n ms and a fifth more; giving up the time slice takes 20 microseconds.
    private void Sleep(int ms)
    {
        sleeps.Add(ms);
        if (ms == 0) { polls++; now += 0.00002; }
        else now += ms / 1000.0 + 0.0002;
    }

    private double Frame(double work)
    {
        double start = now;
        now += work;
        limiter.EndFrame();
        return now - start;
    }

    [Fact]
    public void A_light_frame_sleeps_through_most_of_its_wait_and_polls_only_its_last_millisecond()
    {
        Frame(0.002);   // the first frame starts the schedule
        sleeps.Clear();
        polls = 0;
        double took = Frame(0.002);

        Assert.InRange(took, 1 / 60.0, 1 / 60.0 + 0.0003);
        int slept = sleeps.Where(ms => ms > 0).Sum();
        Assert.InRange(slept, 12, 14);                 // of the 14.7 ms left, all but the last one asleep
        Assert.InRange(polls, 1, (int)(FrameLimiter.PollSeconds / 0.00002) + 1);
    }

    [Fact]
    public void Frames_keep_the_rate_on_average_when_a_sleep_overruns()
    {
        Frame(0.001);
        double total = 0;
        for (int i = 0; i < 120; i++) total += Frame(0.004);
        Assert.Equal(2.0, total, 2);
    }

    [Fact]
    public void A_frame_late_by_more_than_a_frame_restarts_the_schedule_instead_of_rushing_the_next_ones()
    {
        Frame(0.001);
        Frame(0.050);   // a stall
        sleeps.Clear();
        double next = Frame(0.002);
        Assert.InRange(next, 1 / 60.0, 1 / 60.0 + 0.0003);
    }

    [Fact]
    public void Without_a_target_rate_it_never_waits()
    {
        limiter.TargetFps = 0;
        Frame(0.001);
        Frame(0.001);
        Assert.Empty(sleeps);
    }
}
