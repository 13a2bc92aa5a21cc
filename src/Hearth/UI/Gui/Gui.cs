/*
 * Runs the immediate-mode controls of a frame: RunFrame takes a snapshot of pointer and button
 * state, calls the behaviours in list order, and then settles focus, capture and the rectangles
 * that block the pointer. Controls turn their rectangle into window pixels, test the pointer,
 * append to the UI system's draw list and return their result at once. Numbered controls and
 * cached text layouts are recognised only by call order, so a control must be reached at the same
 * position from one frame to the next to keep its press or focus. Scroll views and windows push an
 * origin and clip that apply until the matching pop.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The immediate-mode GUI: controls are drawn and answered in the same call, once per frame, in window pixels
/// (top-left origin). It is drawn above every canvas; where its windows and controls were last frame, the
/// pointer does not reach the retained UI or gameplay. Text layouts are cached per call slot, so a frame that
/// shows the same texts as the last one lays out and allocates nothing.
/// </summary>
public sealed class Gui
{
    private const float ScrollBarWidth = 14f;

    private readonly UiSystem ui;
    /// <summary>
    /// blocks collects this frame's rectangles while controls run; lastBlocks holds the finished
    /// set, so BlocksPoint has a complete answer even before or during the next run.
    /// </summary>
    private readonly List<GuiRect> blocks = new(), lastBlocks = new();
    /// <summary>
    /// Indexed by textSlot; the list grows to the largest number of texts drawn in one frame and
    /// its entries are reused.
    /// </summary>
    private readonly List<CachedText> texts = new();
    private readonly Stack<(float ox, float oy, GuiRect clip, bool clipped)> frames = new();
    private readonly System.Text.StringBuilder edit = new();
    private int textSlot;
    /// <summary>
    /// Incremented before use, so control ids start at 1 and 0 can mean no control in hotControl
    /// and keyboardControl.
    /// </summary>
    private int nextId;
    /// <summary>
    /// hotControl is the control that took the press and keeps it until release. dragWindow holds a
    /// caller-chosen window id, not a number from nextId.
    /// </summary>
    private int hotControl, keyboardControl, dragWindow;
    private Vector2 dragOffset;
    private float originX, originY;
    private GuiRect clip;
    private bool clipped;
    private int depth;
    private IUiInputSource? input;
    private Vector2 pointer;
    private bool pressed, released, down;
    private float thumbGrab;
    /// <summary>
    /// One caret serves all text fields, because only the field in keyboardControl edits or shows
    /// it.
    /// </summary>
    private int editCaret;

    internal Gui(UiSystem ui) => this.ui = ui;

    public GuiSkin Skin { get; set; } = new();
    public int ScreenWidth => ui.ScreenWidth;
    public int ScreenHeight => ui.ScreenHeight;
    public bool HasKeyboardFocus => keyboardControl != 0;

    /// <summary>The tooltip of the control under the pointer this frame (empty when none has one).</summary>
    public string Tooltip { get; private set; } = "";

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition => pointer;

    internal bool BlocksPoint(Vector2 windowPoint)
    {
        foreach (var r in lastBlocks) if (r.Contains(windowPoint)) return true;
        return false;
    }

    /// <summary>
    /// The per-frame counters must be reset before any behaviour runs, while capture and focus
    /// carry over from the last frame and are settled only after all behaviours have run.
    /// </summary>
    internal void RunFrame(List<GuiBehaviour> behaviours, IUiInputSource? source, UiPointerRouter router)
    {
        input = source;
        // Without a pointer the position is placed far outside the window, so ordinary control
        // rectangles do not contain it and need no separate check.
        pointer = source is { HasPointer: true } ? source.PointerPosition : new Vector2(-1e6f, -1e6f);
        pressed = router.PressedThisFrame;
        released = router.ReleasedThisFrame;
        down = router.IsDown;
        blocks.Clear();
        nextId = 0;
        textSlot = 0;
        originX = originY = 0;
        clipped = false;
        depth = 0;
        frames.Clear();
        Tooltip = "";
        bool anyKeyboardUser = false;
        int keyboardBefore = keyboardControl;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            // An exception is logged and ends only that behaviour's turn; the following ones still
            // run.
            try { b.RunGui(this); }
            catch (Exception e) { Log.Exception(e); }
            anyKeyboardUser = true;
        }
        // Commands added to the list after the GUI must not inherit a clip from it.
        ui.DrawList.SetClip(false, default);
        // A press that no text field claimed takes the keyboard away. With field 3 focused, a
        // press on empty space leaves keyboardControl at 3 and unclaimed, so it becomes 0; a press
        // on field 3 itself sets the claim and keeps it.
        if (pressed && keyboardControl == keyboardBefore && keyboardControl != 0 && !focusClaimedThisFrame) keyboardControl = 0;
        if (!anyKeyboardUser) keyboardControl = 0;
        focusClaimedThisFrame = false;
        // Cleared only after the controls ran, because on the release frame they still compare
        // hotControl with their own id to report a click.
        if (released) { hotControl = 0; dragWindow = 0; }
        lastBlocks.Clear();
        lastBlocks.AddRange(blocks);
    }

    /// <summary>
    /// Raised by TextField when it is pressed, read once at the end of RunFrame and lowered there
    /// for the next frame.
    /// </summary>
    private bool focusClaimedThisFrame;

    // ---- controls ------------------------------------------------------------------------

    public void Label(GuiRect r, string text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        var abs = Absolute(r);
        DrawText(abs, text, style);
    }

    /// <summary>
    /// Unlike Label, a box also keeps the pointer from what lies beneath it.
    /// </summary>
    public void Box(GuiRect r, string text = "", GuiStyle? style = null)
    {
        style ??= Skin.Box;
        var abs = Absolute(r);
        Block(abs);
        DrawBackground(abs, style, style.Background);
        if (text.Length > 0) DrawText(abs, text, style);
    }

    /// <summary>True on the frame the button is released over itself after being pressed on it.</summary>
    public bool Button(GuiRect r, string text, GuiStyle? style = null, string? tooltip = null)
    {
        style ??= Skin.Button;
        // The id is taken on each call, whether or not the pointer is near, so that the ids of
        // later controls do not depend on the pointer.
        int id = ++nextId;
        var abs = Absolute(r);
        Block(abs);
        bool over = Over(abs);
        if (over && tooltip is not null) Tooltip = tooltip;
        // When controls overlap, the one called later overwrites the capture, which matches its
        // being drawn on top.
        if (pressed && over) hotControl = id;
        // Leaving the button and coming back before release still counts as a click; releasing
        // elsewhere does not. The capture is set just above, so press and release within one frame
        // also click.
        bool clicked = released && hotControl == id && over;
        var bg = hotControl == id && down ? style.ActiveBackground : over ? style.HoverBackground : style.Background;
        DrawBackground(abs, style, bg);
        DrawText(abs, text, style);
        return clicked;
    }

    /// <summary>
    /// Follows the same press and release rule as Button. The GUI does not store the value, so the
    /// caller must keep the result and pass it in next frame.
    /// </summary>
    public bool Toggle(GuiRect r, bool value, string text, GuiStyle? style = null, string? tooltip = null)
    {
        style ??= Skin.Toggle;
        int id = ++nextId;
        var abs = Absolute(r);
        Block(abs);
        bool over = Over(abs);
        if (over && tooltip is not null) Tooltip = tooltip;
        if (pressed && over) hotControl = id;
        if (released && hotControl == id && over) value = !value;
        // The square follows the font but leaves 2 pixels above and below in a low row: font size
        // 16 gives 20 in a row 30 high, and 16 in a row 20 high.
        float box = Math.Min(abs.Height - 4, style.FontSize + 4);
        var boxRect = new GuiRect(abs.X + 2, abs.Y + (abs.Height - box) / 2, box, box);
        DrawBackground(boxRect, style, over ? style.HoverBackground : style.Background);
        if (value)
        {
            // A quarter is left free on each side, so a box of 20 gets a mark of 10.
            float inset = box * 0.25f;
            Quad(new GuiRect(boxRect.X + inset, boxRect.Y + inset, box - 2 * inset, box - 2 * inset), style.ActiveBackground.A > 0 ? style.ActiveBackground : style.TextColor);
        }
        DrawText(new GuiRect(abs.X + box + 6, abs.Y, abs.Width - box - 6, abs.Height), text, style);
        return value;
    }

    /// <summary>A one-line text field; a click gives it the keyboard. A mask character hides what is typed.</summary>
    public string TextField(GuiRect r, string text, int maxLength = 0, char mask = '\0', GuiStyle? style = null)
    {
        style ??= Skin.TextField;
        int id = ++nextId;
        var abs = Absolute(r);
        Block(abs);
        bool over = Over(abs);
        if (pressed && over)
        {
            // The caret goes to the end only when the field gains focus; clicking a field that
            // already has it leaves the caret where it was.
            if (keyboardControl != id) editCaret = text.Length;
            keyboardControl = id;
            focusClaimedThisFrame = true;
        }
        bool focused = keyboardControl == id;
        if (focused && input is not null)
        {
            edit.Clear().Append(text);
            // The caller may have passed a shorter text than last frame, and Insert or Remove
            // would throw on a caret beyond its end.
            editCaret = Math.Clamp(editCaret, 0, edit.Length);
            bool changed = false;
            foreach (char c in input.TypedText)
            {
                // A maxLength of 0 means no limit. The limit only stops typing and does not cut a
                // longer text passed in: with limit 3 and "ab", typing "cd" adds only the c.
                if (char.IsControl(c) || (maxLength > 0 && edit.Length >= maxLength)) continue;
                edit.Insert(editCaret++, c);
                changed = true;
            }
            // Removes the character before the caret: "abc" with the caret at 2 becomes "ac" with
            // the caret at 1.
            if (input.WasKeyPressed(UiKey.Backspace) && editCaret > 0) { edit.Remove(--editCaret, 1); changed = true; }
            if (input.WasKeyPressed(UiKey.Delete) && editCaret < edit.Length) { edit.Remove(editCaret, 1); changed = true; }
            if (input.WasKeyPressed(UiKey.Left)) editCaret = Math.Max(0, editCaret - 1);
            if (input.WasKeyPressed(UiKey.Right)) editCaret = Math.Min(edit.Length, editCaret + 1);
            // Leaving the field keeps the edits made so far. The local focused stays true, so the
            // caret is still drawn in this frame.
            if (input.WasKeyPressed(UiKey.Enter) || input.WasKeyPressed(UiKey.Escape)) keyboardControl = 0;
            // An unchanged text is returned as the same string object, which the layout cache
            // relies on because it compares by reference.
            if (changed) text = edit.ToString();
        }
        DrawBackground(abs, style, focused && style.ActiveBackground.A > 0 ? style.ActiveBackground : style.Background);
        string shown = mask != '\0' && text.Length > 0 ? Masked(text.Length, mask) : text;
        var layout = DrawText(abs, shown, style);
        if (focused)
        {
            // An empty text has no layout, so the caret then stands at the left padding.
            float cx = abs.X + style.Padding + (layout is null ? 0 : CaretX(layout, mask != '\0' ? Math.Min(editCaret, shown.Length) : editCaret));
            Quad(new GuiRect(cx, abs.Y + 4, 2, abs.Height - 8), style.TextColor);
        }
        return text;
    }

    /// <summary>
    /// Keeps the last mask string, so that an unchanged length and mask give the same object and
    /// the cached layout still matches.
    /// </summary>
    private string maskCache = "";
    private string Masked(int length, char mask)
    {
        if (maskCache.Length != length || (length > 0 && maskCache[0] != mask)) maskCache = new string(mask, length);
        return maskCache;
    }

    /// <summary>
    /// Gives the left edge of the character at index, or the right edge of the last one when index
    /// is at or past the end.
    /// </summary>
    private static float CaretX(TextLayout l, int index)
    {
        if (l.GlyphCount == 0) return l.LineCount > 0 ? 0 : 0;
        if (index < l.GlyphCount) return l.Glyph(index).X;
        ref readonly var g = ref l.Glyph(l.GlyphCount - 1);
        return g.X + g.Advance;
    }

    /// <summary>
    /// Starts a clipped area showing <paramref name="content"/> (its own coordinates) scrolled by
    /// <paramref name="scroll"/>; the wheel and the bar scroll it. Returns the new scroll position. Pair with <see cref="EndScrollView"/>.
    /// </summary>
    public Vector2 BeginScrollView(GuiRect r, Vector2 scroll, GuiRect content)
    {
        int id = ++nextId;
        var abs = Absolute(r);
        Block(abs);
        // The furthest scroll that still fills the view: content 500 high in a view of 200 can
        // scroll by 300.
        float maxY = Math.Max(0, content.Height - r.Height);
        float maxX = Math.Max(0, content.Width - r.Width);
        if (Over(abs) && input is not null && input.ScrollDelta != 0) scroll.Y -= input.ScrollDelta * 40f;
        bool bar = maxY > 0;
        if (bar)
        {
            var track = new GuiRect(abs.XMax - ScrollBarWidth, abs.Y, ScrollBarWidth, abs.Height);
            // The thumb takes the visible share of the track, but at least 20 pixels to stay easy
            // to grab: 200 of 500 on a track of 200 gives 80.
            float thumbH = Math.Max(20, abs.Height * r.Height / content.Height);
            float thumbY = abs.Y + (abs.Height - thumbH) * (scroll.Y / maxY);
            var thumb = new GuiRect(track.X + 2, thumbY, ScrollBarWidth - 4, thumbH);
            if (pressed && Over(track))
            {
                hotControl = id;
                // Grabbing the thumb keeps the point under the pointer, so it does not jump; a
                // press elsewhere on the track centres the thumb on the pointer.
                thumbGrab = thumb.Contains(pointer) ? pointer.Y - thumbY : thumbH / 2;
            }
            // Reverses the thumb position formula. The height test avoids dividing by zero when
            // the thumb fills the track.
            if (hotControl == id && down && abs.Height > thumbH)
                scroll.Y = (pointer.Y - thumbGrab - abs.Y) / (abs.Height - thumbH) * maxY;
            scroll.Y = Math.Clamp(scroll.Y, 0, maxY);
            // Computed again because dragging or clamping may have changed the scroll, and the
            // thumb would otherwise be drawn one frame late.
            thumbY = abs.Y + (abs.Height - thumbH) * (scroll.Y / maxY);
            Quad(track, Skin.ScrollTrack.Background);
            Quad(new GuiRect(thumb.X, thumbY, thumb.Width, thumbH), Over(track) || hotControl == id ? Skin.ScrollThumb.HoverBackground : Skin.ScrollThumb.Background);
        }
        // Also covers content that fits: maxY is then 0 and any old scroll position returns to 0.
        scroll.Y = Math.Clamp(scroll.Y, 0, maxY);
        scroll.X = Math.Clamp(scroll.X, 0, maxX);
        var view = bar ? new GuiRect(abs.X, abs.Y, abs.Width - ScrollBarWidth, abs.Height) : abs;
        // Places the content point at the scroll position on the view's top-left corner: with the
        // view at y 100, content.Y 0 and scroll 30, the origin is 70, so an item at 30 appears at
        // 100.
        Push(abs.X - scroll.X - content.X, abs.Y - scroll.Y - content.Y, view);
        return scroll;
    }

    /// <summary>
    /// Restores the origin and clip saved by BeginScrollView; without it, later controls would stay
    /// shifted and clipped.
    /// </summary>
    public void EndScrollView() => Pop();

    /// <summary>
    /// A window: a titled panel whose contents are drawn by <paramref name="contents"/> in the window's own
    /// coordinates (0, 0 at its top-left corner). A <see cref="DragWindow"/> inside moves it; returns its new rectangle.
    /// </summary>
    public GuiRect Window(int id, GuiRect r, Action<int> contents, string title, GuiStyle? style = null)
    {
        style ??= Skin.Window;
        // DragWindow runs inside contents, after this line, so a drag moves the window from the
        // next frame on. Subtracting the origin returns to the caller's coordinates, and the
        // caller must pass the returned rectangle back in for the move to last.
        if (dragWindow == id && down) r = new GuiRect(pointer.X - dragOffset.X - originX, pointer.Y - dragOffset.Y - originY, r.Width, r.Height);
        var abs = Absolute(r);
        Block(abs);
        DrawBackground(abs, style, style.Background);
        float titleHeight = style.FontSize + 2 * style.Padding;
        DrawText(new GuiRect(abs.X, abs.Y, abs.Width, titleHeight), title, style);
        Push(abs.X, abs.Y, abs);
        currentWindow = id;
        currentWindowRect = abs;
        // The finally block restores the origin and clip even when contents throws, so the next
        // behaviours do not draw in this window's frame.
        try { contents(id); }
        finally { Pop(); currentWindow = 0; }
        return r;
    }

    private int currentWindow;
    private GuiRect currentWindowRect;

    /// <summary>Inside a window: pressing in this area (window coordinates) drags the window.</summary>
    public void DragWindow(GuiRect area)
    {
        // 0 stands for being outside a window, so only windows with another id can be dragged.
        if (currentWindow == 0) return;
        var abs = Absolute(area).Intersect(currentWindowRect);
        // A button or other control that already captured the press wins, so call this after the
        // window's controls.
        if (pressed && Over(abs) && hotControl == 0)
        {
            dragWindow = currentWindow;
            // Remembers where the window was gripped: a window at x 100 pressed at 130 stores 30,
            // and moving the pointer to 150 puts it at 120.
            dragOffset = new Vector2(pointer.X - currentWindowRect.X, pointer.Y - currentWindowRect.Y);
        }
    }

    // ---- drawing -------------------------------------------------------------------------

    private GuiRect Absolute(GuiRect r) => r.Offset(originX, originY);

    /// <summary>
    /// The clip test keeps scrolled-out parts of a control from reacting where they are not
    /// visible.
    /// </summary>
    private bool Over(GuiRect abs) => abs.Contains(pointer) && (!clipped || clip.Contains(pointer));

    private void Block(GuiRect abs)
    {
        // Nested controls are clipped to a window or scroll view whose rectangle is already
        // recorded, so only the outermost level adds one.
        if (depth == 0) blocks.Add(abs);
    }

    private void Push(float ox, float oy, GuiRect newClip)
    {
        frames.Push((originX, originY, clip, clipped));
        originX = ox;
        originY = oy;
        // Intersecting means a nested area can only narrow the clip, never draw outside its
        // parent.
        clip = clipped ? clip.Intersect(newClip) : newClip;
        clipped = true;
        depth++;
        ui.DrawList.SetWindowClip(true, clip.X, clip.Y, clip.Width, clip.Height);
    }

    private void Pop()
    {
        // A pop without a matching push is ignored.
        if (frames.Count == 0) return;
        (originX, originY, clip, clipped) = frames.Pop();
        depth--;
        ui.DrawList.SetWindowClip(clipped, clip.X, clip.Y, clip.Width, clip.Height);
    }

    private void Quad(GuiRect r, Color c) => ui.DrawList.AddWindowQuad(r.X, r.Y, r.Width, r.Height, c);

    private void DrawBackground(GuiRect r, GuiStyle style, Color fill)
    {
        // A transparent fill means the style has no colour for this state, so the normal
        // background is used.
        if (fill.A <= 0) fill = style.Background;
        Quad(r, fill);
        if (style.Border.A > 0)
        {
            Quad(new GuiRect(r.X, r.Y, r.Width, 1), style.Border);
            Quad(new GuiRect(r.X, r.YMax - 1, r.Width, 1), style.Border);
            Quad(new GuiRect(r.X, r.Y, 1, r.Height), style.Border);
            Quad(new GuiRect(r.XMax - 1, r.Y, 1, r.Height), style.Border);
        }
    }

    /// <summary>
    /// Returns null, and uses no cache slot, when the text is empty or no default font is
    /// available.
    /// </summary>
    private TextLayout? DrawText(GuiRect r, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return null;
        float pad = style.Padding;
        float w = Math.Max(0, r.Width - 2 * pad), h = Math.Max(0, r.Height - 2 * pad);
        if (!ui.TryGetDefaultFont(out var font)) return null;
        if (textSlot == texts.Count) texts.Add(new CachedText());
        // Slots go by call order, so a text added or left out early in the frame shifts the later
        // ones and makes them lay out again.
        var cached = texts[textSlot++];
        var layout = cached.Get(font, text, style, w, h);
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (!g.Visible) continue;
            var color = g.ColorTagged ? g.Color : style.TextColor;
            ui.DrawList.AddGlyph(font.Face(g.Bold), g.Codepoint, r.X + pad + g.X, r.Y + pad + g.Y, g.Size, color);
        }
        return layout;
    }

    /// <summary>The layout of one call slot, redone only when its text or style changed.</summary>
    private sealed class CachedText
    {
        private readonly TextLayout layout = new();
        private string? text;
        /// <summary>
        /// Widths and heights passed in are at least 0, so -1 cannot match and the first call
        /// always runs the layout.
        /// </summary>
        private float width = -1, height = -1, size;
        private BoxAlignment alignment;
        private TextWrap wrap;
        private bool rich, bold;

        public TextLayout Get(Font font, string t, GuiStyle s, float w, float h)
        {
            // The text is compared by reference, which is cheap, but an equal text built anew each
            // frame is laid out again each time.
            if (ReferenceEquals(t, text) && w == width && h == height && s.FontSize == size && s.Alignment == alignment && s.Wrap == wrap && s.RichText == rich && s.Bold == bold)
                return layout;
            text = t; width = w; height = h; size = s.FontSize; alignment = s.Alignment; wrap = s.Wrap; rich = s.RichText; bold = s.Bold;
            // Laid out in white because DrawText applies the style's colour per glyph, so a change
            // of text colour needs no new layout.
            layout.Run(new TextStyle(font, s.FontSize, Color.White, s.Alignment, s.Wrap, TextVerticalOverflow.Overflow, s.RichText, s.Bold), t, w, h);
            return layout;
        }
    }
}
