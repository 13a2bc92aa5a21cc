/*
 * Follows the dog through DogController's static state event, subscribed from OnCreate to
 * OnDestroy rather than per enable.
 */
using Hearth;

/// <summary>Shows its objects exactly while the dog chases the cat (the chase hint).</summary>
public class DogChaseObjectActivator : Behaviour
{
    public SceneObject?[] objectsToActivate = [];

    private Action<IDogState>? changed;

    protected override void OnCreate()
    {
        changed = StateChanged;
        DogController.onDogStateChanged += changed;
    }

    protected override void OnDestroy()
    {
        if (changed is not null) DogController.onDogStateChanged -= changed;
    }

    private void StateChanged(IDogState state)
    {
        // Going from ChaseDogState to FightState gives false, so the hint goes off when the fight
        // starts.
        bool chasing = state is ChaseDogState;
        foreach (var obj in objectsToActivate)
            if (HearthObject.Exists(obj)) obj!.SetActive(chasing);
    }
}
