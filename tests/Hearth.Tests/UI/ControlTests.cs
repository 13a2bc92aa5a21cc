/*
 * Plays a user at the interface controls: sliders, toggles, buttons, dropdowns, input fields,
 * scroll views and progress bars. Each test builds its control on a 1920 by 1080 canvas and runs a
 * Step so that it has a place on the screen. It then acts through the pointer and keyboard helpers
 * or through properties, and checks state and the events collected in lists. Changes that depend
 * on layout or queued keys need another Step before they show, while pointer helpers and many
 * property setters take effect at once.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class ControlTests : UiTest
{
    /// <summary>
    /// Builds a slider whose fill stretches over it and whose change events land in the caller's
    /// list, so tests can count notifications as well as read the value.
    /// </summary>
    private Slider MakeSlider(Canvas canvas, List<float> changes)
    {
        var slider = Add<Slider>(canvas, "Slider", new Vector2(400, 40));
        slider.SceneObject.AddComponent<Image>();
        var fill = Panel(slider, "Fill", default);
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;
        slider.OnValueChanged.AddListener(changes.Add);
        return slider;
    }

    [Fact]
    public void Slider_reports_only_real_changes()
    {
        var canvas = MakeCanvas(1920, 1080);
        var changes = new List<float>();
        var slider = MakeSlider(canvas, changes);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        Step();

        // Only the first assignment changes anything: the second repeats it, and 4.2 rounds to 4
        // because of WholeNumbers.
        slider.Value = 4;
        slider.Value = 4;
        slider.Value = 4.2f;
        Assert.Equal([4f], changes);
        // Clamped to MaxValue, so listeners hear 10 and not 25.
        slider.Value = 25;
        Assert.Equal([4f, 10f], changes);
        slider.SetValueWithoutNotify(2);
        Assert.Equal(2f, slider.Value);
        Assert.Equal([4f, 10f], changes);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_its_fill_shows_the_value()
    {
        var canvas = MakeCanvas(1920, 1080);
        var changes = new List<float>();
        var slider = MakeSlider(canvas, changes);
        Step();
        var r = slider.Rect.ScreenRect;
        // A press alone sets the value, without any drag: a quarter of the way along gives 0.25.
        Press(new Vector2(r.X + r.Width * 0.25f, r.Center.Y));
        Near(0.25f, slider.Value, 0.001f);
        // Of the moves that follow, the two purely vertical ones change nothing and the one beyond
        // the right end is clamped to 1. With the press, that makes three changes: 0.25, 0.75 and
        // 1.
        MoveTo(new Vector2(r.X + r.Width * 0.25f, r.Center.Y + 1));
        MoveTo(new Vector2(r.X + r.Width * 0.75f, r.Center.Y));
        MoveTo(new Vector2(r.X + r.Width * 0.75f, r.Center.Y + 30));
        MoveTo(new Vector2(r.XMax + 500, r.Center.Y));
        Release(new Vector2(r.XMax + 500, r.Center.Y));
        Assert.Equal(3, changes.Count);
        Assert.Equal(1f, slider.Value);
        // The fill's rectangle follows the value only when layout has run, so a Step comes before
        // each reading.
        Step();
        Near(r.XMax, slider.FillRect!.ScreenRect.XMax, 0.01f);
        slider.Value = 0.5f;
        Step();
        Near(r.X + r.Width / 2, slider.FillRect.ScreenRect.XMax, 0.01f);
    }

    /// <summary>
    /// Sets up two toggles side by side in one group. The closing Step lets the group settle, and
    /// when it may not be empty this is where A comes on without a click.
    /// </summary>
    private (ToggleGroup group, Toggle a, Toggle b) Group(bool allowOff)
    {
        var canvas = MakeCanvas(1920, 1080);
        var group = Add<ToggleGroup>(canvas, "Group", new Vector2(600, 100));
        group.AllowSwitchOff = allowOff;
        var a = Add<Toggle>(group, "A", new Vector2(100, 100), new Vector2(-200, 0));
        a.SceneObject.AddComponent<Image>();
        var b = Add<Toggle>(group, "B", new Vector2(100, 100), new Vector2(200, 0));
        b.SceneObject.AddComponent<Image>();
        a.Group = group;
        b.Group = group;
        Step();
        return (group, a, b);
    }

    [Fact]
    public void Toggle_group_that_forces_one_keeps_exactly_one_on()
    {
        var (group, a, b) = Group(allowOff: false);
        Assert.True(a.IsOn);
        Assert.False(b.IsOn);
        Click(Center(b));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        // A second click would switch a lone toggle off; the group refuses, and it refuses the
        // same change made from code below.
        Click(Center(b));
        Assert.True(b.IsOn);
        b.IsOn = false;
        Assert.True(b.IsOn);
        Assert.Same(b, group.FirstOn());
    }

    [Fact]
    public void Toggle_group_that_allows_none_lets_the_last_one_go_off()
    {
        var (group, a, b) = Group(allowOff: true);
        Assert.False(group.AnyOn());
        var seen = new List<bool>();
        a.OnValueChanged.AddListener(seen.Add);
        Click(Center(a));
        // Switching B on turns A off, which A's listener hears as false. The next click turns B
        // off and does not concern A, so A reports just two changes.
        Click(Center(b));
        Click(Center(b));
        Assert.False(group.AnyOn());
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Toggle_shows_its_checkmark_only_while_on()
    {
        var canvas = MakeCanvas(1920, 1080);
        var toggle = Add<Toggle>(canvas, "Toggle", new Vector2(60, 60));
        toggle.SceneObject.AddComponent<Image>();
        var check = Panel(toggle, "Check", new Vector2(40, 40));
        toggle.Checkmark = check;
        toggle.IsOn = false;
        Step();
        Assert.False(check.Enabled);
        Click(Center(toggle));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Button_tint_follows_hover_press_and_disabled_states()
    {
        var canvas = MakeCanvas(1920, 1080);
        var button = Add<Button>(canvas, "Button", new Vector2(200, 80));
        var image = button.SceneObject.AddComponent<Image>();
        button.TargetGraphic = image;
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var blue = new Color(0, 0, 1);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        // The colours stand for normal, hovered, pressed and disabled, in that order. With no fade
        // time the full tint is there as soon as the state changes, so it can be compared exactly.
        button.Colors = new ColorTransition(Color.White, red, green, grey, FadeSeconds: 0f);
        Step();
        Assert.Equal(Color.White, image.Tint);
        MoveTo(Center(button));
        Assert.Equal(red, image.Tint);
        Press(Center(button));
        Assert.Equal(green, image.Tint);
        // The pointer is still over the button after the release, so the tint returns to the hover
        // colour and not to white.
        Release(Center(button));
        Assert.Equal(red, image.Tint);
        button.Interactable = false;
        Step();
        Assert.Equal(grey, image.Tint);
        Assert.NotEqual(blue, image.Tint);
    }

    [Fact]
    public void Dropdown_opens_list_and_choosing_an_option_closes_it()
    {
        var canvas = MakeCanvas(1920, 1080);
        var dropdown = Add<Dropdown>(canvas, "Dropdown", new Vector2(300, 50), new Vector2(0, 200));
        dropdown.SceneObject.AddComponent<Image>();
        var caption = Add<UiText>(dropdown, "Caption", new Vector2(280, 50));
        dropdown.CaptionText = caption;
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Step();
        // The caption shows the first option before anything has been chosen.
        Assert.Equal("Low", caption.Text);

        Click(Center(dropdown));
        Assert.True(dropdown.IsOpen);
        // The list needs a layout pass before its rows can be clicked.
        Step();
        var r = dropdown.Rect.ScreenRect;
        float itemH = dropdown.ItemHeight * ((Canvas)canvas).ScaleFactor;
        // The rows hang below the dropdown, each ItemHeight canvas units high, and Y decreases
        // downwards. Two and a half rows under the lower edge is the middle of the third row,
        // which is index 2, High.
        Click(new Vector2(r.Center.X, r.Y - itemH * 2.5f));
        Step();
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("High", caption.Text);
        Assert.Equal([2], chosen);

        Click(Center(dropdown));
        Step();
        // A click far from the list closes it without choosing, so no second event arrives.
        Click(new Vector2(50, 50));
        Step();
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void Input_field_takes_typing_while_focused_and_ends_the_edit_on_enter()
    {
        var canvas = MakeCanvas(1920, 1080);
        var field = Add<InputField>(canvas, "Field", new Vector2(400, 60));
        field.SceneObject.AddComponent<Image>();
        var text = Add<UiText>(field, "Text", new Vector2(380, 60));
        var placeholder = Add<UiText>(field, "Placeholder", new Vector2(380, 60));
        placeholder.Text = "Name...";
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Step();
        Assert.True(placeholder.Enabled);

        // Typing without focus is dropped and not kept for later: the text after focusing holds
        // none of it.
        Pointer.Type("ignored");
        Step();
        Assert.Equal("", field.Text);

        Click(Center(field));
        Assert.True(field.IsFocused);
        Assert.True(Ui.KeyboardCaptured);
        // Six letters against a limit of five: the last one is cut off.
        Pointer.Type("kitten");
        Step();
        Assert.Equal("kitte", field.Text);
        Pointer.PressKey(UiKey.Backspace);
        Step();
        Assert.Equal("kitt", field.Text);
        // Enter gives up the focus and reports the finished text once; the placeholder stays
        // hidden because the field is not empty.
        Pointer.PressKey(UiKey.Enter);
        Step();
        Assert.False(field.IsFocused);
        Assert.Equal(["kitt"], ended);
        Assert.Equal("kitt", text.Text);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void Password_field_shows_mask_characters()
    {
        var canvas = MakeCanvas(1920, 1080);
        var field = Add<InputField>(canvas, "Field", new Vector2(400, 60));
        var text = Add<UiText>(field, "Text", new Vector2(380, 60));
        field.TextComponent = text;
        field.ContentType = InputContentType.Password;
        // The displayed text is updated by the setter itself, with no Step, and gets one star per
        // character, while Text still returns what was entered.
        field.Text = "abc";
        Assert.Equal("***", text.Text);
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void Scroll_view_pulled_past_its_edge_springs_back()
    {
        var canvas = MakeCanvas(1920, 1080);
        var view = Add<ScrollView>(canvas, "Scroll", new Vector2(400, 300));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<Mask>();
        view.Horizontal = false;
        var content = Panel(view, "Content", default);
        // Ties the content to the top edge of the view at full width, with its pivot on top. A Y
        // of 0 is then the start of the list, and scrolling down raises Y to 1000 - 300 = 700.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, 1000);
        content.Rect.AnchoredPosition = Vector2.Zero;
        view.Content = content.Rect;
        Step();
        Near(1, view.VerticalNormalizedPosition);

        var start = Center(view);
        Press(start);
        MoveTo(start + new Vector2(0, -10));
        // The list is already at its start, so dragging down pulls it past the edge. It must
        // follow, but by less than the 200 pixels the pointer has moved.
        MoveTo(start + new Vector2(0, -200));
        float pulled = content.Rect.AnchoredPosition.Y;
        Assert.True(pulled < 0 && pulled > -200, $"elastic pull should resist, got {pulled}");
        Release(start + new Vector2(0, -200));
        // Gives the spring ninety frames to die down, and half a unit of leftover is accepted.
        Step(90);
        Near(0, content.Rect.AnchoredPosition.Y, 0.5f);

        // The normalized position runs from 1 at the top to 0 at the bottom, which is the full 700
        // units.
        view.VerticalNormalizedPosition = 0;
        Step();
        Near(700, content.Rect.AnchoredPosition.Y, 0.01f);
        // Pushes the content beyond its end; ClampContentNow brings it back to 700 at once,
        // without waiting for frames of springing.
        view.MoveContent(new Vector2(0, 500));
        view.ClampContentNow();
        Near(700, content.Rect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Progress_bar_fills_its_image()
    {
        var canvas = MakeCanvas(1920, 1080);
        var bar = Add<ProgressBar>(canvas, "Bar", new Vector2(300, 30));
        var fill = Panel(bar, "Fill", new Vector2(300, 30));
        fill.Type = ImageType.Filled;
        bar.FillImage = fill;
        bar.Value = 0.3f;
        Assert.Equal(0.3f, fill.FillAmount);
        // Values above 1 are clamped before they reach the image, and the fill changes in the
        // setter, without a Step.
        bar.Value = 7f;
        Assert.Equal(1f, fill.FillAmount);
    }
}
