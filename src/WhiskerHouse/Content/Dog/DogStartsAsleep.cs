using Hearth;

namespace WhiskerHouse;

/// <summary>The level begins with the dog asleep: after the dog's first frame it is sent to its bed, where it falls asleep.</summary>
public sealed class DogStartsAsleep : Behaviour
{
    public DogController? dog;

    protected override void OnUpdate()
    {
        if (!HearthObject.Exists(dog))
        {
            Enabled = false;
            return;
        }
        if (!dog!.isInited) return;
        dog.StartState(typeof(ReturnToSleepState));
        Enabled = false;
    }
}
