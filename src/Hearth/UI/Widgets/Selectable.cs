namespace Hearth.UI;

/// <summary>
/// Base of the controls: interactable flag (also switched off by a group above), hover and press states,
/// and a colour tint on its target graphic that follows the state.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color currentTint = Color.White;
    private bool tintStarted;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorTransition Colors { get; set; } = ColorTransition.Default;

    /// <summary>Set each frame from the groups above.</summary>
    public bool GroupsAllowInteraction { get; internal set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && GroupsAllowInteraction && IsActiveAndEnabled;

    public SelectionState State =>
        !Interactable || !GroupsAllowInteraction ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void OnCreate()
    {
        base.OnCreate();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsHovered = IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEvent e) => IsHovered = true;
    public virtual void OnPointerExit(PointerEvent e) => IsHovered = false;
    public virtual void OnPointerDown(PointerEvent e) { if (IsInteractable) IsPressed = true; }
    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    /// <summary>Moves the tint toward the state's colour; called by the UI each frame.</summary>
    internal void UpdateTransition(float unscaledDelta)
    {
        var g = TargetGraphic;
        if (g is null || g.IsDestroyed) return;
        var target = Colors.For(State);
        if (!tintStarted || Colors.FadeSeconds <= 0) { currentTint = target; tintStarted = true; }
        else currentTint = Color.Lerp(currentTint, target, unscaledDelta / Colors.FadeSeconds);
        g.Tint = currentTint;
    }
}
