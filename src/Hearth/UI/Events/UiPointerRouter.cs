using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Turns the pointer into UI events. Each event goes to one object only: the nearest one, from the topmost
/// hit upward through its parents, that handles it. A press that began over the UI keeps the pointer
/// captured until the button is released, so gameplay never sees that click.
/// </summary>
internal sealed class UiPointerRouter
{
    public const float DragThreshold = 5f;

    private readonly UiSystem ui;
    private readonly PointerEvent e = new();
    private Component? hoverTarget, downTarget, clickTarget, dragTarget;
    private bool wasDown, dragging, captured, releaseFrame;
    private Vector2 pressPosition, lastPosition;

    public UiPointerRouter(UiSystem ui) => this.ui = ui;

    public bool PointerOverUi { get; private set; }
    /// <summary>A press that began on the UI is held, or was released this frame.</summary>
    public bool Captured => captured || releaseFrame;
    public bool Dragging => dragging;
    public Vector2 Position => lastPosition;
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public bool IsDown => wasDown;
    public SceneObject? Hovered { get; private set; }

    public void Process(IUiInputSource? input, UiSceneGraph graph, float screenHeight)
    {
        releaseFrame = false;
        PressedThisFrame = ReleasedThisFrame = false;
        if (input is null || !input.HasPointer)
        {
            if (wasDown) Release(graph, -1);
            SetHover(null);
            PointerOverUi = false;
            Hovered = null;
            return;
        }

        var raw = input.PointerPosition;
        var pos = new Vector2(raw.X, screenHeight - raw.Y);
        bool overGui = ui.Gui.BlocksPoint(raw);
        int hit = overGui ? -1 : graph.Raycast(pos);
        PointerOverUi = overGui || hit >= 0;
        Hovered = hit >= 0 ? graph[hit].Rect.SceneObject : null;

        e.Delta = pos - lastPosition;
        e.Position = pos;
        e.Hovered = Hovered;
        e.Button = 0;
        e.ScrollDelta = 0;

        SetHover(hit >= 0 ? FindHandler<IPointerEnterHandler, IPointerExitHandler>(Hovered) : null);

        bool down = input.IsButtonDown(0);
        if (down && !wasDown)
        {
            PressedThisFrame = true;
            captured = PointerOverUi;
            pressPosition = pos;
            e.PressPosition = pos;
            e.PressTarget = Hovered;
            e.Dragging = false;
            dragging = false;
            downTarget = hit >= 0 ? FindHandler<IPointerDownHandler, IPointerDownHandler>(Hovered) : null;
            clickTarget = hit >= 0 ? FindHandler<IPointerClickHandler, IPointerClickHandler>(Hovered) : null;
            dragTarget = hit >= 0 ? FindHandler<IDragHandler, IBeginDragHandler>(Hovered) : null;
            ui.MoveFocus(downTarget as IFocusable ?? clickTarget as IFocusable);
            if (Alive(downTarget)) Send<IPointerDownHandler>(downTarget!, static (h, ev) => h.OnPointerDown(ev));
        }
        else if (down && wasDown)
        {
            bool moved = pos != lastPosition;
            if (Alive(dragTarget) && !dragging && Vector2.Distance(pos, pressPosition) >= DragThreshold)
            {
                dragging = true;
                e.Dragging = true;
                Send<IBeginDragHandler>(dragTarget!, static (h, ev) => h.OnBeginDrag(ev));
                Send<IDragHandler>(dragTarget!, static (h, ev) => h.OnDrag(ev));
            }
            else if (dragging && moved && Alive(dragTarget))
            {
                Send<IDragHandler>(dragTarget!, static (h, ev) => h.OnDrag(ev));
            }
        }
        else if (!down && wasDown)
        {
            Release(graph, hit);
        }

        float scroll = input.ScrollDelta;
        if (scroll != 0 && hit >= 0)
        {
            var target = FindHandler<IScrollHandler, IScrollHandler>(Hovered);
            e.ScrollDelta = scroll;
            if (target is not null) Send<IScrollHandler>(target, static (h, ev) => h.OnScroll(ev));
        }

        lastPosition = pos;
        wasDown = down;
    }

    private void Release(UiSceneGraph graph, int hit)
    {
        ReleasedThisFrame = true;
        releaseFrame = captured;
        captured = false;
        if (Alive(downTarget)) Send<IPointerUpHandler>(downTarget!, static (h, ev) => h.OnPointerUp(ev));
        var under = hit >= 0 ? FindHandler<IPointerClickHandler, IPointerClickHandler>(graph[hit].Rect.SceneObject) : null;
        if (Alive(clickTarget) && ReferenceEquals(under, clickTarget) && (!dragging || ReferenceEquals(dragTarget, clickTarget)))
            Send<IPointerClickHandler>(clickTarget!, static (h, ev) => h.OnPointerClick(ev));
        if (dragging && Alive(dragTarget))
        {
            e.Dragging = false;
            Send<IEndDragHandler>(dragTarget!, static (h, ev) => h.OnEndDrag(ev));
        }
        dragging = false;
        downTarget = clickTarget = dragTarget = null;
        e.PressTarget = null;
        wasDown = false;
    }

    private void SetHover(Component? target)
    {
        if (ReferenceEquals(target, hoverTarget)) return;
        if (Alive(hoverTarget)) Send<IPointerExitHandler>(hoverTarget!, static (h, ev) => h.OnPointerExit(ev));
        hoverTarget = target;
        if (Alive(target)) Send<IPointerEnterHandler>(target!, static (h, ev) => h.OnPointerEnter(ev));
    }

    /// <summary>
    /// Every enabled behaviour of the target's object that handles the event hears it, in component order
    /// (a toggle and an event trigger on one object both see the click). Enter and exit are found together,
    /// so the object may hold a handler on another component than the one found.
    /// </summary>
    private void Send<T>(Component target, Action<T, PointerEvent> call) where T : class
    {
        var list = target.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || list[i] is not Behaviour { Enabled: true, IsDestroyed: false }) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private static bool Alive(Component? c) => c is not null && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;

    /// <summary>The nearest enabled behaviour from the object upward that implements either interface.</summary>
    private static Component? FindHandler<TA, TB>(SceneObject? start) where TA : class where TB : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.Components;
            for (int i = 0; i < list.Count; i++)
                if ((list[i] is TA || list[i] is TB) && list[i] is Behaviour { Enabled: true, IsDestroyed: false } b) return b;
        }
        return null;
    }

}
