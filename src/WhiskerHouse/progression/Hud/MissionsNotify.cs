/*
 * Turns mission events into banners. OnEnable subscribes to the sources the container yields, and
 * OnDisable unsubscribes over the same two lists. A finished part reaches ShowNotify with its
 * localId, which picks the picture and text, shows the panel at full alpha and hands the rest to
 * HudFade.Run. The indexes kept in listt block a second banner for the same counter until a
 * mission starts or is done.
 */
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

/// <summary>
/// The banner that announces a finished part of a mission (picture i for counter i) and the finished mission (the
/// last picture): each counter once per mission, faded out on real time, a new banner restarting the fade.
/// </summary>
public class MissionsNotify : Behaviour
{
    public enum MissionType
    {
        Mission = 0,
        Level = 1,
    }

    public readonly string missionCompliteKey = "rf_ach";
    public readonly string levelCompliteKey = "mission_completed";
    public Mission[] missions = [];
    public UiText? label;
    public List<int> listt = new();
    public SceneObject? panelRoot;
    public UiGroup? rootCanvas;
    public MissionRewardController? missionRewardController;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionProgressEvent> eventProgressTriggers = new();
    public List<IMissionEventTrigger> eventTriggers = new();
    public readonly float deltaTime = 0.1f;
    public float fadeDelayTime = 2f;
    public float fadeTime = 1f;

    private Routine? fade;
    private Action<MissionProgress>? partHandler;
    private Action<MissionsInLevels>? doneHandler;
    private Action<MissionsInLevels>? startHandler;
    private Action<float>? setAlpha;
    private Action? hide;

    protected override void OnStart()
    {
        panelRoot?.SetActive(false);
        rootCanvas = panelRoot?.GetComponent<UiGroup>();
        missionRewardController = SceneObject.FindFirst<MissionRewardController>();
        if (missionRewardController is not null && missions.Length > 0 && missions[0].sprite is { } first)
            missionRewardController.StartAnimationTransform = first.Transform;
    }

    protected override void OnEnable()
    {
        // An assigned container wins over the registry lookup; with neither, the lists keep what
        // they already hold.
        eventConteiner = eventConteiner ? eventConteiner : MissionRegistry.Find(this);
        if (eventConteiner is not null)
        {
            eventProgressTriggers = eventConteiner.GetEvents(eventProgressTriggers);
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
        }
        // The field's type selects the MissionProgress overload of ShowNotify, not the int one.
        partHandler ??= ShowNotify;
        doneHandler ??= ShowNotifyDone;
        startHandler ??= MissionStartHandler;
        foreach (var progress in eventProgressTriggers)
        {
            progress.OnDonePartOfMission += partHandler;
            progress.OnDoneMission += doneHandler;
        }
        foreach (var trigger in eventTriggers) trigger.OnMissionStarted += startHandler;
    }

    protected override void OnDisable()
    {
        foreach (var progress in eventProgressTriggers)
        {
            progress.OnDonePartOfMission -= partHandler;
            progress.OnDoneMission -= doneHandler;
        }
        foreach (var trigger in eventTriggers) trigger.OnMissionStarted -= startHandler;
        fade = null;
    }

    /// <summary>A new mission announces every counter again, also after a failed one.</summary>
    public void MissionStartHandler(MissionsInLevels mission) => listt.Clear();

    public void ShowNotify(MissionProgress part) => ShowNotify(part.localId);

    public void ShowNotify(int i)
    {
        // Leaves before anything is touched, so a repeated or out-of-range index does not disturb
        // a banner that is still fading.
        if (listt.Contains(i) || i < 0 || i >= missions.Length) return;
        panelRoot?.SetActive(true);
        if (rootCanvas is not null) rootCanvas.Alpha = 1f;
        listt.Add(i);
        EnableSprite(i);
        if (label is not null)
            label.Text = Localizator.GetString(missions[i].type == MissionType.Level ? levelCompliteKey : missionCompliteKey);
        // The old fade must stop first: two routines would both write the alpha, and the older one
        // would hide the panel under the new banner. With the defaults a banner holds for 2 s,
        // then fades for about 1 s in steps of 0.1.
        StopRoutine(fade);
        setAlpha ??= a => { if (rootCanvas is not null) rootCanvas.Alpha = a; };
        hide ??= () => panelRoot?.SetActive(false);
        fade = StartRoutine(HudFade.Run(deltaTime, fadeDelayTime, fadeTime, setAlpha, hide));
    }

    public void ShowNotifyDone(MissionsInLevels mission)
    {
        // With four pictures this shows index 3; with none it passes -1, which ShowNotify rejects.
        // The list is cleared only afterwards, because ShowNotify has just added the last index to
        // it.
        ShowNotify(missions.Length - 1);
        listt.Clear();
    }

    /// <summary>Shows picture i and hides the others.</summary>
    public void EnableSprite(int i)
    {
        for (int k = 0; k < missions.Length; k++) missions[k].sprite?.SetActive(k == i);
    }
}
