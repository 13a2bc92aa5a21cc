using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// An on-screen stick: pressing inside it and dragging pushes the stick towards the pointer, as far as the edge
/// of its round base; releasing lets it spring back to the centre. <see cref="Horizontal"/> and
/// <see cref="Vertical"/> read -1 to 1 (right and up positive), zero inside the dead zone. The
/// <see cref="Handle"/> (a child rectangle) shows where the stick is. Works with any pointer the UI routes:
/// a mouse or a touch.
/// </summary>
public sealed class VirtualJoystick : UiBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    private Vector2 value;

    /// <summary>The knob moved with the stick; it sits at the base's centre while released.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>How far the stick reaches, as a fraction of the base's half width.</summary>
    public float Range { get; set; } = 1f;

    /// <summary>Pushes shorter than this (of the full range) read as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public float Horizontal => value.X;
    public float Vertical => value.Y;
    public Vector2 Direction => value;

    /// <summary>Whether a pointer holds the stick.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        IsHeld = true;
        Follow(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsHeld) Follow(e.Position);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnEndDrag(PointerEvent e) => Release();

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    /// <summary>Lets go of the stick (also when the pointer is lost).</summary>
    public void Release()
    {
        IsHeld = false;
        value = Vector2.Zero;
        PlaceHandle(Vector2.Zero);
    }

    private void Follow(Vector2 screenPoint)
    {
        var r = Rect.ScreenRect;
        float reach = MathF.Max(1e-3f, MathF.Min(r.Width, r.Height) * 0.5f * Range);
        var offset = (screenPoint - r.Center) / reach;
        float length = offset.Length();
        if (length > 1f) offset /= length;
        value = length < DeadZone ? Vector2.Zero : offset;
        PlaceHandle(offset * reach);
    }

    private void PlaceHandle(Vector2 screenOffset)
    {
        if (Handle is not { IsDestroyed: false } handle) return;
        var scale = Rect.ScreenScale;
        handle.AnchoredPosition = new Vector2(
            scale.X == 0f ? 0f : screenOffset.X / scale.X,
            scale.Y == 0f ? 0f : screenOffset.Y / scale.Y);
    }
}
