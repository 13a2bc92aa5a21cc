/*
 * Follows a hide-and-seek mission through three events: a start fills the slots, a find swaps one
 * slot's outline for its picture, and an end closes the panel. ShowIconsBorder records in
 * gameplayList which slot each object id got, and UpdateInonState relies on that record later.
 * OnEnable subscribes once and OnDestroy undoes it, so the panel goes on listening while it is
 * disabled.
 */
using System.Collections;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;

namespace Mossgrove.MissionView;

/// <summary>
/// The heads-up panel of a hide-and-seek mission: one slot per object the shown mission lists, empty (its outline)
/// until the object is found (its picture). It opens at the mission's start and closes at the last find or the end.
/// </summary>
public class HideAndSeekObjectsView : Behaviour
{
    private readonly GuardedAction windowClose = new();

    public NpcContainer? npcContainer;
    public HideAndSeekSpawnerContainer? hideAndSeekContainer;
    public List<Image?> missionIconBorders = new();
    public List<Image?> missionIcon = new();
    public List<HideAndSeekObjectsDataIcons?> icons = new();
    public List<ObjectID?> missionName = new();
    public Routine? slotRoutine;
    /// <summary>
    /// Maps an object id to its slot index. Slots are fixed at the start: when the first of three
    /// objects is found and leaves the list, the third still belongs to slot 2.
    /// </summary>
    public Dictionary<string, int> gameplayList = new();
    public SceneObject? hideAndSeelWindow;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionProgressEvent> eventProgressTriggers = new();
    public List<IMissionEventTrigger> eventMissionTriggers = new();

    private Action<MissionsInLevels>? started;
    private Action? ended;
    private Action<ObjectID>? find;
    private Mossgrove.HideAndSeek.HideAndSeekSpawner? spawner;

    /// <summary>Raised when the panel closes, so the window it sits in leaves with it.</summary>
    public event Action onWindowClose { add => windowClose.Add(value); remove => windowClose.Remove(value); }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        // A non-null started marks the subscription as made, so enabling again does not add the
        // handlers twice. If no registry was found, the next enable tries again.
        if (eventConteiner is not null && started is null)
        {
            eventProgressTriggers = eventConteiner.GetEvents(eventProgressTriggers);
            eventMissionTriggers = eventConteiner.GetEvents(eventMissionTriggers);
            started = MissionStarted;
            ended = MissionCompleted;
            foreach (var source in eventMissionTriggers)
            {
                source.OnMissionStarted += started;
                source.OnMissionEnded += ended;
            }
        }
        // The spawner is hooked up independently of the registry, and likewise only once.
        if (spawner is null && hideAndSeekContainer is not null && HearthObject.Exists(hideAndSeekContainer.Component))
        {
            spawner = hideAndSeekContainer.Component;
            spawner!.onTriggerHideAndSeek += find = UpdateInonState;
        }
    }

    protected override void OnDestroy()
    {
        if (HearthObject.Exists(spawner) && find is not null) spawner!.onTriggerHideAndSeek -= find;
        StopRoutine(slotRoutine);
        if (started is null) return;
        foreach (var source in eventMissionTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionEnded -= ended;
        }
    }

    public void MissionStarted(MissionsInLevels mission)
    {
        // Missions not named in missionName leave the panel untouched.
        if (!IsMissionHideAndSeek(mission.Name)) return;
        Clear();
        if (HearthObject.Exists(hideAndSeelWindow)) hideAndSeelWindow!.SetActive(true);
        // Stops a fill still waiting from an earlier start, so two of them cannot write the same
        // slots.
        StopRoutine(slotRoutine);
        slotRoutine = StartRoutine(ShowIconsBorder());
    }

    public bool IsMissionHideAndSeek(string levelName)
    {
        foreach (var id in missionName)
            if (id is not null && id.Id == levelName) return true;
        return false;
    }

    /// <summary>
    /// Reads the quest-giver's list afresh on each call. A missing quest-giver gives an empty list,
    /// which spares the callers a null check but also looks like nothing left to find.
    /// </summary>
    private List<ObjectID> Listed() =>
        npcContainer is not null && HearthObject.Exists(npcContainer.Component) ? npcContainer.Component!.MissionsHideAndSeekObjects : [];

    /// <summary>After the frame of the start (when the mission's final list, random picks included, is in the record), one slot per listed object.</summary>
    public IEnumerator ShowIconsBorder()
    {
        yield return Wait.EndOfFrame;
        var listed = Listed();
        // Stops at the shorter of the two lists, so objects beyond the available slots are not
        // shown.
        for (int i = 0; i < missionIconBorders.Count && i < listed.Count; i++)
        {
            var icon = IconFor(listed[i]?.Id);
            // An object without icon data leaves its slot hidden, and the later ones do not move
            // up: if the second of three has none, slots 0 and 2 are used.
            if (icon is null || icon.ObjectID is null) continue;
            if (missionIconBorders[i] is { } border) { border.Sprite = icon.IconBorder; border.SceneObject.SetActive(true); }
            if (i < missionIcon.Count && missionIcon[i] is { } picture) picture.SceneObject.SetActive(false);
            gameplayList[icon.ObjectID.Id] = i;
        }
        slotRoutine = null;
    }

    private HideAndSeekObjectsDataIcons? IconFor(string? id)
    {
        if (id is null) return null;
        foreach (var icon in icons)
            if (icon?.ObjectID is not null && icon.ObjectID.Id == id) return icon;
        return null;
    }

    /// <summary>A find: its slot shows its picture; with nothing left to find the panel closes.</summary>
    public void UpdateInonState(ObjectID objectID)
    {
        // Closing empties gameplayList, so the lookup on the next line then fails and the last
        // find shows no picture in the closed panel.
        if (Listed().Count == 0) CloseWindow();
        if (objectID is null || !gameplayList.TryGetValue(objectID.Id, out int slot)) return;
        var icon = IconFor(objectID.Id);
        if (icon is null) return;
        if (slot < missionIconBorders.Count && missionIconBorders[slot] is { } border) border.SceneObject.SetActive(false);
        if (slot < missionIcon.Count && missionIcon[slot] is { } picture) { picture.Sprite = icon.IconImage; picture.SceneObject.SetActive(true); }
    }

    public void MissionCompleted() => CloseWindow();

    public void CloseWindow()
    {
        // Read before the panel is hidden, because a last find and the mission's end can both call
        // this: only the call that really closes it raises onWindowClose.
        bool wasOpen = HearthObject.Exists(hideAndSeelWindow) && hideAndSeelWindow!.ActiveSelf;
        Clear();
        if (HearthObject.Exists(hideAndSeelWindow)) hideAndSeelWindow!.SetActive(false);
        if (wasOpen) windowClose.Raise();
    }

    /// <summary>
    /// Hides all slots and forgets the id-to-slot record, so nothing from an earlier mission can
    /// match a new find.
    /// </summary>
    public void Clear()
    {
        foreach (var border in missionIconBorders) border?.SceneObject.SetActive(false);
        foreach (var picture in missionIcon) picture?.SceneObject.SetActive(false);
        gameplayList.Clear();
    }
}
