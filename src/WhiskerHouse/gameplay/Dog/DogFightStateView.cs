using Hearth;

/// <summary>Hides its objects exactly while the dog fights the cat (the ability buttons).</summary>
public class DogFightStateView : AbstractDogStateView
{
    public override void UpdateViewState(IDogState state)
    {
        isTargetState = state is FightState;
        foreach (var obj in objectsStateSwitch)
            if (HearthObject.Exists(obj)) obj!.SetActive(!isTargetState);
    }
}
