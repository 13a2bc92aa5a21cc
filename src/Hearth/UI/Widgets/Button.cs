namespace Hearth.UI;

/// <summary>A control that runs its click listeners when pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks it from code, as a pointer would (nothing happens when not interactable).</summary>
    public void Press()
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
