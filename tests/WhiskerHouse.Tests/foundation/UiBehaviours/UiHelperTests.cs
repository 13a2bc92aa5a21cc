/*
 * Checks small UI and device helpers: visibility and point tests on rectangles, child lookup, a
 * single blank overlay, cursor and sleep settings, and screenshot names. The constructor gives the
 * tests a 1280 × 720 canvas at one unit per pixel, and Rect places centred rectangles on it, so
 * expected edges can be worked out by hand. Visibility and screen-space results are read after a
 * Step, while the point, child and file name helpers are called directly.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using UICalculations;

namespace WhiskerHouse.Tests.Foundation.UiBehaviours;

/// <summary>Screen-rectangle tests, child lists, the blank overlay, the cursor and the keep-awake switch.</summary>
public class UiHelperTests : EngineTest
{
    private readonly Canvas canvas;

    public UiHelperTests()
    {
        UiSystem.Of(Engine).SetScreenSize(1280, 720);
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>(s => s.Mode = CanvasScaleMode.ConstantPixelSize);
    }

    /// <summary>
    /// Anchor and pivot are both the centre, so a position is the offset of the rectangle's middle
    /// from the screen's middle at (640, 360).
    /// </summary>
    private UiRect Rect(Vector2 size, Vector2 position)
    {
        var rect = SceneObject.Create("Rect", canvas.Transform).AddComponent<UiRect>();
        rect.Place(new Vector2(0.5f, 0.5f), size, position, new Vector2(0.5f, 0.5f));
        return rect;
    }

    /// <summary>
    /// Visibility is judged by corners. At x −600 the square spans −10 to 90, so two corners are on
    /// screen and it is only partly visible; at x −740 it spans −150 to −50 and no corner is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(-600, 0, false, true)]
    [InlineData(-740, 0, false, false)]
    [InlineData(0, -310, true, true)]
    [InlineData(0, 310, false, true)]
    public void Corners_count_with_the_lower_edges_inside_and_the_upper_edges_outside(float x, float y, bool fully, bool partly)
    {
        // A 100 × 100 square: at y −310 its bottom edge lies on 0 (in); at y 310 its top edge lies on 720 (out).
        var rect = Rect(new Vector2(100, 100), new Vector2(x, y));
        Step();

        Assert.Equal(fully, rect.IsFullyVisibleFrom(null));
        Assert.Equal(partly, rect.IsVisibleFrom(null));
    }

    [Fact]
    public void The_screen_space_rectangle_is_measured_from_the_top_edge()
    {
        var rect = Rect(new Vector2(200, 100), new Vector2(-340, 210));
        Step();

        // The y axis is flipped: the top edge is at 570 + 50 = 620 from the bottom, which gives
        // 720 − 620 = 100 from the top. The left edge is 300 − 100 = 200.
        var r = rect.RectTransformToScreenSpace();

        // Pivot at (300, 570) from the bottom-left: the top edge lies 100 pixels below the top of the 720-high screen.
        Assert.Equal(new ScreenRect(200, 100, 200, 100), r);
    }

    /// <summary>
    /// The rectangle spans x −50 to 150 and y −50 to 50 around its anchor. The first two points lie
    /// on its border and count as inside; the others are just past the right and top edges.
    /// </summary>
    [Theory]
    [InlineData(150, 50, true)]
    [InlineData(50, -50, true)]
    [InlineData(150.01f, 0, false)]
    [InlineData(0, 51, false)]
    public void A_point_on_the_edge_is_in_the_rectangle(float px, float py, bool inside)
    {
        var rect = Rect(new Vector2(200, 100), new Vector2(50, 0));

        Assert.Equal(inside, ScreenRenderExtensions.IsPointInRect(rect, new Vector2(px, py)));
    }

    [Fact]
    public void Children_are_listed_in_order_optionally_by_tag_and_the_farthest_element_is_found()
    {
        var parent = new SceneObject("Parent");
        var a = SceneObject.Create("A", parent.Transform);
        var b = SceneObject.Create("B", parent.Transform);
        var c = SceneObject.Create("C", parent.Transform);
        b.Tag = "Coin";
        c.Tag = "Coin";
        // A grandchild shows that only direct children are listed.
        SceneObject.Create("Grandchild", a.Transform);
        a.Transform.Position = new Vector3(1, 0, 0);
        b.Transform.Position = new Vector3(0, 0, 5);
        c.Transform.Position = new Vector3(-5, 0, 0);

        Assert.Equal([a.Transform, b.Transform, c.Transform], potentScript.GetChildren(parent.Transform));
        Assert.Equal([b.Transform, c.Transform], potentScript.GetChildren(parent.Transform, "Coin"));
        // B and C are both 5 units from the parent, so the earlier entry wins the tie.
        Assert.Same(b.Transform, potentScript.GetFarElement([a.Transform, b.Transform, c.Transform], parent));
        // An empty list has no farthest element, and the reference object's own transform is
        // returned instead of null.
        Assert.Same(parent.Transform, potentScript.GetFarElement([], parent));
    }

    [Fact]
    public void The_first_blank_handler_stays_the_instance_and_opens_its_overlay()
    {
        var firstBlank = new SceneObject("Blank 1");
        var secondBlank = new SceneObject("Blank 2");
        firstBlank.SetActive(false);
        secondBlank.SetActive(true);
        var first = new SceneObject("Handler 1").AddComponent<BlankUIHandler>(h => h.nextLevelBlankWindow = firstBlank);
        var second = new SceneObject("Handler 2").AddComponent<BlankUIHandler>(h => h.nextLevelBlankWindow = secondBlank);
        Step();

        // The first handler keeps the static instance, and the later one is destroyed rather than
        // replacing it. The static Open therefore shows the first handler's overlay.
        Assert.Same(first, BlankUIHandler.instance);
        Assert.True(second.IsDestroyed);
        BlankUIHandler.Open();
        Assert.True(firstBlank.ActiveSelf);
        first.Close();
        Assert.False(firstBlank.ActiveSelf);
    }

    /// <summary>
    /// Open is static and can be called when no handler exists. It must then report an error
    /// instead of throwing, so the static instance has to be empty when this test begins.
    /// </summary>
    [Fact]
    public void Opening_without_a_blank_handler_logs_an_error()
    {
        BlankUIHandler.Open();

        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no blank overlay"));
    }

    [Fact]
    public void The_cursor_is_shown_and_freed_on_enable_and_the_screen_kept_awake()
    {
        var input = InputSystem.Install(Engine);
        // The cursor state is held twice, by the mouse device and by the engine's screen. Both
        // start hidden and locked, so the assertions prove that the component changed them.
        input.Mouse.CursorVisible = false;
        input.Mouse.CursorLock = CursorLock.Locked;
        Engine.Screen.CursorVisible = false;
        Engine.Screen.CursorLocked = true;

        new SceneObject("Cursor").AddComponent<ShowCursorOnEnable>();
        new SceneObject("Awake").AddComponent<NoSleepDevice>();
        Step();

        Assert.True(input.Mouse.CursorVisible);
        Assert.Equal(CursorLock.Free, input.Mouse.CursorLock);
        Assert.True(Engine.Screen.CursorVisible);
        Assert.False(Engine.Screen.CursorLocked);
        Assert.Equal(ScreenState.NeverSleep, Engine.Screen.SleepTimeout);
    }

    [Fact]
    public void Screenshot_names_carry_the_data_folder_the_size_and_the_local_time()
    {
        var shot = new SceneObject("Shot").AddComponent<HiResScreenScript>();
        shot.TakeHiResShot();
        string name = HiResScreenScript.ScreenShotName(3300, 2550);

        // No frame is stepped after the request, so this checks only that the request is recorded.
        Assert.True(shot.takeHiResShot);
        Assert.Matches(@"^.+/screenshots/screen_3300x2550_\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$", name);
        Assert.StartsWith(Application.DataDirectory + "/screenshots/", name);
    }
}
