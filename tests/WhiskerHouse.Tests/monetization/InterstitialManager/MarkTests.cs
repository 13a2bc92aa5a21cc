/*
 * Tests how marks turn a point in the game into a request for an offer. The constructor sets three
 * mark keys, and a mark picks one by index; the request goes through only if that key is on. Tests
 * that call Step before sending a mark let the manager become ready first, while the others send
 * marks early and check what is kept until then. Results are read from the scene's Events, which
 * list windows as they open and close.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>Marks asking for offers: before the manager is ready, keys, bad indexes, delays and open windows.</summary>
public sealed class MarkTests : EngineTest
{
    private readonly OfferTestScene scene;

    public MarkTests()
    {
        scene = new OfferTestScene();
        // By index: 0 is on, 1 is off, 2 is on, and any other index is out of range.
        OfferTestScene.Keys(("play", true), ("shop", false), ("quit", true));
    }

    private static CustomMark Mark(int index, float delay = 0f) =>
        new SceneObject("Mark" + index).AddComponent<CustomMark>(m =>
        {
            m.index = index;
            m.delay = delay;
        });

    [Fact]
    public void Of_three_marks_before_the_manager_is_ready_only_the_last_asks_once_it_is()
    {
        scene.Build(OfferTestScene.Offer("S"), OfferTestScene.Offer("A"));
        var first = Mark(0);
        var second = Mark(2);
        var third = Mark(0);
        // Nothing opens yet. The static markAction has room for one waiting request, so each mark
        // replaces the one before; it is run when the manager gets ready and is null afterwards.
        first.SendCustomMark();
        second.SendCustomMark();
        third.SendCustomMark();
        Assert.Empty(scene.Events);

        Step(2);
        Assert.Equal(["open S"], scene.Events);
        Assert.Null(RoroZiz.InterstitialManager.Mark.markAction);
    }

    [Theory]
    [InlineData(0, "open S")]
    [InlineData(1, "")]
    [InlineData(2, "open S")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void A_mark_asks_only_with_a_key_that_is_switched_on(int index, string opened)
    {
        scene.Build(OfferTestScene.Offer("S"), OfferTestScene.Offer("A"));
        Step(2);
        Mark(index).SendCustomMark();
        Assert.Equal(opened, scene.Events.FirstOrDefault() ?? "");
        // Only 3 and -1 are reported as out of range; index 1 is valid but switched off and stays
        // silent on this point.
        Assert.Equal(index is < 0 or > 2, LogSink.Messages.Any(m => m.Contains("outside the 3 mark keys", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_mark_with_a_bad_index_before_the_manager_is_ready_does_not_silence_the_next_one()
    {
        scene.Build(OfferTestScene.Offer("S"), OfferTestScene.Offer("A"));
        // The bad mark must not leave anything waiting: the steps open nothing, and the next valid
        // mark gets the start offer.
        Mark(7).SendCustomMark();
        Step(2);
        Assert.Empty(scene.Events);

        Mark(0).SendCustomMark();
        Assert.Equal(["open S"], scene.Events);
    }

    [Fact]
    public void A_delayed_mark_shows_the_overlay_and_asks_after_its_delay_in_real_time_while_paused()
    {
        var block = new List<bool>();
        BlockManager.OnActivateBlock += block.Add;
        new SceneObject("Block").AddComponent<BlockManager>();
        scene.Build(OfferTestScene.Offer("S"), OfferTestScene.Offer("A"));
        Step(2);
        // Pausing game time proves that the delay uses real time: nothing at 1.9 s, open at 2.1 s.
        Time.TimeScale = 0f;

        Mark(0, delay: 2f).SendCustomMark();
        // The overlay appears at once, before the delay runs, to cover the wait.
        Assert.Equal([true], block);
        Host.RunFor(1.9);
        Assert.Empty(scene.Events);
        Host.RunFor(0.2);
        Assert.Equal(["open S"], scene.Events);
    }

    [Fact]
    public void A_delayed_mark_whose_key_is_off_shows_no_overlay()
    {
        var block = new List<bool>();
        BlockManager.OnActivateBlock += block.Add;
        new SceneObject("Block").AddComponent<BlockManager>();
        scene.Build(OfferTestScene.Offer("S"));
        Step(2);

        // The key is checked before the overlay is raised, so a mark that will ask for nothing
        // does not block the screen. Running 3 s goes past the 2 s delay.
        Mark(1, delay: 2f).SendCustomMark();
        Host.RunFor(3);
        Assert.Empty(block);
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_window_mark_asks_each_time_it_is_enabled_and_an_open_offer_drops_the_request()
    {
        scene.Build(OfferTestScene.Offer("S"), OfferTestScene.Offer("A"));
        Step(2);
        var window = new SceneObject("Window");
        // Kept inactive while the mark is added, so that the first enabling below is the first
        // request.
        window.SetActive(false);
        window.AddComponent<WindowMark>(m => m.index = 0);

        // Two enablings but one opening: the second request comes while S is open and is dropped,
        // not saved for later. After S is closed, a new enabling is needed to get A.
        window.SetActive(true);
        window.SetActive(false);
        window.SetActive(true);
        Assert.Equal(["open S"], scene.Events);

        OfferTestScene.CloseCurrent();
        window.SetActive(false);
        window.SetActive(true);
        Assert.Equal(["open S", "close S", "open A"], scene.Events);
    }

    [Fact]
    public void A_button_mark_asks_on_its_buttons_click_and_does_nothing_without_one()
    {
        scene.Build(OfferTestScene.Offer("S"));
        Step(2);
        var button = new SceneObject("Play").AddComponent<Button>();
        button.SceneObject.AddComponent<ButtonMark>(m => m.index = 0);
        // A mark on an object without a Button must get through its start without an exception.
        new SceneObject("NoButton").AddComponent<ButtonMark>(m => m.index = 0);
        Step();

        button.OnClick.Invoke();
        Assert.Equal(["open S"], scene.Events);
    }
}
