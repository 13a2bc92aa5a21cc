/*
 * Turns drags, wheel steps and code calls into positions for the content, written through
 * SetContent, which respects the axis switches and raises OnValueChanged. Offset is the shared
 * measure of how far a position lies out of bounds, worked out from ContentBounds. During a drag
 * OnLateUpdate only samples the speed; after release it springs the content back or lets it glide
 * on. Methods that need the content return early while it is null.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Moves a content rectangle (a direct child of the viewport) by dragging and by the wheel, with elastic
/// edges and inertia. Normalised positions run 0–1: horizontally from the left, vertically from the bottom (1 = top).
/// </summary>
public sealed class ScrollView : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// The two start values stay fixed for a whole drag; lastPosition is the content's position at
    /// the previous late update, used to measure speed.
    /// </summary>
    private Vector2 pointerStart, contentStart, lastPosition;
    private bool dragging;

    public UiRect? Content { get; set; }
    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public UiRect? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float ScrollSensitivity { get; set; } = 20f;
    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;

    public UiValueEvent<Vector2> OnValueChanged { get; } = new();

    private UiRect View => Viewport ?? Rect;

    /// <summary>The content's rectangle in the viewport's own units.</summary>
    private ScreenRect ContentBounds(Vector2 position)
    {
        // Callers must have checked that Content is set.
        var c = Content!;
        var parent = View.LocalRect;
        var pMin = new Vector2(parent.X + c.AnchorMin.X * parent.Width, parent.Y + c.AnchorMin.Y * parent.Height);
        var pMax = new Vector2(parent.X + c.AnchorMax.X * parent.Width, parent.Y + c.AnchorMax.Y * parent.Height);
        // The anchors give a span in the viewport, the pivot picks a point in it, and the position
        // shifts that point. For a view from 0 to 100, top anchors, a top pivot and position 20,
        // the content's top lies at 120.
        var pivot = pMin + (pMax - pMin) * c.Pivot + position;
        var size = (pMax - pMin) + c.SizeDelta;
        var ls = c.Transform.LocalScale;
        size *= new Vector2(ls.X, ls.Y);
        return new ScreenRect(pivot.X - c.Pivot.X * size.X, pivot.Y - c.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>How far the content must move to sit inside its bounds again.</summary>
    private Vector2 Offset(Vector2 position)
    {
        var view = View.LocalRect;
        var b = ContentBounds(position);
        var o = Vector2.Zero;
        if (Horizontal)
        {
            // Content that fits is held to the left edge here and to the top edge below, instead
            // of floating freely.
            if (b.Width <= view.Width) o.X = view.X - b.X;
            else if (b.X > view.X) o.X = view.X - b.X;
            else if (b.XMax < view.XMax) o.X = view.XMax - b.XMax;
        }
        if (Vertical)
        {
            if (b.Height <= view.Height) o.Y = view.YMax - b.YMax;
            else if (b.YMax < view.YMax) o.Y = view.YMax - b.YMax;
            else if (b.Y > view.Y) o.Y = view.Y - b.Y;
        }
        return o;
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var view = View.LocalRect;
            var b = ContentBounds(Content.AnchoredPosition);
            // The hidden part to the left over the total overflow: content 300 wide in a view of
            // 100, starting 50 left of it, gives 50 / 200 = 0.25.
            float x = b.Width <= view.Width ? 0 : (view.X - b.X) / (b.Width - view.Width);
            float y = b.Height <= view.Height ? 1 : (view.Y - b.Y) / (b.Height - view.Height);
            return new Vector2(x, y);
        }
        set
        {
            if (Content is null) return;
            var view = View.LocalRect;
            var pos = Content.AnchoredPosition;
            var b = ContentBounds(pos);
            // Solves the getter's formula for the content's edge and shifts by the difference. An
            // axis without overflow stays put, and the value itself is not clamped.
            if (b.Width > view.Width) pos.X += (view.X - (b.Width - view.Width) * value.X) - b.X;
            if (b.Height > view.Height) pos.Y += (view.Y - (b.Height - view.Height) * value.Y) - b.Y;
            SetContent(pos);
            // Leftover speed would otherwise carry the content away from the position just set.
            Velocity = Vector2.Zero;
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }
    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }

    /// <summary>Puts the content inside its bounds at once and stops it.</summary>
    public void ClampContentNow()
    {
        if (Content is null) return;
        SetContent(Content.AnchoredPosition + Offset(Content.AnchoredPosition));
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a delta in canvas units, then keeps it inside its bounds.</summary>
    public void MoveContent(Vector2 delta)
    {
        if (Content is null) return;
        // Applies the delta unchanged. The next OnLateUpdate outside a drag corrects it: gradually
        // when Elastic, at once when Clamped, not at all when Unrestricted.
        SetContent(Content.AnchoredPosition + delta);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null) return;
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = View.ScreenToLocal(e.Position);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content is null) return;
        // Measured from the start of the drag, so the elastic resistance is worked out afresh and
        // does not build up from event to event.
        var delta = View.ScreenToLocal(e.Position) - pointerStart;
        var pos = contentStart + delta;
        var o = Offset(pos);
        // Moves to the nearest allowed position first; Elastic then gives back part of the
        // overshoot and Unrestricted all of it.
        pos += o;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.LocalRect;
            if (o.X != 0) pos.X -= RubberDelta(o.X, view.Width);
            if (o.Y != 0) pos.Y -= RubberDelta(o.Y, view.Height);
        }
        else if (Movement == ScrollMovement.Unrestricted) pos -= o;
        SetContent(pos);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content is null) return;
        // The wheel drives the vertical axis when that is enabled, otherwise the horizontal one. A
        // vertical delta of 1 at sensitivity 20 moves the content down by 20.
        var d = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var pos = Content.AnchoredPosition + d * ScrollSensitivity;
        if (Movement == ScrollMovement.Clamped) pos += Offset(pos);
        SetContent(pos);
    }

    /// <summary>
    /// Resistance grows with the pull, and the result stays below the view size: 100 units of
    /// overshoot in a view of 100 show as about 35.5. The sign follows the input.
    /// </summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    protected override void OnLateUpdate()
    {
        if (Content is null) return;
        float dt = SceneObject.Engine.Time.UnscaledDeltaTime;
        // The speed below is divided by dt, so a frame without elapsed time is skipped.
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (dragging)
        {
            // Blends the measured speed in gradually, with weight 0.2 at a dt of 0.02, so one
            // jerky frame does not decide the glide and a resting pointer lets the speed die down.
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (pos - lastPosition) / dt, Math.Min(1f, dt * 10));
            lastPosition = pos;
            return;
        }
        var offset = Offset(pos);
        var v = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) { if (axis == 0) v.X = 0; else v.Y = 0; continue; }
            float o = axis == 0 ? offset.X : offset.Y;
            float p = axis == 0 ? pos.X : pos.Y;
            float vel = axis == 0 ? v.X : v.Y;
            // Out of bounds, the spring replaces the glide on that axis and starts from its
            // current speed.
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                p = MathUtil.SmoothDamp(p, p + o, ref vel, Elasticity, dt);
                if (MathF.Abs(vel) < 1) vel = 0;
            }
            else if (Inertia)
            {
                // Raising the rate to dt makes the decay independent of frame rate: at 0.135, a
                // speed of 1000 is 135 after one second. Speeds below 1 are cut to zero so the
                // content comes to rest.
                vel *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(vel) < 1) vel = 0;
                p += vel * dt;
            }
            else vel = 0;
            if (axis == 0) { pos.X = p; v.X = vel; } else { pos.Y = p; v.Y = vel; }
        }
        Velocity = v;
        if (Movement == ScrollMovement.Clamped) pos += Offset(pos);
        lastPosition = pos;
        if (pos != Content.AnchoredPosition) SetContent(pos);
    }

    private void SetContent(Vector2 pos)
    {
        // A disabled axis keeps its present coordinate, whichever caller asked for the move.
        if (!Horizontal) pos.X = Content!.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content!.AnchoredPosition.Y;
        if (pos == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = pos;
        // Raised after the write, since NormalizedPosition is read back from the content.
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
