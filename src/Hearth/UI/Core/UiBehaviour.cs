namespace Hearth.UI;

/// <summary>Base of UI components: finds (or adds) the object's rectangle and schedules a layout when it turns on or off.</summary>
public abstract class UiBehaviour : Behaviour
{
    private UiRect? rect;
    private UiSystem? ui;

    public UiRect Rect => rect is not null && !rect.IsDestroyed ? rect : rect = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    protected UiSystem Ui => ui ??= UiSystem.Of(SceneObject.Engine);

    internal UiSystem UiInternal => Ui;

    protected void MarkLayoutDirty() => Ui.MarkLayoutDirty();

    protected override void OnCreate() => _ = Rect;
    protected override void OnEnable() => MarkLayoutDirty();
    protected override void OnDisable() => MarkLayoutDirty();
}
