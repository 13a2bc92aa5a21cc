/*
 * Drives a CarouselController through engine frames and checks element positions, indexes, toggles
 * and change events. The constructor prepares the canvas and the pointer, Build makes a carousel
 * on that canvas and runs the frame in which it initialises, and the tests then step it from code
 * or through MovePointer and Swipe. Stepping only starts an easing, so a test that checks resting
 * positions calls Settle first. The indexes reported by the carousel collect in one shared list,
 * which begins with the 0 reported at initialisation.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation.Carousel;

/// <summary>
/// The carousel on a 1920×1080 canvas of one pixel per unit, driven by a manual pointer on the manual clock.
/// Full-screen elements are 1920 wide, so the row of five lies at −2W … 2W around the current element.
/// </summary>
public class CarouselControllerTests : EngineTest
{
    /// <summary>
    /// Equal to the width given to SetScreenSize, and so the distance between neighbouring
    /// full-screen elements. If one changes without the other, the expected positions no longer
    /// hold.
    /// </summary>
    private const float W = 1920f;
    private static readonly Vector2 Middle = new(960, 540);

    private readonly UiSystem ui;
    private readonly ManualUiInput pointer = new();
    private readonly Canvas canvas;
    /// <summary>
    /// Filled by the listener that Build adds. A test that wants only later changes has to clear it
    /// first, because initialisation already reports index 0.
    /// </summary>
    private readonly List<int> changes = new();

    public CarouselControllerTests()
    {
        ui = UiSystem.Of(Engine);
        ui.Input = pointer;
        ui.SetScreenSize(1920, 1080);
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        // One canvas unit stays one pixel, so swipe distances in pixels can be compared directly
        // with element positions.
        obj.AddComponent<CanvasScaler>(s => s.Mode = CanvasScaleMode.ConstantPixelSize);
    }

    /// <summary>
    /// Returns the elements in creation order, which is the order of their indexes. The carousel's
    /// own Elements list runs from left to right instead, so after wrapping the two orders differ.
    /// </summary>
    private (CarouselController carousel, CarouselElement[] items) Build(int count, Action<CarouselController>? setup = null,
        Vector2? rectSize = null, bool start = true)
    {
        CarouselController carousel = null!;
        var items = new CarouselElement[count];
        // The controller and its children are created in one batch before the first Step, so the
        // initialisation in that frame finds the whole row.
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Carousel", canvas.Transform);
            carousel = obj.AddComponent<CarouselController>(c =>
            {
                // Set before the caller's setup runs, so a test can still override it, as the
                // long-frame test does with 50.
                c.TweenSpeed = 10f;
                setup?.Invoke(c);
            });
            // A given size makes a narrower, centred viewport. Without one the carousel fills the
            // canvas and its elements become 1920×1080.
            if (rectSize is { } size) carousel.Rect.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
            else carousel.Rect.Stretch();
            for (int i = 0; i < count; i++)
            {
                var child = SceneObject.Create("Item " + i, obj.Transform);
                child.AddComponent<Image>();
                items[i] = child.AddComponent<CarouselElement>();
            }
        });
        // Subscribed before the first Step, otherwise the change reported by the initialisation
        // would be missed.
        carousel.OnChangeElement.AddListener(changes.Add);
        if (start) Step();
        return (carousel, items);
    }

    /// <summary>
    /// Sets the position and the button together and then runs one frame, so a press, a move and a
    /// release need separate calls to be seen as separate events.
    /// </summary>
    private void MovePointer(Vector2 at, bool down)
    {
        pointer.MoveToScreenPoint(at, ui.ScreenHeight);
        pointer.SetButton(0, down);
        Step();
    }

    /// <summary>Presses in the middle, starts the drag 10 pixels on, then travels <paramref name="dx"/> (and dy) from there and lets go.</summary>
    private void Swipe(float dx, float dy = 0f)
    {
        MovePointer(Middle, true);
        // The 10 pixels that start the drag don't count towards the travel. With dx = −299 the
        // pointer ends 309 pixels from the press, yet the carousel doesn't step. A dx of zero
        // starts to the right.
        var begin = Middle + new Vector2(dx < 0 ? -10 : 10, 0);
        MovePointer(begin, true);
        MovePointer(begin + new Vector2(dx, dy), true);
        MovePointer(begin + new Vector2(dx, dy), false);
    }

    /// <summary>
    /// The condition is never true, so the run goes on to its limit of 120 rather than stopping
    /// when the easing ends. Callers check IsEasing themselves where it matters.
    /// </summary>
    private void Settle() => Host.RunUntil(() => false, 120);

    private static float X(ICarouselElement e) => e.Position.X;

    [Fact]
    public void Building_five_wraps_two_to_the_left_and_centres_the_first()
    {
        var (carousel, items) = Build(5);

        Assert.True(carousel.IsInit);
        Assert.Same(items[0], carousel.CurrentElement);
        Assert.Equal([0], changes);
        // Elements 3 and 4 start at 3W and 4W and are moved left by the row length of 5W, which
        // puts them at −2W and −W, ahead of element 0.
        Assert.Equal([items[3], items[4], items[0], items[1], items[2]], carousel.Elements);
        Assert.Equal([-2 * W, -W, 0, W, 2 * W], carousel.Elements.Select(X));
        Assert.All(items, i => Assert.Equal(new Vector2(W, 1080), i.Size));
        // Measured before the wraps, from 0 … 4W: (4W + W/2 − (0 − W)) · 0.45.
        Assert.Equal(5.5f * W * 0.45f, carousel.RespawnDistance, 0.01f);
    }

    /// <summary>
    /// The limit lies at 300 and is inclusive on both sides. A swipe to the left goes to the next
    /// index, one to the right goes back and wraps from 0 to 4. These distances stay below W/2 =
    /// 960, so the drag itself doesn't change the centred element and only the release decides.
    /// </summary>
    [Theory]
    [InlineData(-299f, 0)]
    [InlineData(-300f, 1)]
    [InlineData(299f, 0)]
    [InlineData(300f, 4)]
    public void A_swipe_steps_only_from_the_drag_delta_on(float travel, int expected)
    {
        var (carousel, items) = Build(5);

        Swipe(travel);
        Settle();

        Assert.Equal(expected, carousel.CurrentElementId);
        Assert.True(MathF.Abs(X(items[expected])) < 0.01f, $"element {expected} at {X(items[expected])}");
        Assert.False(carousel.IsEasing);
    }

    [Fact]
    public void Vertical_orientation_decides_the_swipe_by_the_vertical_travel()
    {
        var (carousel, _) = Build(5, c => c.Orientation = CarouselController.CarouselOrientations.Vertical);

        // The horizontal travel of 50 is under the limit of 300 and the vertical 320 is over it,
        // so a step proves that the vertical axis was read. Positive travel goes to the previous
        // element here too.
        Swipe(-50f, 320f);
        Settle();

        Assert.Equal(4, carousel.CurrentElementId);
    }

    [Fact]
    public void A_drag_that_changes_the_centred_element_eases_to_it_without_a_further_step()
    {
        var (carousel, items) = Build(5);

        // After 1100 pixels element 0 is about 1100 from the centre and element 1 only about 1920
        // − 1100 = 820, so element 1 becomes current during the drag. The release is also past the
        // 300 limit, and a second step there would end on element 2.
        Swipe(-1100f);
        Assert.Equal(1, carousel.CurrentElementId);
        Settle();

        Assert.Equal(1, carousel.CurrentElementId);
        Assert.True(MathF.Abs(X(items[1])) < 0.01f);
        Assert.Equal([0, 1], changes);
    }

    [Fact]
    public void Stepping_wraps_around_the_indexes_and_the_row_keeps_neighbours_on_both_sides()
    {
        var (carousel, items) = Build(5);

        carousel.MoveToPreviousElement();
        // The index changes as soon as the step is asked for; only the positions need Settle.
        Assert.Equal(4, carousel.CurrentElementId);
        Settle();
        carousel.MoveToNextElement();
        Assert.Equal(0, carousel.CurrentElementId);
        Settle();

        // Seven steps go past the end of the five indexes: step 5 is back on element 0 and step 7
        // ends on element 2. The positions are rounded and sorted before the comparison, so it
        // checks which slots are filled and not which element fills them.
        for (int step = 1; step <= 7; step++)
        {
            carousel.MoveToNextElement();
            Settle();
            int current = step % 5;
            Assert.Equal(current, carousel.CurrentElementId);
            Assert.True(MathF.Abs(X(items[current])) < 0.01f);
            // Wrapping keeps the five slots filled around the centre.
            Assert.Equal([-2 * W, -W, 0, W, 2 * W], carousel.Elements.Select(e => MathF.Round(X(e))).Order());
        }
    }

    [Fact]
    public void The_easing_never_passes_the_centre_even_on_a_long_frame()
    {
        var (carousel, items) = Build(3, c => c.TweenSpeed = 50f);

        carousel.MoveToNextElement();
        // Speed times frame time is 50 × 0.5 = 25. An easing that scaled the remaining distance by
        // that factor without a limit would shoot far past the centre.
        Host.StepSeconds(0.5);

        Assert.Equal(0f, X(items[1]), 0.01f);
        Assert.False(carousel.IsEasing);
    }

    [Fact]
    public void Auto_scroll_steps_on_real_time_and_pausing_holds_its_timer()
    {
        var (carousel, _) = Build(5, c =>
        {
            c.IsAutoScroll = true;
            c.AutoScrollTime = 1f;
        });
        // With scaled time stopped, a step can only come from a timer that runs on real time.
        Time.TimeScale = 0f;

        // The timer gathers 0.5 s, holds through the 3 s of pause and reaches 0.95 s after the
        // resume, still short of 1 s. The last 0.1 s brings it to 1.05 s and the step comes. A
        // pause that cleared the timer would fail the later check, one that let it run the
        // earlier.
        Host.RunFor(0.5);
        carousel.Pause();
        Host.RunFor(3);
        Assert.Equal(0, carousel.CurrentElementId);

        carousel.Resume();
        Host.RunFor(0.45);
        Assert.Equal(0, carousel.CurrentElementId);
        Host.RunFor(0.1);
        Assert.Equal(1, carousel.CurrentElementId);

        // The next step waits for the easing to end and then the full time again.
        Settle();
        Assert.True(carousel.IsAutoScrolling);
        Host.RunFor(1.05);
        Assert.Equal(2, carousel.CurrentElementId);
    }

    [Fact]
    public void A_drag_stops_the_auto_scroll_until_the_easing_after_it_ends()
    {
        var (carousel, _) = Build(5, c =>
        {
            c.IsAutoScroll = true;
            c.AutoScrollTime = 0.5f;
        });

        MovePointer(Middle, true);
        MovePointer(Middle + new Vector2(-10, 0), true);
        Assert.False(carousel.IsAutoScrolling);
        // The pointer is held for twice the auto-scroll time without a step. The release then
        // comes with no travel since the drag began, so the easing returns to the same element
        // before auto-scroll goes on.
        Host.RunFor(1);
        Assert.Equal(0, carousel.CurrentElementId);
        MovePointer(Middle + new Vector2(-10, 0), false);
        Settle();
        Assert.True(carousel.IsAutoScrolling);
    }

    /// <summary>
    /// Has to be called before Build, because the carousel's setup takes the group. The row
    /// therefore starts out beneath the carousel in sibling order. Five dots of 40 with four gaps
    /// of 20 need 280 of its 400 units.
    /// </summary>
    private ToggleGroup TogglesRow()
    {
        var row = SceneObject.Create("Toggles", canvas.Transform);
        var group = row.AddComponent<ToggleGroup>();
        group.Rect.Place(new Vector2(0.5f, 0f), new Vector2(400, 60), new Vector2(0, 40), new Vector2(0.5f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = 20);
        return group;
    }

    private static ObjectTemplate ToggleTemplate() => new("Dot", () =>
    {
        var dot = new SceneObject("Dot");
        dot.AddComponent<Image>().Rect.SetSize(40, 40);
        dot.AddComponent<Toggle>();
        return dot;
    });

    [Fact]
    public void Toggles_follow_the_current_element_and_a_click_on_one_moves_there()
    {
        var group = TogglesRow();
        var (carousel, items) = Build(5, c =>
        {
            c.HasToggles = true;
            c.TogglesContainer = group;
            c.ToggleTemplate = ToggleTemplate();
        });
        // Over the full-screen elements, so the pointer reaches the toggles.
        group.Transform.SetAsLastSibling();
        Step();

        Assert.Equal(5, carousel.Toggles.Count);
        Assert.Equal([true, false, false, false, false], carousel.Toggles.Select(t => t.IsOn));

        // The toggles are compared before Settle, so they have to follow the new index at once and
        // not at the end of the easing.
        carousel.MoveToNextElement();
        Assert.Equal([false, true, false, false, false], carousel.Toggles.Select(t => t.IsOn));
        Settle();

        // Index 3 is the fourth dot. The click goes through the pointer at its place on screen, so
        // this also covers the hit test and not just the handler.
        var third = carousel.Toggles[3];
        var at = third.Rect.ScreenRect.Center;
        MovePointer(at, true);
        MovePointer(at, false);
        Assert.Equal(3, carousel.CurrentElementId);
        Settle();
        Assert.True(MathF.Abs(X(items[3])) < 0.01f);
        Assert.Equal([false, false, false, true, false], carousel.Toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void Rebuilding_replaces_the_toggles()
    {
        var group = TogglesRow();
        var (carousel, _) = Build(3, c =>
        {
            c.HasToggles = true;
            c.TogglesContainer = group;
            c.ToggleTemplate = ToggleTemplate();
        });
        // A copy, so the old toggles can still be checked after the rebuild has replaced them.
        var old = carousel.Toggles.ToArray();

        carousel.Rebuild();
        Step();

        Assert.Equal(3, carousel.Toggles.Count);
        Assert.All(old, t => Assert.True(t.IsDestroyed));
        // Counting the container's children shows that the old toggles have left the scene tree as
        // well as the carousel's list.
        Assert.Equal(3, group.Transform.ChildCount);
    }

    /// <summary>
    /// Elements of 400 with gaps of 40 lie 440 apart. Two of them need 840 of the 1000 wide
    /// viewport and fit, three need 1280 and don't.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Custom_size_locks_wrapping_when_the_elements_fit_the_width(int count, bool locked)
    {
        var (carousel, items) = Build(count, c =>
        {
            c.ElementsSize = CarouselController.SizeTypes.Custom;
            c.Size = new Vector2(400, 300);
            c.Offset = 40;
        }, rectSize: new Vector2(1000, 400));

        Assert.Equal(2, carousel.MinCountElements);
        Assert.Equal(locked, carousel.IsLockRespawn);
        Assert.All(items, i => Assert.Equal(new Vector2(400, 300), i.Size));
        if (locked)
        {
            // A locked row isn't wrapped, so it starts at the centre with nothing to its left, and
            // a step shifts both elements by 440. With three elements the last one wraps from 880
            // to 880 − 3 · 440 = −440.
            Assert.Equal([0f, 440f], carousel.Elements.Select(X));
            carousel.MoveToNextElement();
            Settle();
            Assert.Equal([-440f, 0f], carousel.Elements.Select(e => MathF.Round(X(e))));
        }
        else Assert.Equal([-440f, 0f, 440f], carousel.Elements.Select(X));
    }

    [Fact]
    public void Hiding_the_only_element_deactivates_the_carousel()
    {
        var (carousel, items) = Build(1);

        // The result is checked without a frame in between, so hiding has to take effect within
        // the call.
        items[0].Hide();

        Assert.False(carousel.SceneObject.ActiveSelf);
        Assert.Empty(carousel.Elements);
    }

    [Fact]
    public void Hiding_the_centred_element_closes_the_gap_and_its_left_neighbour_becomes_current()
    {
        var (carousel, items) = Build(5);

        changes.Clear();
        items[0].Hide();

        // The elements to the left move right by W to close the gap: element 4 goes from −W to 0
        // and element 3 from −2W to −W, while the right side stays where it is. With element 0
        // gone, element 4 has index 3.
        Assert.Same(items[4], carousel.CurrentElement);
        Assert.Equal(3, carousel.CurrentElementId);
        // The change event reports the index the new current element keeps, not its place before the gap closed.
        Assert.Equal([3], changes);
        Assert.Equal([items[3], items[4], items[1], items[2]], carousel.Elements);
        Assert.Equal([-W, 0, W, 2 * W], carousel.Elements.Select(X));
        Assert.Equal([items[1], items[2], items[3], items[4]], carousel.ElementsIndex);
    }

    [Fact]
    public void Destroying_an_element_right_of_the_centre_pulls_the_later_ones_left_and_drops_its_toggle()
    {
        var group = TogglesRow();
        var (carousel, items) = Build(5, c =>
        {
            c.HasToggles = true;
            c.TogglesContainer = group;
            c.ToggleTemplate = ToggleTemplate();
        });
        var toggleOfOne = carousel.Toggles[1];

        // Only element 2 has to move, from 2W to W, because the gap is on the right; the centre
        // and the left side keep their places.
        SceneObject.Destroy(items[1].SceneObject);
        Step();

        Assert.Same(items[0], carousel.CurrentElement);
        Assert.Equal([items[3], items[4], items[0], items[2]], carousel.Elements);
        Assert.Equal([-2 * W, -W, 0, W], carousel.Elements.Select(X));
        Assert.Equal(4, carousel.Toggles.Count);
        Assert.True(toggleOfOne.IsDestroyed);

        // The toggles left behind still pick their own elements.
        carousel.Toggles[1].SceneObject.GetComponent<EventTrigger>()!.OnPointerClick(null!);
        // Toggles[1] is now the one made for element 2, whose index went from 2 to 1. A toggle
        // that kept its old index 2 would pick element 3 instead.
        Assert.Same(items[2], carousel.CurrentElement);
    }

    [Fact]
    public void Without_elements_a_drag_does_nothing_and_no_change_is_reported()
    {
        var (carousel, _) = Build(0);

        // The travel of 400 is past the limit of 300, so with elements present this swipe would
        // step.
        Swipe(-400f);
        Settle();

        Assert.Null(carousel.CurrentElement);
        Assert.Empty(changes);
    }

    [Fact]
    public void Initialisation_waits_for_the_end_of_the_first_frame_and_can_be_left_to_code()
    {
        // Build has already run a frame when the first checks are made, so they show that the flag
        // really holds the initialisation back.
        var (carousel, items) = Build(3, c => c.IsInitOnStart = false);
        Assert.False(carousel.IsInit);
        Assert.Null(carousel.CurrentElement);

        carousel.Initialization();
        // The second call has to change nothing: a repeated initialisation would report index 0
        // twice.
        carousel.Initialization();

        Assert.True(carousel.IsInit);
        Assert.Same(items[0], carousel.CurrentElement);
        Assert.Equal([0], changes);
    }

    /// <summary>
    /// Records the calls in order and doesn't pass them on to the base class. Build adds plain
    /// elements, so the test that uses this class makes its own row.
    /// </summary>
    private sealed class Tracked : CarouselElement
    {
        public readonly List<string> Calls = new();
        public override void Activate() => Calls.Add("activate");
        public override void Deactivate() => Calls.Add("deactivate");
    }

    [Fact]
    public void The_current_element_hears_that_it_is_activated_and_the_previous_one_deactivated()
    {
        Tracked first = null!, second = null!;
        CarouselController carousel = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Carousel", canvas.Transform);
            carousel = obj.AddComponent<CarouselController>(c => c.TweenSpeed = 10f);
            carousel.Rect.Stretch();
            first = SceneObject.Create("A", obj.Transform).AddComponent<Tracked>();
            second = SceneObject.Create("B", obj.Transform).AddComponent<Tracked>();
        });
        Step();

        // There is no Settle after the step, so both notifications have to come with the change of
        // index and not when the easing ends.
        carousel.MoveToNextElement();

        Assert.Equal(["activate", "deactivate"], first.Calls);
        Assert.Equal(["activate"], second.Calls);
    }
}
