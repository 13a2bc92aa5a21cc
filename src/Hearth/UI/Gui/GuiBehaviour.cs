namespace Hearth.UI;

/// <summary>A behaviour that draws with the immediate-mode GUI once per frame, on top of the retained UI, while enabled.</summary>
public abstract class GuiBehaviour : Behaviour
{
    protected abstract void OnGui(Gui gui);

    internal void RunGui(Gui gui) => OnGui(gui);

    protected override void OnEnable() => UiSystem.Of(SceneObject.Engine).Register(this);
    protected override void OnDisable() => UiSystem.Of(SceneObject.Engine).Unregister(this);
}
