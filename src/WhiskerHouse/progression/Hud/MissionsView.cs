/*
 * Keeps one row in step with its counter through progress events. OnCreate subscribes, hides the
 * row and remembers the label's colour; from then on UpdateView alone decides visibility, text,
 * colour and tick. The subscriptions last until OnDestroy, not just while the row is active,
 * because a hidden row must still receive the event that shows it again.
 */
using Hearth;
using Hearth.UI;

/// <summary>
/// One progress row of the mission panel, for one counter: shown while the running mission has a target for it,
/// "done / target" (never above the target), green with the done tick once the target is met.
/// </summary>
public class MissionsView : Behaviour
{
    public static readonly Color DoneColor = new(0f, 1f, 0f, 1f);

    public MissionsInLevels mission = new();
    /// <summary>
    /// Must equal the localId of the counter this row shows; UpdateView drops the other parts.
    /// </summary>
    public int missionIndex = -1;
    public SceneObject? missionPanel;
    public UiText? missionTextProgress;
    public SceneObject? doneImage;
    public MissionProgressController? missionManager;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();
    public List<IMissionProgressEvent> eventProgressTriggers = new();
    public Color currentColor = Color.White;

    private Action<MissionsInLevels>? startHandler;
    private Action<MissionProgress>? progressHandler;
    // The last text shown, so an unchanged count formats nothing.
    private int shownCount = -1;
    /// <summary>
    /// Starting at -1 makes a first count such as 0 of 5 differ from the stored pair, so it gets
    /// written.
    /// </summary>
    private int shownTarget = -1;

    protected override void OnCreate()
    {
        missionManager = SceneObject.FindFirst<MissionProgressController>();
        eventConteiner = eventConteiner ? eventConteiner : MissionRegistry.Find(this);
        if (eventConteiner is not null)
        {
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
            eventProgressTriggers = eventConteiner.GetEvents(eventProgressTriggers);
        }
        startHandler = MissionStartHandler;
        progressHandler = UpdateView;
        foreach (var trigger in eventTriggers) trigger.OnMissionStarted += startHandler;
        foreach (var progress in eventProgressTriggers) progress.OnChangeProgressMission += progressHandler;
        SceneObject.SetActive(false);
        // Taken before UpdateView can turn the label green, so an unfinished count can go back to
        // this colour.
        if (missionTextProgress is not null) currentColor = missionTextProgress.Color;
    }

    protected override void OnDestroy()
    {
        foreach (var trigger in eventTriggers) trigger.OnMissionStarted -= startHandler;
        foreach (var progress in eventProgressTriggers) progress.OnChangeProgressMission -= progressHandler;
    }

    /// <summary>
    /// Only stores the record; the row's look waits for the next progress event.
    /// </summary>
    public void MissionStartHandler(MissionsInLevels started) => mission = started;

    public void UpdateView(MissionProgress part)
    {
        if (part.localId != missionIndex) return;
        SceneObject.SetActive(part.MissionCount > 0);
        // A target of 0 also counts as done (0 >= 0), but the line above has already hidden the
        // row.
        bool done = part.currentCount >= part.MissionCount;
        // A count of 7 against a target of 5 reads "5 / 5" and is done.
        int shown = Math.Min(part.currentCount, part.MissionCount);
        if (missionTextProgress is not null)
        {
            if (shown != shownCount || part.MissionCount != shownTarget)
            {
                shownCount = shown;
                shownTarget = part.MissionCount;
                missionTextProgress.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", shown, part.MissionCount);
            }
            missionTextProgress.Color = done ? DoneColor : currentColor;
        }
        doneImage?.SetActive(done);
    }
}
