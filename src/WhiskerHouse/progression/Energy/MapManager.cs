/*
 * Turns a click on a listed button into onDownEnergy, which EnergyForGame handles by spending an
 * attempt; buttons are listened to from enable to disable.
 */
using Hearth;
using Hearth.UI;

/// <summary>The location map's play buttons: a click on any of them spends an attempt.</summary>
public class MapManager : Behaviour
{
    public List<Button> playButtons = new();

    private readonly GuardedAction downEnergy = new("MapManager.onDownEnergy");
    private Action? clickHandler;

    public event Action onDownEnergy { add => downEnergy.Add(value); remove => downEnergy.Remove(value); }

    protected override void OnEnable()
    {
        // Created once and kept, so OnDisable removes the same delegate that was added.
        clickHandler ??= downEnergy.Raise;
        foreach (var button in playButtons) button.OnClick.AddListener(clickHandler);
    }

    protected override void OnDisable()
    {
        if (clickHandler is null) return;
        foreach (var button in playButtons) button.OnClick.RemoveListener(clickHandler);
    }
}
