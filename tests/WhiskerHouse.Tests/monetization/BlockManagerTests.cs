/*
 * Checks that a block call raises true, waits in real time and raises false, and that the overlay
 * follows those events. Scene builds a manager, which owns the wait, and a view on another object,
 * which switches the overlay; they meet only through BlockManager's static members. The reports
 * list keeps each raised value, so a test can tell a restarted wait from two separate ones.
 */
using Hearth;

namespace WhiskerHouse.Tests.Monetization;

/// <summary>The timed input block on real time and the overlay view that follows its events.</summary>
public class BlockManagerTests : EngineTest
{
    private readonly List<bool> reports = new();
    private readonly Action<bool> record;

    public BlockManagerTests()
    {
        record = reports.Add;
        BlockManager.OnActivateBlock += record;
    }

    /// <summary>
    /// The overlay starts hidden and the view sits on an object of its own. The frame at the end
    /// lets both components start listening before a test raises anything.
    /// </summary>
    private (BlockManager manager, SceneObject overlay) Scene()
    {
        var manager = new SceneObject("Block").AddComponent<BlockManager>();
        var overlay = new SceneObject("Overlay");
        overlay.SetActive(false);
        new SceneObject("Block view").AddComponent<BlockView>(v => v.view = overlay);
        Step();
        return (manager, overlay);
    }

    /// <summary>
    /// The default duration lies between 4.9 and 5.1 seconds. A time scale of zero stops game time,
    /// so the block could not end here if it were counted in scaled time.
    /// </summary>
    [Fact]
    public void A_call_shows_the_overlay_for_the_duration_of_real_time_even_while_paused()
    {
        var (_, overlay) = Scene();
        Time.TimeScale = 0f;

        BlockManager.CallBlock();
        Assert.True(overlay.ActiveSelf);
        Host.RunFor(4.9);
        Assert.True(overlay.ActiveSelf);
        Host.RunFor(0.2);

        Assert.False(overlay.ActiveSelf);
        Assert.Equal([true, false], reports);
    }

    /// <summary>
    /// The first wait alone would end at about 5 seconds, yet the overlay is still up at 7.9 and
    /// gone at 8.1, as the second call at 3 restarts the wait. The single false shows that the
    /// first wait was dropped.
    /// </summary>
    [Fact]
    public void A_second_call_during_the_wait_starts_the_full_duration_again()
    {
        var (_, overlay) = Scene();

        BlockManager.CallBlock();
        Host.RunFor(3);
        BlockManager.CallBlock();
        Host.RunFor(4.9);
        Assert.True(overlay.ActiveSelf);
        Host.RunFor(0.2);

        Assert.False(overlay.ActiveSelf);
        Assert.Equal([true, true, false], reports);
    }

    /// <summary>
    /// Disabling raises false at once, so the overlay cannot stay up with nobody left to end the
    /// wait. The later call adds no report, even after 6 seconds.
    /// </summary>
    [Fact]
    public void Disabling_the_manager_mid_block_ends_the_block_and_stops_it_listening()
    {
        var (manager, overlay) = Scene();
        BlockManager.CallBlock();

        manager.Enabled = false;
        Assert.False(overlay.ActiveSelf);
        BlockManager.CallBlock();
        Host.RunFor(6);

        Assert.Equal([true, false], reports);
    }

    /// <summary>
    /// Direct activation involves no timer. While disabled the view misses the false and leaves the
    /// overlay as it was; the second view has no object to switch and must log no error.
    /// </summary>
    [Fact]
    public void The_view_follows_direct_activation_only_while_enabled_and_without_a_view_ignores_it()
    {
        var (_, overlay) = Scene();
        var view = SceneObject.FindFirst<BlockView>()!;
        new SceneObject("Empty view").AddComponent<BlockView>();
        Step();

        BlockManager.ActivateBlock(true);
        Assert.True(overlay.ActiveSelf);
        view.Enabled = false;
        BlockManager.ActivateBlock(false);
        Assert.True(overlay.ActiveSelf);
        view.Enabled = true;
        BlockManager.ActivateBlock(false);
        Assert.False(overlay.ActiveSelf);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The duration is changed after the manager has started and still applies to the next call.
    /// The first two BlockEventManager calls have no listener and must not throw; the last one
    /// delivers its 2 seconds.
    /// </summary>
    [Fact]
    public void The_duration_comes_from_the_manager_and_the_second_event_pair_raises_only_to_listeners()
    {
        var (manager, overlay) = Scene();
        manager.duration = 1f;
        BlockManager.CallBlock();
        Host.RunFor(1.05);
        Assert.False(overlay.ActiveSelf);

        BlockEventManager.ActivateBlock(true);
        BlockEventManager.CallBlock(2f);
        float heard = 0;
        BlockEventManager.OnCallBlock += d => heard = d;
        BlockEventManager.CallBlock(2f);
        Assert.Equal(2f, heard);
    }
}
