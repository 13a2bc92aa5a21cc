using System.Collections;
using Hearth;
using Mossgrove.Containers;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.MissionView;

/// <summary>
/// Opens the briefing for its quest-giver and relays the take-quest click back to it. Several quest-givers may
/// share one briefing window: each opening names its quest-giver in the shared <see cref="npcContainer"/> first.
/// </summary>
public class NpcMissionWindowProvider : Behaviour
{
    private readonly GuardedAction playerCanStartMission = new("NpcMissionWindowProvider.onPlayerCanStartMission");

    public event Action onPlayerCanStartMission { add => playerCanStartMission.Add(value); remove => playerCanStartMission.Remove(value); }

    public WindowAsset? missionWindows;
    public Npc? questNpc;
    public NpcContainer? npcContainer;
    public WindowContainer? missionWindow;
    public MissionWindowView? missionWindowView;
    public Routine? routine;

    private Action? showHandler;
    private Action<Window>? removedHandler;
    private Action? relay;

    protected override void OnCreate()
    {
        showHandler = ShowMissionWindow;
        removedHandler = UnSubscribeWindow;
        relay = OnPlayerCanStartMission;
    }

    protected override void OnStart()
    {
        if (questNpc is not null) questNpc.onShowMissionWindow += showHandler!;
        WindowAgregator.onRemoveWindowHandler += removedHandler!;
    }

    protected override void OnDisable()
    {
        if (questNpc is not null) questNpc.onShowMissionWindow -= showHandler!;
        WindowAgregator.onRemoveWindowHandler = (WindowAgregator.onRemoveWindowHandler - removedHandler) ?? delegate { };
    }

    /// <summary>Opens the briefing over the current window for <see cref="questNpc"/>.</summary>
    public void ShowMissionWindow()
    {
        if (missionWindows is null)
        {
            Log.Error($"NpcMissionWindowProvider '{Name}' has no briefing window asset.");
            return;
        }
        if (npcContainer is not null) npcContainer.Component = questNpc;
        WindowAgregator.SetWindowWithParam(missionWindows, false);
        routine = StartRoutine(SubscribeWhenRegistered());
    }

    // The opened window registers in its container in its first frame; the view is taken from it then.
    private IEnumerator SubscribeWhenRegistered()
    {
        while (missionWindow is null || !HearthObject.Exists(missionWindow.Component)) yield return null;
        missionWindowView = missionWindow.Component!.GetComponent<MissionWindowView>();
        if (missionWindowView is null) yield break;
        // Opened again before the last close was dropped: one subscription, not two.
        missionWindowView.onQuestTake -= relay!;
        missionWindowView.onQuestTake += relay!;
    }

    /// <summary>The briefing closed: the subscription to its view goes at the end of the frame.</summary>
    public void UnSubscribeWindow(Window window)
    {
        if (missionWindows is null || missionWindowView is null || window.SceneObject.Name != missionWindows.Id) return;
        StartRoutine(UnsubscribeAtEndOfFrame(missionWindowView));
    }

    private IEnumerator UnsubscribeAtEndOfFrame(MissionWindowView view)
    {
        yield return Wait.EndOfFrame;
        view.onQuestTake -= relay!;
    }

    /// <summary>The take-quest click of the briefing this provider opened.</summary>
    public void OnPlayerCanStartMission() => playerCanStartMission.Raise();
}
