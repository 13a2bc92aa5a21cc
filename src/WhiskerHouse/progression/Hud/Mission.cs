using Hearth;

/// <summary>One picture of the mission banner and what it announces.</summary>
public class Mission
{
    public SceneObject? sprite;
    public MissionsNotify.MissionType type;
}
