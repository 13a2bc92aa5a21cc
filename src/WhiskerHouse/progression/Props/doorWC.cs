using Hearth;

/// <summary>A "keep out" door of the WC: gone when the mission given last opens the WC.</summary>
public class doorWC : Behaviour
{
    protected override void OnStart()
    {
        if (AllMissions.lastMission is { WCOpen: true }) SceneObject.SetActive(false);
    }
}
