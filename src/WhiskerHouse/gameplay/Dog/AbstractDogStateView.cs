/*
 * Passes each state raised by DogController to the derived view, from OnCreate until OnDestroy.
 */
using Hearth;

/// <summary>Switches objects by the dog's state; the derived view says how.</summary>
public abstract class AbstractDogStateView : Behaviour
{
    public List<SceneObject?> objectsStateSwitch = new();
    public bool isTargetState;

    private Action<IDogState>? changed;

    protected override void OnCreate()
    {
        changed = UpdateViewState;
        DogController.onDogStateChanged += changed;
    }

    protected override void OnDestroy()
    {
        // The event is static: a handler left there would keep this view referenced after its
        // destruction.
        if (changed is not null) DogController.onDogStateChanged -= changed;
    }

    public abstract void UpdateViewState(IDogState state);
}
