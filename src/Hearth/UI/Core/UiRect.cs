using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors (fractions of the parent) give the
/// reference corners, the pivot is the point the rectangle is placed and scaled by, the anchored position
/// moves the pivot away from the anchors' reference point (y up) and the size delta adds to the size the
/// anchors span. Setting a value marks the layout dirty; the UI system lays the canvas out again once.
/// </summary>
public sealed class UiRect : Behaviour
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private UiSystem? system;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Size of the parent's rectangle at the last layout, in the parent's units.</summary>
    public Vector2 ParentSize { get; internal set; }

    /// <summary>The rectangle's size in its own units (canvas units), from the anchors, the parent and the size delta.</summary>
    public Vector2 Size => (anchorMax - anchorMin) * ParentSize + sizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public ScreenRect LocalRect
    {
        get
        {
            var s = Size;
            return new ScreenRect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the rectangle lies on the screen at the last layout, in pixels, y up from the bottom edge.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>Pixels per own unit on the screen (the canvas scale times every local scale above).</summary>
    public Vector2 ScreenScale { get; internal set; } = Vector2.One;

    /// <summary>The pivot's position on the screen (pixels, y up).</summary>
    public Vector2 ScreenPivot { get; internal set; }

    /// <summary>
    /// Turn of the rectangle's drawing on the screen in degrees, counter-clockwise, from its own and its parents'
    /// rotations about the view axis. It turns the drawing about the pivot; layout and the pointer use the unturned rectangle.
    /// </summary>
    public float ScreenRotation { get; internal set; }

    /// <summary>The canvas this rectangle was laid out in, if any.</summary>
    public Canvas? Canvas { get; internal set; }

    internal int SeenTransformVersion = -1;
    /// <summary>The local position layout last wrote; a different one was set from outside and moves the anchored position.</summary>
    internal Vector3 WrittenLocalPosition;
    internal bool HasWrittenPosition;

    internal void MoveAnchoredByLayout(Vector2 delta) => anchoredPosition += delta;

    /// <summary>Sets the size delta so that the rectangle has the given size with the current anchors and parent.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (anchorMax - anchorMin) * ParentSize;

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    /// <summary>Stretches over the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions), with a size and an offset from that point.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotPoint = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivotPoint ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    public Vector2 LocalToScreen(Vector2 local) => ScreenPivot + local * ScreenScale;

    public Vector2 ScreenToLocal(Vector2 screen) =>
        new(ScreenScale.X == 0 ? 0 : (screen.X - ScreenPivot.X) / ScreenScale.X, ScreenScale.Y == 0 ? 0 : (screen.Y - ScreenPivot.Y) / ScreenScale.Y);

    /// <summary>Layout writes through here so its own writes do not schedule another pass.</summary>
    internal void SetByLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPosition, Vector2 newSizeDelta)
    {
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        anchoredPosition = newPosition;
        sizeDelta = newSizeDelta;
    }

    internal void SetSizeDeltaByLayout(Vector2 value) => sizeDelta = value;

    public void MarkDirty() => System?.MarkLayoutDirty();

    private UiSystem? System => system ??= UiSystem.Of(SceneObject.Engine);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    protected override void OnEnable() => MarkDirty();
    protected override void OnDisable() => MarkDirty();
    protected override void OnDestroy() => MarkDirty();
}
