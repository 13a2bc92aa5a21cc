using System.Collections;
using Hearth;

/// <summary>A mission start zone: shortly after the scene starts its zone opens, and its marks show when no mission runs.</summary>
public class checkMissionEnabled : Behaviour
{
    public const float START_DELAY = 0.1f;
    public const float NEXT_DELAY = 0.5f;

    protected override void OnStart() => StartRoutine(Check());

    private IEnumerator Check()
    {
        yield return Wait.Seconds(START_DELAY);
        yield return Wait.Seconds(NEXT_DELAY);
        CheckMission();
    }

    public void CheckMission()
    {
        if (GetComponent<BoxCollider>() is { } zone) zone.Enabled = true;
        bool show = !AllMissions.isMissionActiveNow;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(show);
    }
}
