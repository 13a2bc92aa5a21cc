/// <summary>The slippers' components take part only in missions that count peed slippers.</summary>
public class MissionSlippers : AbstractMissionComponentController
{
    public override bool MissionEnable(MissionsInLevels mission) => mission.PipiInTapki > 0;
}
