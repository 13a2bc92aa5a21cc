/*
 * Lays out a fixed gallery of widgets in three columns on a 1280 x 720 canvas, so that one
 * screenshot covers them all. Build creates camera and canvas, then places each widget by hand,
 * with Button and ToggleWithLabel assembling the composite ones. Three nested behaviours add what
 * layout alone cannot: PlayLabel reacts to clicks, StrikeThrough repositions a line every frame
 * from measured characters, and SampleGuiWindow draws an immediate-mode window from its own
 * fields. PlayLabel and StrikeThrough look up their siblings on creation, so the widgets they
 * serve must exist before they are added.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using static WhiskerHouse.App.SampleLayout;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "ui-sample": one of every UI widget on a canvas made for 1280 x 720, and an
/// immediate-mode window on top. Play tests read its screenshot; colours and places are fixed here
/// (rectangles are given from the top-left corner of the canvas, y down).
/// </summary>
internal sealed class UiSampleScene : SceneRecipe
{
    public const string SceneName = "ui-sample";

    public static readonly Color Background = new(0.95f, 0.92f, 0.85f);
    public static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Ink = new(0.12f, 0.1f, 0.1f);
    public static readonly Color SliderGreen = new(0.2f, 0.7f, 0.3f);
    public static readonly Color ProgressBlue = new(0.2f, 0.4f, 0.9f);
    public static readonly Color TimerRed = new(0.85f, 0.2f, 0.2f);
    public static readonly Color StarYellow = new(0.98f, 0.8f, 0.1f);
    public static readonly Color Panel = new(1f, 1f, 1f);
    public static readonly Color CheckerDark = new(0.1f, 0.45f, 0.2f);

    public const string Title = "UI sample: витрина виджетов";
    public const string PlayCaption = "Play";
    public const string PlayClicked = "Clicked!";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Hearth.Camera.MainCameraTag };
        camera.AddComponent<Hearth.Camera>(c => c.ClearColor = new Color(0.3f, 0.3f, 0.35f));

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1280, 720); s.MatchWidthOrHeight = 0.5f; });
        var canvas = root.Transform;

        var bg = Image(canvas, "Background", 0, 0, 1280, 720, Background);
        bg.Rect.Stretch();

        Text(canvas, "Title", 20, 14, 760, 48, Title, 32, Ink, bold: true);

        // Left column: controls.
        var play = Button(canvas, "Play", 20, 80, 220, 60, Orange, PlayCaption);
        // Added after Button has returned, because PlayLabel looks up the Button and its caption
        // text when it is created.
        play.SceneObject.AddComponent<PlayLabel>();
        var locked = Button(canvas, "Locked", 20, 150, 220, 60, new Color(0.55f, 0.55f, 0.6f), "Locked");
        locked.Interactable = false;
        var lockIcon = Image(locked.Transform, "Lock", 10, 10, 40, 40, Color.White);
        lockIcon.Sprite = SpriteShapes.Lock;

        // With AllowSwitchOff false the group keeps one toggle on, so Sound is switched on once
        // both toggles have joined.
        var group = Place(new SceneObject("Toggles"), canvas, 20, 225, 300, 40).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        var sound = ToggleWithLabel(group.Transform, "Sound", 0, "Sound", group);
        ToggleWithLabel(group.Transform, "Music", 150, "Music", group);
        sound.IsOn = true;

        var slider = Place(new SceneObject("Slider"), canvas, 20, 285, 300, 30).AddComponent<Slider>();
        var track = slider.SceneObject.AddComponent<Image>();
        track.Sprite = SpriteShapes.RoundedPanel(8); track.Type = ImageType.Sliced; track.Color = new Color(0.75f, 0.75f, 0.75f);
        // Fill and handle share this stretched area as their parent, so both are placed against
        // the slider's full 300 x 30 box.
        var fillArea = Place(new SceneObject("Fill Area"), slider.Transform, 0, 0, 300, 30).GetComponent<UiRect>()!;
        fillArea.Stretch();
        var fill = Image(fillArea.Transform, "Fill", 0, 0, 10, 30, SliderGreen);
        fill.Sprite = SpriteShapes.RoundedPanel(8); fill.Type = ImageType.Sliced;
        fill.Rect.Stretch();
        var handle = Image(fillArea.Transform, "Handle", 0, 0, 40, 40, Color.White);
        handle.Sprite = SpriteShapes.Circle;
        // SizeDelta is measured against the anchors: if the anchors span the area's height of 30,
        // a delta of 10 makes the handle 40 high, a full circle at width 40.
        handle.Rect.SizeDelta = new Vector2(40, 10);
        // The slider moves these two rectangles, so they are connected before the value of 0.6 is
        // set.
        slider.FillRect = fill.Rect; slider.HandleRect = handle.Rect;
        slider.Value = 0.6f;

        var bar = Place(new SceneObject("Progress"), canvas, 20, 340, 300, 26).AddComponent<ProgressBar>();
        var barBack = bar.SceneObject.AddComponent<Image>(); barBack.Color = new Color(0.25f, 0.25f, 0.3f);
        var barFill = Image(bar.Transform, "Fill", 0, 0, 300, 26, ProgressBlue);
        // A Filled image is cut rather than resized: at 0.65 the bar shows 0.65 x 300 = 195 units
        // of its width.
        barFill.Type = ImageType.Filled; barFill.FillMethod = FillMethod.Horizontal;
        bar.FillImage = barFill;
        bar.Value = 0.65f;

        var dropdown = Place(new SceneObject("Dropdown"), canvas, 20, 386, 300, 50).AddComponent<Dropdown>();
        var ddBack = dropdown.SceneObject.AddComponent<Image>();
        ddBack.Sprite = SpriteShapes.RoundedPanel(10); ddBack.Type = ImageType.Sliced; ddBack.Color = Panel;
        dropdown.CaptionText = Text(dropdown.Transform, "Caption", 14, 0, 230, 50, "", 24, Ink, align: BoxAlignment.MiddleLeft);
        var arrow = Image(dropdown.Transform, "Arrow", 254, 12, 26, 26, Ink);
        arrow.Sprite = SpriteShapes.ArrowDown;
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        // Indexes count from zero, so 1 picks "Medium". The options are added first so that the
        // index has an entry to point at, and listeners are not called.
        dropdown.SetValueWithoutNotify(1);

        var field = Place(new SceneObject("Name Field"), canvas, 20, 456, 300, 50).AddComponent<InputField>();
        var fieldBack = field.SceneObject.AddComponent<Image>();
        fieldBack.Sprite = SpriteShapes.RoundedFrame(10, 3); fieldBack.Type = ImageType.Sliced; fieldBack.Color = Ink;
        // Text and placeholder share one rectangle, 14 units in from both sides (14 + 272 + 14 =
        // 300), so typed text starts where the hint did.
        field.TextComponent = Text(field.Transform, "Text", 14, 0, 272, 50, "", 24, Ink, align: BoxAlignment.MiddleLeft);
        field.Placeholder = Text(field.Transform, "Placeholder", 14, 0, 272, 50, "Name...", 24, new Color(0.5f, 0.5f, 0.5f), align: BoxAlignment.MiddleLeft);
        field.Text = "Мурзик";

        // Middle column: scrolling, text, fills.
        var scroll = Place(new SceneObject("Missions"), canvas, 360, 80, 300, 250).AddComponent<ScrollView>();
        var scrollBack = scroll.SceneObject.AddComponent<Image>(); scrollBack.Color = Panel;
        // Clips the rows to the 300 x 250 view; without it the rows scrolled out would be drawn
        // over the widgets around it.
        scroll.SceneObject.AddComponent<Mask>();
        scroll.Horizontal = false;
        var content = Place(new SceneObject("Content"), scroll.Transform, 0, 0, 300, 10).GetComponent<UiRect>()!;
        // Anchored across the top edge with the pivot at the top, so the content takes the view's
        // width and grows downwards as rows are added. The size given to Place is replaced by the
        // zero delta below.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0); content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6; column.Padding = UiPadding.All(8); column.ControlChildWidth = true; column.ForceExpandWidth = true;
        // Height follows the rows. If they keep their 44 units, it is 10 x 44 + 9 x 6 + 2 x 8 =
        // 510, against a view of 250, which leaves 260 to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 1; i <= 10; i++)
        {
            // Even rows are bluish and odd ones orange, which makes scrolling visible. The width
            // of 280 is only a start, since the column controls its children's width.
            var row = Image(content.Transform, "Row " + i, 0, 0, 280, 44, i % 2 == 0 ? new Color(0.85f, 0.9f, 1f) : new Color(1f, 0.9f, 0.8f));
            Text(row.Transform, "Label", 12, 0, 260, 44, $"Mission {i}: <b>{i * 10} fish</b>", 22, Ink, align: BoxAlignment.MiddleLeft);
        }
        scroll.Content = content;

        Text(canvas, "Rich Text", 360, 345, 300, 90,
            "<color=#C03020>Red</color> and <b>bold</b> words, wrapped across lines.", 22, Ink);

        // StrikeThrough relies on this exact wording: it strikes cursor positions 5 to 9, so a
        // change before or inside "99 ₽" needs new indexes there.
        var sale = Text(canvas, "Sale", 360, 440, 300, 40, "Sale 99 ₽ 49 ₽", 28, Ink);
        sale.SceneObject.AddComponent<StrikeThrough>();

        var timer = Image(canvas, "Timer", 360, 500, 100, 100, TimerRed);
        timer.Sprite = SpriteShapes.Circle;
        // A radial fill of 0.7 shows 0.7 x 360 = 252 degrees of the circle.
        timer.Type = ImageType.Filled; timer.FillMethod = FillMethod.Radial360; timer.FillAmount = 0.7f;

        var raw = Place(new SceneObject("Stars"), canvas, 480, 500, 180, 100).AddComponent<RawImage>();
        raw.Texture = SpriteShapes.Star;
        raw.Color = StarYellow;
        // Three by two texture widths over 180 x 100 units make each star 60 x 50.
        raw.UvRect = new ScreenRect(0, 0, 3, 2);
        raw.ScrollSpeed = new Vector2(0.1f, 0);

        // Right column: icons, the second toolkit, a grid.
        UiSprite[] icons = [SpriteShapes.Circle, SpriteShapes.ArrowLeft, SpriteShapes.ArrowRight, SpriteShapes.Paw, SpriteShapes.Fish, SpriteShapes.Star, SpriteShapes.Lock, SpriteShapes.Exclamation, SpriteShapes.Question];
        // Paired with icons by index, so a new icon needs a tint at the same place; a shorter
        // tints array would throw in the loop.
        Color[] tints = [Orange, Ink, Ink, new Color(0.45f, 0.3f, 0.2f), new Color(0.2f, 0.5f, 0.8f), StarYellow, new Color(0.4f, 0.4f, 0.45f), TimerRed, new Color(0.3f, 0.3f, 0.8f)];
        for (int i = 0; i < icons.Length; i++)
        {
            // The step of 62 leaves 6 units between icons of 56. The ninth ends at 700 + 8 x 62 +
            // 56 = 1252; a tenth would end at 1314, past the canvas edge at 1280.
            var icon = Image(canvas, icons[i].Name, 700 + i * 62, 80, 56, 56, tints[i]);
            icon.Sprite = icons[i];
        }

        var widgetPanel = Place(new SceneObject("Trellis Panel"), canvas, 700, 150, 300, 60).AddComponent<Hearth.UI.Trellis.Panel>();
        var panelBack = widgetPanel.SceneObject.AddComponent<Image>();
        panelBack.Sprite = SpriteShapes.RoundedPanel(12); panelBack.Type = ImageType.Sliced; panelBack.Color = new Color(0.3f, 0.6f, 0.55f);
        var label = Place(new SceneObject("Label"), widgetPanel.Transform, 12, 0, 280, 60).AddComponent<Label>();
        label.Text = "Trellis label"; label.FontSize = 26; label.Color = Color.White; label.Alignment = BoxAlignment.MiddleLeft;
        // Moves the panel's alpha from 1 to 0.85 and back, so its exact shade in a screenshot
        // depends on the moment it is taken.
        var pulse = widgetPanel.SceneObject.AddComponent<AlphaTweener>();
        pulse.From = 1f; pulse.To = 0.85f; pulse.Duration = 1f; pulse.Style = TweenStyle.PingPong;

        var grid = Place(new SceneObject("Grid"), canvas, 700, 225, 280, 130).AddComponent<GridLayoutGroup>();
        // Three cells fill the width exactly (3 x 88 + 2 x 8 = 280), so six cells make two rows, 2
        // x 60 + 8 = 128 of the 130 units high.
        grid.CellSize = new Vector2(88, 60); grid.Spacing = new Vector2(8, 8);
        for (int i = 0; i < 6; i++)
        {
            // The float divisor matters: i / 5f runs 0, 0.2 up to 1 across the six cells, where
            // integer division would give 0 for the first five. The 10 x 10 size gives way to
            // CellSize.
            var cell = Image(grid.Transform, "Cell " + i, 0, 0, 10, 10, Color.Lerp(new Color(0.9f, 0.5f, 0.6f), new Color(0.5f, 0.6f, 0.95f), i / 5f));
            cell.Sprite = SpriteShapes.RoundedPanel(10); cell.Type = ImageType.Sliced;
        }

        // A bar turned by its transform: drawn along the diagonal of its unturned box.
        var turned = Image(canvas, "Turned Bar", 720, 430, 160, 24, ProgressBlue);
        turned.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // Centre of the box given above: 720 + 160 / 2 = 800 and 430 + 24 / 2 = 442, negative
        // because anchored y points up. It is set again because the pivot has just moved to the
        // centre, and the 45 degree turn goes around that point.
        turned.Rect.AnchoredPosition = new Vector2(800, -442);
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);

        // A texture made by code, shown through the renderer's own textures (as a minimap's render texture would be).
        var checker = new ImageTexture(2, 2, "Checker") { Smooth = false };
        // Equal colours lie on the diagonals. With smoothing off, each of the 2 x 2 pixels becomes
        // a sharp 60 x 60 square on the 120-unit board; Apply comes after the last SetPixel so
        // that the upload has all four.
        checker.SetPixel(0, 0, CheckerDark); checker.SetPixel(1, 1, CheckerDark);
        checker.SetPixel(1, 0, Color.White); checker.SetPixel(0, 1, Color.White);
        checker.Apply();
        var board = Place(new SceneObject("Checker"), canvas, 720, 520, 120, 120).AddComponent<RawImage>();
        board.SourceTexture = checker;

        // Stands outside the canvas hierarchy, so the canvas scaler does not act on it through a
        // parent.
        new SceneObject("Gui Window").AddComponent<SampleGuiWindow>();
    }

    /// <summary>
    /// The caption becomes a child text of the image, which is where PlayLabel finds it; the Button
    /// component goes on the image's own object.
    /// </summary>
    private static Button Button(Transform parent, string name, float x, float y, float w, float h, Color color, string caption)
    {
        var img = Image(parent, name, x, y, w, h, color);
        img.Sprite = SpriteShapes.RoundedPanel(14);
        img.Type = ImageType.Sliced;
        var button = img.SceneObject.AddComponent<Button>();
        Text(img.Transform, "Caption", 0, 0, w, h, caption, 28, Color.White, bold: true, align: BoxAlignment.MiddleCenter);
        return button;
    }

    /// <summary>
    /// The box ends up in Ink, which replaces the colour passed to Image. The label lies outside
    /// the box, from 48 to 148, so toggles need about 150 units each: the second starts at 150 and
    /// ends at 298 of the group's 300.
    /// </summary>
    private static Toggle ToggleWithLabel(Transform parent, string name, float x, string caption, ToggleGroup group)
    {
        var box = Image(parent, name, x, 0, 40, 40, Panel);
        box.Sprite = SpriteShapes.RoundedFrame(8, 3); box.Type = ImageType.Sliced; box.Color = Ink;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var check = Image(box.Transform, "Check", 6, 6, 28, 28, SliderGreen);
        check.Sprite = SpriteShapes.Check;
        toggle.Checkmark = check;
        toggle.Group = group;
        Text(box.Transform, "Label", 48, 0, 100, 40, caption, 24, Ink, align: BoxAlignment.MiddleLeft);
        return toggle;
    }

    /// <summary>The play button's caption answers its clicks.</summary>
    private sealed class PlayLabel : Behaviour
    {
        protected override void OnCreate()
        {
            var button = GetComponent<Button>()!;
            var caption = GetComponentInChildren<UiText>()!;
            button.OnClick.AddListener(() =>
            {
                // The caption is not set back, so later clicks change nothing on screen but still
                // write the log line.
                caption.Text = PlayClicked;
                Log.Info("UI sample: the play button was clicked.");
            });
        }
    }

    /// <summary>A line through the old price, placed from the laid-out characters' positions.</summary>
    private sealed class StrikeThrough : Behaviour
    {
        /// <summary>
        /// Both are set in OnCreate, before the first OnLateUpdate reads them.
        /// </summary>
        private UiText text = null!;
        private Image line = null!;

        protected override void OnCreate()
        {
            text = GetComponent<UiText>()!;
            line = new SceneObject("Strike").AddComponent<Image>();
            // Parented under the text without keeping its world placement, so the line moves with
            // the text and its rectangle can be given in the text's local units.
            line.Transform.SetParent(Transform, keepWorld: false);
            line.Color = TimerRed;
            // Keeps the line from catching pointer hits meant for what lies beneath it.
            line.RaycastTarget = false;
        }

        /// <summary>
        /// Recomputed every frame, so the line follows a change of window size or font scale
        /// without being told of it.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // "99 ₽" is characters 5 to 9; positions are pixels from the pivot, the line lives in canvas units.
            var a = text.CharacterCursorPixels(5);
            var b = text.CharacterCursorPixels(9);
            // Converts pixels to canvas units: at a scale factor of 2, s is 0.5 and 60 pixels
            // become 30 units. Without a canvas the factor counts as 1.
            float s = 1f / (text.Rect.Canvas?.ScaleFactor ?? 1f);
            float h = text.FirstLineHeightPixels;
            // The line is as wide as the gap between the cursors and centred on their midpoint,
            // half a line height below the cursor's y. Thickness is 8% of the line height but at
            // least 3 units: with h = 56 and s = 0.5 that gives 2.24, so 3 is used.
            line.Rect.Place(text.Rect.Pivot, new Vector2(s * MathF.Abs(b.X - a.X), MathF.Max(3f, 0.08f * h * s)),
                new Vector2(s * 0.5f * (a.X + b.X), s * (a.Y - 0.5f * h)), new Vector2(0.5f, 0.5f));
        }
    }

    /// <summary>An immediate-mode window over the canvas: label, button, toggle, text field and a scroll view.</summary>
    private sealed class SampleGuiWindow : GuiBehaviour
    {
        /// <summary>
        /// Immediate-mode controls are handed their state on every call and return the new one, so
        /// position, scroll, toggle and text live in these fields between calls.
        /// </summary>
        private GuiRect window = new(960, 380, 300, 320);
        private Vector2 scroll;
        private bool collapse = true;
        private string code = "lantern";
        private Gui gui = null!;
        private Action<int>? contents;

        protected override void OnGui(Gui g)
        {
            // Stored before the Window call because Contents receives just the window id and draws
            // through this field.
            gui = g;
            // The delegate is made once and reused, which avoids allocating a new one on every
            // OnGui call.
            contents ??= Contents;
            window = g.Window(123456, window, contents, "Gui window");
        }

        private void Contents(int id)
        {
            gui.Label(new GuiRect(10, 34, 280, 24), "<color=yellow>Warning</color> line");
            // The inner height of 240 is 8 rows x 30, seen through a view 110 high. Changing the
            // row count means changing this height, the loop bound and RowTexts together.
            scroll = gui.BeginScrollView(new GuiRect(10, 62, 280, 110), scroll, new GuiRect(0, 0, 260, 240));
            for (int i = 0; i < 8; i++) gui.Label(new GuiRect(0, i * 30, 260, 30), RowTexts[i]);
            gui.EndScrollView();
            collapse = gui.Toggle(new GuiRect(10, 180, 200, 30), collapse, " Collapse");
            code = gui.TextField(new GuiRect(10, 218, 280, 36), code, 25, '*');
            if (gui.Button(new GuiRect(10, 266, 130, 40), "Clear")) Log.Info("UI sample: the GUI button was clicked.");
            // The top 30 units are the drag handle. The width of 10000 exceeds the window's 300,
            // so the strip covers the full width; the first label starts below it, at 34.
            gui.DragWindow(new GuiRect(0, 0, 10000, 30));
        }

        /// <summary>
        /// Built once, so drawing does not format strings on every call. Index 0 holds "Log row 1".
        /// </summary>
        private static readonly string[] RowTexts = Enumerable.Range(1, 8).Select(i => $"Log row {i}").ToArray();
    }
}
