/*
 * Funnels every pointer event the object receives into Run, which scans one shared list and calls
 * the entries registered for that kind.
 */
namespace Hearth.UI;

/// <summary>Runs callbacks added per pointer event kind, in the order they were added.</summary>
public sealed class EventTrigger : UiBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly List<(PointerEventKind kind, Action<PointerEvent> callback)> entries = new();

    public int Count => entries.Count;

    public void Add(PointerEventKind kind, Action<PointerEvent> callback) => entries.Add((kind, callback));

    /// <summary>
    /// Drops only the first pair equal in both kind and callback, so one added twice still runs
    /// once.
    /// </summary>
    public bool Remove(PointerEventKind kind, Action<PointerEvent> callback) => entries.Remove((kind, callback));

    public void Clear() => entries.Clear();

    private void Run(PointerEventKind kind, PointerEvent e)
    {
        // Indexing against the live count lets a callback change the list mid-run, where foreach
        // would throw; an entry added for this kind runs in the same pass.
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].kind != kind) continue;
            try { entries[i].callback(e); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    /// <summary>
    /// UiPointerRouter searches by interface, so an enabled trigger takes events even for kinds
    /// without callbacks, and parents don't get them.
    /// </summary>
    public void OnPointerEnter(PointerEvent e) => Run(PointerEventKind.Enter, e);
    public void OnPointerExit(PointerEvent e) => Run(PointerEventKind.Exit, e);
    public void OnPointerDown(PointerEvent e) => Run(PointerEventKind.Down, e);
    public void OnPointerUp(PointerEvent e) => Run(PointerEventKind.Up, e);
    public void OnPointerClick(PointerEvent e) => Run(PointerEventKind.Click, e);
    public void OnBeginDrag(PointerEvent e) => Run(PointerEventKind.BeginDrag, e);
    public void OnDrag(PointerEvent e) => Run(PointerEventKind.Drag, e);
    public void OnEndDrag(PointerEvent e) => Run(PointerEventKind.EndDrag, e);
    public void OnScroll(PointerEvent e) => Run(PointerEventKind.Scroll, e);
}
