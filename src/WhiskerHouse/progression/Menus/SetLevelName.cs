using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

/// <summary>Shows the current mission's localized name on its own text when enabled, and nothing when none runs.</summary>
public class SetLevelName : Behaviour
{
    public UiText? label;
    private bool started;

    protected override void OnStart()
    {
        label = GetComponent<UiText>();
        started = true;
        ShowName();
    }

    protected override void OnEnable()
    {
        if (started) ShowName();
    }

    private void ShowName()
    {
        if (label is null) return;
        // Reached without the start-up that fills the string tables: said in the log, not to the player.
        if (!Localizator.IsInited)
        {
            Log.Warning("SetLevelName: the localization service is not started (the game was not entered through the loading scene).");
            return;
        }
        // A window shown again keeps its texts: with no mission running, the last one's name would stay.
        label.Text = AllMissions.lastMission is { } mission ? Localizator.GetString(mission.Name) : "";
    }
}
