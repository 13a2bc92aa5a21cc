/*
 * Checks which element receives a pointer event when several could, and in what order the events
 * arrive. Each test builds panels or buttons on a 1920 by 1080 canvas, where an offset of zero
 * means the point (960, 540), and runs frames through Step and the pointer helpers. The outcome is
 * read from a list of click names, from the event log of a Recorder, or from Ui.Raycast and the
 * capture flags. The helpers take points with y up, whereas IsOverUi takes window points with y
 * down.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class PointerRoutingTests : UiTest
{
    /// <summary>Records what reaches it, so a test can see which of several elements got an event.</summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Holds events in order of arrival. The tests compare the whole list, so an extra or
        /// missing event fails them as well as a wrong order.
        /// </summary>
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEvent e) => Events.Add("enter");
        public void OnPointerExit(PointerEvent e) => Events.Add("exit");
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
        public void OnBeginDrag(PointerEvent e) => Events.Add("begin");
        public void OnDrag(PointerEvent e) => Events.Add("drag");
        public void OnEndDrag(PointerEvent e) => Events.Add("end");
    }

    /// <summary>
    /// Builds two buttons that share a strip: lower spans x 660 to 1060 and upper 860 to 1260, both
    /// y 340 to 740. The point (960, 540) is on both, and upper wins there as the later sibling.
    /// The returned list fills up as the test clicks, and the closing Step runs a frame before the
    /// first pointer input.
    /// </summary>
    private (Canvas canvas, Button lower, Button upper, List<string> clicks) Overlap()
    {
        var canvas = MakeCanvas(1920, 1080);
        var clicks = new List<string>();
        var lower = Add<Button>(canvas, "Lower", new Vector2(400, 400), new Vector2(-100, 0));
        // The button takes its hits through this graphic, which fills the same rectangle.
        lower.SceneObject.AddComponent<Image>();
        lower.OnClick.AddListener(() => clicks.Add("lower"));
        var upper = Add<Button>(canvas, "Upper", new Vector2(400, 400), new Vector2(100, 0));
        upper.SceneObject.AddComponent<Image>();
        upper.OnClick.AddListener(() => clicks.Add("upper"));
        Step();
        return (canvas, lower, upper, clicks);
    }

    [Fact]
    public void Overlapping_panels_give_the_click_to_the_later_sibling_only()
    {
        var (_, lower, upper, clicks) = Overlap();
        Click(new Vector2(960, 540));
        Assert.Equal(["upper"], clicks);
        // x 710 lies left of upper's edge at 860, so only lower is there.
        Click(new Vector2(960 - 250, 540));
        Assert.Equal(["upper", "lower"], clicks);

        // Upper becomes the earlier sibling, which hands the shared strip to lower.
        upper.Transform.SetAsFirstSibling();
        Step();
        Click(new Vector2(960, 540));
        Assert.Equal(["upper", "lower", "lower"], clicks);
    }

    [Fact]
    public void Higher_sort_order_canvas_takes_the_pointer_first()
    {
        var (_, _, _, clicks) = Overlap();
        var top = MakeCanvas(1920, 1080, sortOrder: 5, name: "Top");
        var cover = Add<Button>(top, "Cover", new Vector2(100, 100));
        cover.SceneObject.AddComponent<Image>();
        cover.OnClick.AddListener(() => clicks.Add("cover"));
        Step();
        Click(new Vector2(960, 540));
        Assert.Equal(["cover"], clicks);
        // Below the other canvas the cover no longer gets the click, and the order within that
        // canvas decides again: upper before lower.
        top.SortOrder = -1;
        Step();
        Click(new Vector2(960, 540));
        Assert.Equal(["cover", "upper"], clicks);
    }

    /// <summary>
    /// Visibility and hit testing are separate: with Alpha 0 the button cannot be seen but still
    /// takes the click. Only BlocksRaycasts = false opens the way to lower.
    /// </summary>
    [Fact]
    public void Transparent_group_still_takes_the_click_unless_it_stops_blocking_raycasts()
    {
        var (_, _, upper, clicks) = Overlap();
        var group = upper.SceneObject.AddComponent<UiGroup>();
        group.Alpha = 0f;
        Step();
        Click(new Vector2(960, 540));
        Assert.Equal(["upper"], clicks);

        group.BlocksRaycasts = false;
        Step();
        Click(new Vector2(960, 540));
        Assert.Equal(["upper", "lower"], clicks);
    }

    [Fact]
    public void Non_interactable_group_still_blocks_but_its_button_does_not_click()
    {
        var (canvas, _, upper, clicks) = Overlap();
        var group = upper.SceneObject.AddComponent<UiGroup>();
        group.Interactable = false;
        Step();
        Click(new Vector2(960, 540));
        // An empty list says two things: upper did not react, and the click did not fall through
        // to lower either.
        Assert.Empty(clicks);
        Assert.False(upper.IsInteractable);
        Assert.Equal(SelectionState.Disabled, upper.State);

        // Now the button's own flag is off instead of the group's. The outcome must be the same,
        // so either flag alone is enough to stop the click.
        group.Interactable = true;
        upper.Interactable = false;
        Step();
        Click(new Vector2(960, 540));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Parent_group_applies_to_nested_children_and_can_be_ignored()
    {
        var canvas = MakeCanvas(1920, 1080);
        var outer = Panel(canvas, "Outer", new Vector2(600, 600));
        var outerGroup = outer.SceneObject.AddComponent<UiGroup>();
        outerGroup.Alpha = 0.5f;
        outerGroup.BlocksRaycasts = false;
        var inner = Panel(outer, "Inner", new Vector2(100, 100));
        Step();
        // The outer group switches off hits for itself and for everything nested in it, so nothing
        // is found although inner lies right under the point.
        Assert.Null(Ui.Raycast(Center(inner)));
        var innerGroup = inner.SceneObject.AddComponent<UiGroup>();
        // From here only inner's own group counts for it, and that one still blocks raycasts.
        innerGroup.IgnoreParentGroups = true;
        Step();
        Assert.Equal(inner.SceneObject, Ui.Raycast(Center(inner)));
    }

    [Fact]
    public void Click_on_a_child_graphic_goes_to_the_nearest_handler_above()
    {
        var canvas = MakeCanvas(1920, 1080);
        int clicks = 0;
        // This button has no Image of its own. The hit lands on the icon, which handles no clicks,
        // and is passed up to the button.
        var button = Add<Button>(canvas, "Button", new Vector2(300, 100));
        button.OnClick.AddListener(() => clicks++);
        var icon = Panel(button, "Icon", new Vector2(50, 50));
        Step();
        Click(Center(icon));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Release_outside_the_pressed_element_is_no_click()
    {
        var (_, _, upper, clicks) = Overlap();
        Press(Center(upper));
        Release(new Vector2(10, 10));
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The element that was pressed owns the drag until release. Other, reached halfway, gets only
    /// its enter event and neither the release nor the end of the drag.
    /// </summary>
    [Fact]
    public void Drag_that_leaves_its_element_keeps_going_to_it_and_ends_there()
    {
        var canvas = MakeCanvas(1920, 1080);
        var target = Panel(canvas, "Target", new Vector2(200, 200));
        var rec = target.SceneObject.AddComponent<Recorder>();
        var other = Panel(canvas, "Other", new Vector2(200, 200), new Vector2(600, 0));
        var otherRec = other.SceneObject.AddComponent<Recorder>();
        Step();

        var start = Center(target);
        MoveTo(start);
        Press(start);
        // Two pixels are too little to start a drag, so this move leaves no entry. The move to 40
        // pixels then gives both "begin" and the first "drag".
        MoveTo(start + new Vector2(2, 0));
        MoveTo(start + new Vector2(40, 0));
        MoveTo(Center(other));
        MoveTo(Center(other) + new Vector2(10, 0));
        Release(Center(other) + new Vector2(10, 0));

        // Moving onto other gives "exit" before "drag". After a drag the release gives "up" and
        // "end" but no "click".
        Assert.Equal(["enter", "down", "begin", "drag", "exit", "drag", "drag", "up", "end"], rec.Events);
        Assert.Equal(["enter"], otherRec.Events);
    }

    [Fact]
    public void Short_press_without_moving_clicks_without_dragging()
    {
        var canvas = MakeCanvas(1920, 1080);
        var target = Panel(canvas, "Target", new Vector2(200, 200));
        var rec = target.SceneObject.AddComponent<Recorder>();
        Step();
        Press(Center(target));
        MoveTo(Center(target) + new Vector2(3, 0));
        Release(Center(target) + new Vector2(3, 0));
        // Three pixels of movement still count as a click. Press alone also brings the "enter", as
        // no MoveTo came before it.
        Assert.Equal(["enter", "down", "up", "click"], rec.Events);
    }

    /// <summary>
    /// Capture is decided by where the press began, while PointerOverUi follows the current
    /// position. After leaving the button the two differ, and gameplay code that looks only at
    /// PointerOverUi would take a UI drag for its own.
    /// </summary>
    [Fact]
    public void Ui_press_is_captured_until_released_and_gameplay_press_is_not()
    {
        var (_, _, upper, _) = Overlap();
        Press(Center(upper));
        Assert.True(Ui.PointerOverUi);
        Assert.True(Ui.PointerCaptured);
        MoveTo(new Vector2(10, 10));
        Assert.False(Ui.PointerOverUi);
        Assert.True(Ui.PointerCaptured);
        Release(new Vector2(10, 10));
        Assert.True(Ui.PointerCaptured, "the release frame still belongs to the UI");
        // Capture outlasts the release by that one frame, so a further Step is needed before it
        // drops.
        Step();
        Assert.False(Ui.PointerCaptured);

        // A press that begins on empty screen is not captured at any point.
        Press(new Vector2(10, 10));
        Assert.False(Ui.PointerCaptured);
        Release(new Vector2(10, 10));
        Assert.False(Ui.PointerCaptured);
    }

    [Fact]
    public void Non_raycast_graphics_and_masked_out_parts_let_the_pointer_through()
    {
        var canvas = MakeCanvas(1920, 1080);
        var back = Panel(canvas, "Back", new Vector2(800, 800));
        var front = Panel(canvas, "Front", new Vector2(400, 400));
        front.RaycastTarget = false;
        Step();
        Assert.Equal(back.SceneObject, Ui.Raycast(new Vector2(960, 540)));

        var viewport = Panel(canvas, "Viewport", new Vector2(100, 100));
        viewport.SceneObject.AddComponent<Mask>();
        var big = Panel(viewport, "Content", new Vector2(600, 100));
        Step();
        // The viewport shows x 910 to 1010 of the content, which spans 660 to 1260. At 960 the
        // content is hit.
        Assert.Equal(big.SceneObject, Ui.Raycast(new Vector2(960, 540)));
        // At 1160 the content is cut away by the mask and front ignores raycasts, so the hit goes
        // through both to back.
        Assert.Equal(back.SceneObject, Ui.Raycast(new Vector2(960 + 200, 540)));
    }

    [Fact]
    public void Input_handlers_can_ask_whether_a_window_point_lies_on_the_ui()
    {
        var (_, _, upper, _) = Overlap();
        var c = Center(upper);
        // Converts the y-up centre to a window point. Here both forms give 540, as the button sits
        // at mid-height.
        Assert.True(Ui.IsOverUi(new Vector2(c.X, 1080 - c.Y)));
        Assert.False(Ui.IsOverUi(new Vector2(5, 5)));
        upper.SceneObject.AddComponent<UiGroup>().BlocksRaycasts = false;
        // x 1210 is past lower's right edge at 1060, so only upper could answer. No Step comes
        // between, so the query has to see the new group at once.
        Assert.False(Ui.IsOverUi(new Vector2(c.X + 150, 1080 - c.Y)));
    }

    /// <summary>
    /// One click reaches several components on the same object, in the order they were added. The
    /// toggle has already changed to True when the trigger hears of it, and the disabled trigger is
    /// skipped.
    /// </summary>
    [Fact]
    public void Every_enabled_handler_on_the_hit_object_hears_the_click_in_component_order()
    {
        var canvas = MakeCanvas(1920, 1080);
        var toggle = Add<Toggle>(canvas, "Toggle", new Vector2(100, 100));
        toggle.SceneObject.AddComponent<Image>();
        var heard = new List<string>();
        toggle.OnValueChanged.AddListener(on => heard.Add("toggle " + on));
        var trigger = toggle.SceneObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventKind.Click, _ => heard.Add("trigger"));
        var silent = toggle.SceneObject.AddComponent<EventTrigger>();
        silent.Add(PointerEventKind.Click, _ => heard.Add("disabled trigger"));
        silent.Enabled = false;
        Step();

        Click(new Vector2(960, 540));

        Assert.Equal(["toggle True", "trigger"], heard);
    }
}
