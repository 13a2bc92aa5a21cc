namespace Hearth.UI.Trellis;

/// <summary>The second toolkit's event trigger: lists of callbacks run on click, press and release, in list order.</summary>
public sealed class WidgetTrigger : UiBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<Action> OnClick { get; } = new();
    public List<Action> OnPress { get; } = new();
    public List<Action> OnRelease { get; } = new();

    public void OnPointerClick(PointerEvent e) => Run(OnClick);
    public void OnPointerDown(PointerEvent e) => Run(OnPress);
    public void OnPointerUp(PointerEvent e) => Run(OnRelease);

    private static void Run(List<Action> list)
    {
        // Index loop over the live list; a callback that removes itself does not make the next one miss its turn.
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            try { a(); }
            catch (Exception ex) { Log.Exception(ex); }
            if ((i >= list.Count || !ReferenceEquals(list[i], a)) && !list.Contains(a)) i--;
        }
    }
}
