using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extensions.DragDrop;

/// <summary>
/// When a dragged item is let go, it glides (in game time) to the nearest active slot closer than 250 units
/// and becomes the slot's child. Touching the item again stops the glide where it is.
/// </summary>
public class DropToSlotLerp : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler
{
    public const float MIN_DISTANCE_LERP = 250f;

    public UiRect? target;
    public UiRect? rectTransform;
    public List<RectSlot> _allSlots = new();
    public bool _lerping;

    protected override void OnStart()
    {
        var container = SceneObject.FindFirst<SlotsContainer>();
        if (container is not null) _allSlots = container.RectSlots;
        rectTransform = Rect;
    }

    public void OnPointerDown(PointerEvent e) => StopLerp();

    public void OnBeginDrag(PointerEvent e) => StopLerp();

    public void OnDrag(PointerEvent e) => StopLerp();

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsActiveAndEnabled) return;
        target = NearestSlot();
        if (!ReferenceEquals(target, rectTransform)) StartRoutine(Approach(target));
    }

    public void StopLerp() => _lerping = false;

    /// <summary>The nearest active slot strictly within 250 units; the item itself when there is none. Ties keep the earlier slot.</summary>
    public UiRect NearestSlot()
    {
        var own = rectTransform ?? Rect;
        UiRect best = own;
        float bestDistance = MIN_DISTANCE_LERP * MIN_DISTANCE_LERP;
        var position = own.Transform.Position;
        foreach (var slot in _allSlots)
        {
            if (!HearthObject.Exists(slot) || !slot.SceneObject.ActiveInHierarchy || slot.RectTransform is null) continue;
            float d = Vector3.DistanceSquared(position, slot.RectTransform.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = slot.RectTransform;
            }
        }
        return best;
    }

    private IEnumerator Approach(UiRect slot)
    {
        _lerping = true;
        float t = 0f;
        var item = Transform;
        while (t < 1f && _lerping)
        {
            item.Position = Vector3.Lerp(item.Position, slot.Transform.Position, t);
            yield return null;
            t += Time.DeltaTime;
        }
        if (!slot.IsDestroyed) item.SetParent(slot.Transform, keepWorld: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _lerping = false;
    }
}
