/*
 * Edits one string with a caret index, while the UI holds which field has focus. While focused,
 * OnUpdate reads the frame's typed text and keys, changes the string, then calls Show to push it
 * to the text component and PlaceCaret to position the blinking bar. Text set from code goes
 * through Filter, whereas typed characters are checked one by one by Accepts. The caret stays
 * between 0 and the text length.
 */
using System.Numerics;
using System.Text;

namespace Hearth.UI;

/// <summary>
/// A single-line text field: a click gives it the keyboard; typed characters go in at the caret, the editing
/// keys move or delete, Enter or a click elsewhere ends the edit. A placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IFocusable
{
    private readonly StringBuilder buffer = new();
    private string text = "";
    private int caret;
    private Image? caretImage;
    /// <summary>
    /// Start of the caret's blink cycle, in real seconds.
    /// </summary>
    private double focusTime;

    public UiText? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set; }
    public char MaskCharacter { get; set; } = '*';
    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    public UiValueEvent<string> OnValueChanged { get; } = new();
    public UiValueEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => ReferenceEquals(Ui.Focused, this);
    public int CaretPosition => caret;

    public string Text
    {
        get => text;
        set
        {
            string v = Filter(value ?? "");
            if (v == text) return;
            text = v;
            // A shorter text could leave the caret past its end, where the next Insert would
            // throw.
            caret = Math.Min(caret, text.Length);
            Show();
            OnValueChanged.Invoke(text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        text = Filter(value ?? "");
        caret = Math.Min(caret, text.Length);
        Show();
    }

    public void Focus()
    {
        if (!IsInteractable) return;
        // Focus moves before Show runs, because Show hides the placeholder by checking IsFocused.
        Ui.MoveFocus(this);
        caret = text.Length;
        focusTime = SceneObject.Engine.Time.RealtimeSinceStartup;
        Show();
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // Focus is taken on the press already; the click that follows calls Focus again and puts
        // the caret at the end once more.
        if (IsInteractable) Focus();
    }

    public void OnFocusLost()
    {
        Show();
        // Runs whether or not the text changed. Enter and Escape both lead here, and Escape keeps
        // the edited text.
        OnEndEdit.Invoke(text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Gives up the keyboard so that a disabled field does not remain the focused one.
        if (IsFocused) Ui.MoveFocus(null);
    }

    protected override void OnUpdate()
    {
        if (!IsFocused) { if (caretImage is not null) caretImage.Enabled = false; return; }
        var input = Ui.Input;
        if (input is not null)
        {
            bool changed = false;
            foreach (char c in input.TypedText)
            {
                if (char.IsControl(c)) continue;
                // A full field ends the loop, while a refused character is only skipped. With a
                // limit of 5 and "abcd" present, typing "xy" adds just the x.
                if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
                if (!Accepts(c, caret)) continue;
                text = text.Insert(caret, c.ToString());
                caret++;
                changed = true;
            }
            if (input.WasKeyPressed(UiKey.Backspace) && caret > 0) { text = text.Remove(caret - 1, 1); caret--; changed = true; }
            if (input.WasKeyPressed(UiKey.Delete) && caret < text.Length) { text = text.Remove(caret, 1); changed = true; }
            if (input.WasKeyPressed(UiKey.Left)) caret = Math.Max(0, caret - 1);
            if (input.WasKeyPressed(UiKey.Right)) caret = Math.Min(text.Length, caret + 1);
            if (input.WasKeyPressed(UiKey.Home)) caret = 0;
            if (input.WasKeyPressed(UiKey.End)) caret = text.Length;
            // Listeners run once per frame however many characters came in, and before Enter or
            // Escape gives up the focus.
            if (changed) { Show(); OnValueChanged.Invoke(text); }
            if (input.WasKeyPressed(UiKey.Enter) || input.WasKeyPressed(UiKey.Escape)) { Ui.MoveFocus(null); return; }
        }
        PlaceCaret();
    }

    /// <summary>
    /// Judges a character by the current text and its insert position: in "12" a minus is accepted
    /// at 0, giving "-12", but refused at 1.
    /// </summary>
    private bool Accepts(char c, int at) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsDigit(c) || (c == '-' && at == 0 && !text.Contains('-')),
        InputContentType.DecimalNumber => char.IsDigit(c) || (c == '-' && at == 0 && !text.Contains('-')) || (c == '.' && !text.Contains('.')),
        _ => true,
    };

    private string Filter(string value)
    {
        // The length is cut before unwanted characters are dropped, so with a limit of 4 an
        // integer field turns "a1b2c3" into "12".
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (ContentType is InputContentType.Standard or InputContentType.Password) return value;
        buffer.Clear();
        // A minus counts only while nothing has been kept yet: "a-1-2" becomes "-12" in an integer
        // field.
        foreach (char c in value)
            if (char.IsDigit(c) || (c == '-' && buffer.Length == 0) || (c == '.' && ContentType == InputContentType.DecimalNumber)) buffer.Append(c);
        return buffer.ToString();
    }

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } t)
        {
            // With rich text off, markup typed by the user appears as plain characters.
            t.RichText = false;
            // One mask character per typed character keeps the caret index valid for the masked
            // text too.
            t.Text = ContentType == InputContentType.Password ? new string(MaskCharacter, text.Length) : text;
        }
        if (Placeholder is { IsDestroyed: false } p) p.Enabled = text.Length == 0 && !IsFocused;
    }

    private void PlaceCaret()
    {
        var t = TextComponent;
        if (t is null || t.IsDestroyed) return;
        if (caretImage is null || caretImage.IsDestroyed)
        {
            var obj = SceneObject.Create("Caret", t.Transform);
            caretImage = obj.AddComponent<Image>();
            // The caret must not take pointer events meant for the field.
            caretImage.RaycastTarget = false;
        }
        double since = SceneObject.Engine.Time.RealtimeSinceStartup - focusTime;
        // Visible for the first 0.55 of each second since focus: shown at 2.3 seconds, hidden at
        // 2.7.
        caretImage.Enabled = since % 1.0 < 0.55;
        caretImage.Color = CaretColor;
        if (t.Font is null && !Ui.TryGetDefaultFont(out _)) return;
        var layout = t.Layout;
        // The layout may hold fewer glyphs than the text has characters, so the index is capped.
        var cursor = t.LocalCursor(layout, Math.Min(caret, layout.GlyphCount));
        float lineHeight = t.ResolvedFont.LineHeight(layout.UsedSize);
        caretImage.Rect.Place(t.Rect.Pivot, new Vector2(2f, lineHeight), cursor, new Vector2(0f, 1f));
    }
}
