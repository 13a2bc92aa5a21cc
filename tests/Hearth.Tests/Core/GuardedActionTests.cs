/*
 * Checks the GuardedAction family: isolation of throwing subscribers, changes made during a raise,
 * removal by equality and raising without allocation. Subscribers write to a local list or
 * counter, and the tests compare that with what a raise should have reached. Errors are read from
 * a memory sink attached to the static log.
 */
namespace Hearth.Tests.Core;

public sealed class GuardedActionTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public GuardedActionTests()
    {
        // The log is shared static state, so it is reset here and again in Dispose to keep sinks
        // from leaking between tests.
        Log.ResetForTests();
        Log.AddSink(log);
    }

    public void Dispose() => Log.ResetForTests();

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_others_still_run_in_order()
    {
        var calls = new List<string>();
        var e = new GuardedAction<int>("Scores");
        e.Add(v => calls.Add("first " + v));
        e.Add(_ => throw new InvalidOperationException("broken view"));
        e.Add(v => calls.Add("third " + v));

        e.Raise(7);

        Assert.Equal(new[] { "first 7", "third 7" }, calls);
        var error = Assert.Single(log.Errors);
        Assert.Contains("broken view", error.Message);
        Assert.Contains("Scores", error.Message);
    }

    [Fact]
    public void Subscribers_changed_during_a_raise_take_effect_from_the_next_raise()
    {
        var calls = new List<string>();
        var e = new GuardedAction();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        e.Add(() =>
        {
            calls.Add("first");
            e.Remove(second);
            e.Add(late);
        });
        e.Add(second);

        // The running raise still calls "second", already removed, and skips "late", already
        // added; both changes show in the next raise.
        e.Raise();
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        e.Raise();
        Assert.Equal(new[] { "first", "late" }, calls);
    }

    [Fact]
    public void Removing_takes_the_last_equal_subscriber_like_a_delegate_and_ignores_strangers()
    {
        var calls = new List<string>();
        var e = new GuardedAction<string, int>();
        Action<string, int> a = (s, i) => calls.Add("a" + s + i);
        Action<string, int> b = (s, i) => calls.Add("b" + s + i);
        e.Add(a);
        e.Add(b);
        e.Add(a);
        // From a, b, a the last a goes, leaving a, b; removing the first would leave b, a and
        // reverse the calls.
        e.Remove(a);
        // A fresh lambda equals no subscriber, so this removal and the null one leave the count at
        // 2.
        e.Remove((_, _) => { });
        e.Remove(null);

        e.Raise("x", 1);

        Assert.Equal(new[] { "ax1", "bx1" }, calls);
        Assert.Equal(2, e.Count);
    }

    [Fact]
    public void Raising_allocates_nothing()
    {
        int total = 0;
        var plain = new GuardedAction();
        var one = new GuardedAction<int>();
        var two = new GuardedAction<int, int>();
        for (int i = 0; i < 3; i++)
        {
            plain.Add(() => total++);
            one.Add(v => total += v);
            two.Add((a, b) => total += a + b);
        }

        // The subscribers were created above, so the measured part holds nothing but the raises.
        long bytes = AllocationProbe.Measure(() =>
        {
            plain.Raise();
            one.Raise(1);
            two.Raise(1, 2);
        });

        Assert.Equal(0, bytes);
        // Shows the subscribers ran: one pass adds 3 + 3 + 9 = 15.
        Assert.True(total > 0);
    }
}
