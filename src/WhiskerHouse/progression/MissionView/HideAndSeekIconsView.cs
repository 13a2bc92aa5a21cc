/*
 * Keeps one Image in step with the quest-giver's current mission. OnStart takes the Image from its
 * own object, subscribes to the panel's onShowWindow and draws once; each later showing runs
 * UpdateState again.
 */
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;

namespace Mossgrove.MissionView;

/// <summary>The mission panel's icon: the picture of the mission the quest-giver shows, refreshed at every start.</summary>
public class HideAndSeekIconsView : Behaviour
{
    public List<MissionViewData?> missionData = new();
    public NpcContainer? currentMissionNpc;
    public MissionPanelView? missionPanelView;
    public Image? missionIcon;

    private Action? update;

    protected override void OnStart()
    {
        missionIcon = GetComponent<Image>();
        // Without a live quest-giver it does not subscribe either, so the icon stays as the scene
        // set it.
        if (currentMissionNpc is null || !HearthObject.Exists(currentMissionNpc.Component)) return;
        if (missionPanelView is not null) missionPanelView.onShowWindow += update = UpdateState;
        UpdateState();
    }

    protected override void OnDestroy()
    {
        if (missionPanelView is not null && update is not null) missionPanelView.onShowWindow -= update;
    }

    public void UpdateState()
    {
        if (missionIcon is null || currentMissionNpc is null || !HearthObject.Exists(currentMissionNpc.Component)) return;
        string shown = currentMissionNpc.Component!.CurrentMissionID;
        // The first entry with the shown id wins; with no match the previous picture stays.
        foreach (var data in missionData)
            if (data is not null && data.ObjectID == shown)
            {
                missionIcon.Sprite = data.MissionIcon;
                return;
            }
    }
}
