namespace Hearth.UI;

/// <summary>A behaviour that draws with the immediate-mode GUI once per frame, on top of the retained UI, while enabled.</summary>
public abstract class GuiBehaviour : Behaviour
{
    protected internal abstract void OnGui(Gui gui);

    protected internal override void OnEnable() => UiSystem.Of(SceneObject.Engine).Register(this);
    protected internal override void OnDisable() => UiSystem.Of(SceneObject.Engine).Unregister(this);
}
