/*
 * Keeps a chosen index into a caller-filled list of strings and mirrors that option in a caption.
 * Clicking toggles a popup that Show builds from scratch under the canvas root and Hide destroys.
 * A row's button sets Value and then hides the popup. Changes to the index pass through Set, which
 * clamps, refreshes the caption and then notifies.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Shows the chosen option; a click opens the list of options over everything on its canvas, a click on
/// an option chooses it, a click outside the list closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private SceneObject? openList;

    public List<string> Options { get; } = new();
    public UiText? CaptionText { get; set; }
    public UiValueEvent<int> OnValueChanged { get; } = new();

    public float ItemHeight { get; set; } = 40f;
    public float ItemFontSize { get; set; } = 22f;
    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f);
    public Color ItemTextColor { get; set; } = new(0.12f, 0.12f, 0.12f);
    public UiSprite? ListSprite { get; set; }

    /// <summary>
    /// The list object can be destroyed while the field still refers to it; it then counts as
    /// closed and Show can build a new one.
    /// </summary>
    public bool IsOpen => openList is not null && !openList.IsDestroyed;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>Shows the current option again (after the options changed).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is { IsDestroyed: false } c) c.Text = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    private void Set(int v, bool notify)
    {
        // Clamps to the options present now: with three options, 7 becomes 2, and with none it
        // becomes 0. Options must therefore be filled before a non-zero value is set.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == value) { RefreshShownValue(); return; }
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the canvas root rather than under this object, so it has to be
        // removed explicitly.
        Hide();
    }

    /// <summary>Keeps the caption in step with the options list, which callers fill directly.</summary>
    protected override void OnLateUpdate()
    {
        // Compares references, not characters, which keeps the check cheap each frame. An index
        // past the end leaves the caption as it is.
        if (CaptionText is { IsDestroyed: false } c && value < Options.Count && !ReferenceEquals(c.Text, Options[value])) c.Text = Options[value];
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable) return;
        if (IsOpen) Hide(); else Show();
    }

    public void Show()
    {
        // Rows are made from the options as they stand now; later changes appear only after the
        // list is reopened.
        if (IsOpen || Options.Count == 0) return;
        var canvas = Rect.Canvas;
        if (canvas is null) return;
        var root = canvas.Rect;
        var screen = Rect.ScreenRect;
        float scale = canvas.ScaleFactor;

        openList = SceneObject.Create("Dropdown List", root.Transform);
        var holder = openList.AddComponent<UiRect>();
        // Covering the whole canvas lets the clear button beneath the rows catch clicks outside
        // them and close the list.
        holder.Stretch();
        var blocker = openList.AddComponent<Image>();
        blocker.Color = Color.Clear;
        openList.AddComponent<Button>().OnClick.AddListener(Hide);

        var list = SceneObject.Create("Items", openList.Transform).AddComponent<Image>();
        list.Color = ListColor;
        list.Sprite = ListSprite;
        list.Type = ListSprite is null ? ImageType.Simple : ImageType.Sliced;
        // The dropdown's lower left corner becomes the list's top left, so the list hangs below
        // it. Dividing by the scale turns pixels into canvas units: 300 pixels at scale 1.5 give
        // 200.
        var listTopLeft = root.ScreenToLocal(new Vector2(screen.X, screen.Y));
        list.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(screen.Width / scale, ItemHeight * Options.Count), listTopLeft, new Vector2(0f, 1f));

        for (int i = 0; i < Options.Count; i++)
        {
            // Each callback needs its own copy, because a for loop shares one i, which would equal
            // Options.Count by the time a row is clicked.
            int index = i;
            var item = SceneObject.Create("Item " + i, list.Transform);
            var bg = item.AddComponent<Image>();
            bg.Color = index == value ? new Color(0.85f, 0.9f, 1f) : ListColor;
            bg.Rect.Place(new Vector2(0f, 1f), new Vector2(screen.Width / scale, ItemHeight), new Vector2(0, -ItemHeight * i), new Vector2(0f, 1f));
            var button = item.AddComponent<Button>();
            button.OnClick.AddListener(() => { Value = index; Hide(); });
            var label = SceneObject.Create("Label", item.Transform).AddComponent<UiText>();
            label.Rect.Stretch();
            label.Rect.SizeDelta = new Vector2(-16f, 0f);
            label.Text = Options[i];
            label.FontSize = ItemFontSize;
            label.Color = ItemTextColor;
            label.Alignment = BoxAlignment.MiddleLeft;
            label.Wrap = TextWrap.Overflow;
        }
    }

    public void Hide()
    {
        if (openList is not null && !openList.IsDestroyed) HearthObject.Destroy(openList);
        openList = null;
    }
}
