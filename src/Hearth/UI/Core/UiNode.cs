namespace Hearth.UI;

/// <summary>One laid-out UI object in drawing order, with what the frame's group pass derived for it.</summary>
internal struct UiNode
{
    public UiRect Rect;
    public int Parent;
    public Canvas Canvas;
    public Graphic? Graphic;
    public UiGroup? Group;
    public Selectable? Selectable;
    public bool HidesOwnGraphic;
    public bool HasClip;
    public ScreenRect Clip;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
}
