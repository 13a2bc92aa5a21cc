using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// The plain carousel element: its own rectangle's anchored position and size. Hiding it (or destroying it)
/// tells the carousel, which closes the gap.
/// </summary>
public class CarouselElement : Behaviour, ICarouselElement, IActivatable, IDeactivatable
{
    private UiRect? rect;

    protected UiRect rectTransform => rect is not null && !rect.IsDestroyed ? rect : rect = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    private Action<ICarouselElement>? switchOff;

    public virtual Vector2 Position => rectTransform.AnchoredPosition;

    public virtual Vector2 Size => rectTransform.Size;

    public virtual event Action<ICarouselElement> OnSwitchOff
    {
        add => switchOff += value;
        remove => switchOff -= value;
    }

    public virtual void Translate(Vector2 translation) => rectTransform.AnchoredPosition += translation;

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    /// <summary>Deactivates the element's object and tells the carousel.</summary>
    public void Hide()
    {
        SceneObject.SetActive(false);
        switchOff?.Invoke(this);
    }

    protected override void OnDestroy() => switchOff?.Invoke(this);
}
