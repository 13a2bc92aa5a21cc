using Hearth;

/// <summary>A "keep out" door of the bedroom: gone when the mission given last opens the bedroom.</summary>
public class doorBedroom : Behaviour
{
    protected override void OnStart()
    {
        if (AllMissions.lastMission is { BedRoomOpen: true }) SceneObject.SetActive(false);
    }
}
