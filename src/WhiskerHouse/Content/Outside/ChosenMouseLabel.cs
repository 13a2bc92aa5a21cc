using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>The choice panel's name of the chosen mouse, in the player's language, following every change of the choice.</summary>
public sealed class ChosenMouseLabel : Behaviour
{
    public mouseRacingController? race;

    private UiText? label;
    private string? shownFor;

    protected override void OnCreate() => label = GetComponent<UiText>();

    protected override void OnEnable() => shownFor = null;

    protected override void OnUpdate()
    {
        if (race is null || label is null || ReferenceEquals(shownFor, race.choosedMouseName)) return;
        shownFor = race.choosedMouseName;
        label.Text = Localizator.GetString("mouse_" + shownFor);
    }
}
