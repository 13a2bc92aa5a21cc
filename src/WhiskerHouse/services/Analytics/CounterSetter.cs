using Hearth;

namespace Brindlewood.Analytics;

/// <summary>Base of the setters that read the scene's first counter of a kind, looked up when they are created.</summary>
public abstract class CounterSetter<TCounter> : AbstractAnalyticsSetter where TCounter : Behaviour
{
    protected TCounter? counter;

    protected override void OnCreate() => counter = SceneObject.FindFirst<TCounter>();

    protected TCounter Counter => counter ?? throw new InvalidOperationException($"no {typeof(TCounter).Name} in the scene");
}
