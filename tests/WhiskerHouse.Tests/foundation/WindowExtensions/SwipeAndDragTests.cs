/*
 * Checks swipe detection and drag-and-drop with a scripted pointer. The helpers build a canvas,
 * place images on it and attach the component under test; the tests then press, move and release
 * at canvas positions and read the raised events, the item's position or its parent. The canvas
 * field is shared by the helpers, so it must be set before an item or slot is made. Time scale is
 * changed in some tests to tell game time from unscaled time.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager.Extensions.DragDrop;
using RoroZiz.UserInterfaceManager.Extensions.Swipe;

namespace WhiskerHouse.Tests.Foundation.WindowExtensions;

/// <summary>Swipes and drag-and-drop driven by the scripted pointer over a 1920 x 1080 canvas (one unit is one pixel).</summary>
public sealed class SwipeAndDragTests : UiEngineTest
{
    private Canvas canvas = null!;

    /// <summary>
    /// Makes its own canvas and records each event as text such as "horizontal True", so a test can
    /// compare both the kind and the order of events.
    /// </summary>
    private SwipeImage SwipeArea(List<string> events)
    {
        canvas = MakeCanvas();
        var image = Add<Image>(canvas, "Swipe", new Vector2(1200, 800));
        var swipe = image.SceneObject.AddComponent<SwipeImage>();
        swipe.eventHorizontal.AddListener(v => events.Add("horizontal " + v));
        swipe.eventVertical.AddListener(v => events.Add("vertical " + v));
        return swipe;
    }

    /// <summary>
    /// Moves in equal parts, one per frame: a shift of 150 over four frames passes 37.5, 75, 112.5
    /// and 150 before the release at the end point.
    /// </summary>
    private void Gesture(Vector2 from, Vector2 by, int frames = 4)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) MoveTo(from + by * i / frames);
        Release(from + by);
    }

    /// <summary>
    /// A swipe needs more than 100 units along an axis: 101 counts and 100 does not. The horizontal
    /// axis is tried first, so (-101, 300) is horizontal although the vertical move is longer. True
    /// stands for movement in the negative direction.
    /// </summary>
    [Theory]
    [InlineData(-150, 0, "horizontal True")]
    [InlineData(150, 0, "horizontal False")]
    [InlineData(0, -150, "vertical True")]
    [InlineData(0, 150, "vertical False")]
    [InlineData(150, 150, "horizontal False")]
    [InlineData(-101, 300, "horizontal True")]
    [InlineData(100, 0, "")]
    [InlineData(-100, -100, "")]
    public void A_release_raises_at_most_one_swipe_with_the_horizontal_one_first(float dx, float dy, string expected)
    {
        var events = new List<string>();
        var swipe = SwipeArea(events);
        Gesture(Center(swipe.GetComponent<Image>()!), new Vector2(dx, dy));
        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void A_disabled_swipe_image_hears_nothing()
    {
        var events = new List<string>();
        var swipe = SwipeArea(events);
        var center = Center(swipe.GetComponent<Image>()!);
        Press(center);
        // Disabled in the middle of a gesture; the 200 units that follow would otherwise be enough
        // for a swipe.
        swipe.Enabled = false;
        MoveTo(center + new Vector2(-200, 0));
        Release(center + new Vector2(-200, 0));
        Assert.Empty(events);
    }

    private (DragDropItem item, DropToSlotLerp drop) Item(Vector2 position)
    {
        var image = Add<Image>(canvas, "Item", new Vector2(80, 80), position);
        var item = image.SceneObject.AddComponent<DragDropItem>();
        var drop = image.SceneObject.AddComponent<DropToSlotLerp>();
        return (item, drop);
    }

    private RectSlot Slot(string name, Vector2 position) =>
        Add<Image>(canvas, name, new Vector2(100, 100), position).SceneObject.AddComponent<RectSlot>();

    /// <summary>
    /// Drops Z so a transform position can be compared with a pointer position.
    /// </summary>
    private static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void An_item_follows_the_drag_only_after_a_second_of_unscaled_hold()
    {
        canvas = MakeCanvas();
        var (item, _) = Item(Vector2.Zero);
        Step();
        // With game time stopped, the hold can only build up from unscaled time.
        Time.TimeScale = 0f;
        var start = Center(item.GetComponent<Image>()!);
        Press(start);
        Host.RunFor(0.5);
        MoveTo(start + new Vector2(300, 0));
        MoveTo(start + new Vector2(320, 0));
        // Half a second of hold is too short, so both moves leave the item where it was.
        Assert.Equal(start, Flat(item.Transform));

        Host.RunFor(0.5);
        // The hold has now lasted a full second, so this move takes the item straight to the
        // pointer, offset (340, 10), and not just by the distance since the last move.
        MoveTo(start + new Vector2(340, 10));
        Assert.Equal(start + new Vector2(340, 10), Flat(item.Transform));
        Step();
        Assert.Equal(start + new Vector2(340, 10), Center(item.GetComponent<Image>()!));

        Release(start + new Vector2(340, 10));
        Assert.False(item.pressed);
        // A release clears the hold, so the next drag has to wait its full second again.
        Assert.Equal(0f, item.timeHold);
    }

    [Fact]
    public void A_dropped_item_glides_to_the_nearest_slot_and_becomes_its_child()
    {
        canvas = MakeCanvas();
        var far = Slot("Far", new Vector2(400, 0));
        var near = Slot("Near", new Vector2(0, 200));
        // The closest slot of the three, at 50 units, is switched off and must be passed over in
        // favour of the one at 200.
        var hidden = Slot("Hidden", new Vector2(0, 50));
        hidden.SceneObject.SetActive(false);
        new SceneObject("Slots").AddComponent<SlotsContainer>();
        var (_, drop) = Item(Vector2.Zero);
        Step();

        var at = Center(drop.GetComponent<Image>()!);
        Press(at);
        Release(at);
        Assert.True(drop._lerping);
        // The item changes parent only when the glide ends, and 1.1 seconds is long enough for
        // that.
        Host.RunFor(1.1);
        Assert.Same(near.Transform, drop.Transform.Parent);
        Step();
        Assert.True(Vector2.Distance(Center(near.GetComponent<Image>()!), Center(drop.GetComponent<Image>()!)) < 60f);
        Assert.Same(drop.Transform.Parent, near.Transform);
        Assert.NotSame(far.Transform, drop.Transform.Parent);
    }

    [Fact]
    public void Equally_near_slots_go_to_the_earlier_one_and_none_within_250_units_leaves_the_item()
    {
        canvas = MakeCanvas();
        var first = Slot("First", new Vector2(100, 0));
        var second = Slot("Second", new Vector2(-100, 0));
        // Exactly 250 units away, which is already out of reach.
        var outOfReach = Slot("Out", new Vector2(0, 250));
        var container = new SceneObject("Slots").AddComponent<SlotsContainer>();
        var (_, drop) = Item(Vector2.Zero);
        Step();
        Assert.Equal([first, second, outOfReach], container.RectSlots);
        // Both candidates are 100 units away, so their order in the container decides.
        Assert.Same(first.RectTransform, drop.NearestSlot());

        first.SceneObject.SetActive(false);
        second.SceneObject.SetActive(false);
        // The item's own rectangle is the answer for "no slot in reach", and a release then starts
        // no glide.
        Assert.Same(drop.Rect, drop.NearestSlot());
        var at = Center(drop.GetComponent<Image>()!);
        Press(at);
        Release(at);
        Assert.False(drop._lerping);
        Host.RunFor(1);
        Assert.Same(canvas.Transform, drop.Transform.Parent);
    }

    [Fact]
    public void At_time_scale_zero_a_drop_waits_until_touched_again_then_settles_where_it_stands()
    {
        canvas = MakeCanvas();
        var slot = Slot("Slot", new Vector2(150, 0));
        new SceneObject("Slots").AddComponent<SlotsContainer>();
        var (_, drop) = Item(Vector2.Zero);
        Step();
        Time.TimeScale = 0f;
        var at = Center(drop.GetComponent<Image>()!);
        Press(at);
        Release(at);
        // The glide runs on game time, so a second at scale zero moves nothing and the parent
        // stays the canvas.
        Host.RunFor(1);
        Assert.Equal(at, Flat(drop.Transform));
        Assert.Same(canvas.Transform, drop.Transform.Parent);

        // Touching it again interrupts the approach; the release that follows starts a new one, which
        // settles at once because the interrupted one parents the item where it stands.
        Press(at);
        // The new parent is set by the press alone, and the item keeps its place although the
        // slot's centre is 150 units away.
        Assert.Same(slot.Transform, drop.Transform.Parent);
        Assert.Equal(at, Flat(drop.Transform));
    }
}
