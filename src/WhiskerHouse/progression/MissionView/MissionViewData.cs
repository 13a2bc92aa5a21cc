using Hearth;
using Hearth.UI;

/// <summary>
/// What the briefing shows for one mission: the localization keys of its header, description and condition (a
/// format text whose {0} receives the time limit in minutes), its icon, and whether the briefing may list the
/// objects to find.
/// </summary>
public class MissionViewData : DataAsset
{
    public ObjectID? objectID;
    public string missionHeader = "";
    public string missionDescription = "";
    public string missionCondition = "";
    public UiSprite? missionIcon;
    public bool showHideAndSeekWindow;

    /// <summary>The mission's id text, compared with the mission record's name.</summary>
    public string ObjectID => objectID?.Id ?? "";
    public string MissionHeader => missionHeader;
    public string MissionDescription => missionDescription;
    public string MissionCondition => missionCondition;
    public UiSprite? MissionIcon => missionIcon;
    public bool ShowHideAndSeekWindow => showHideAndSeekWindow;
}
