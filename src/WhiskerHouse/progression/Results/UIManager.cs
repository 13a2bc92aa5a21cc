/*
 * Opens windows in answer to mission events while enabled. OnCreate builds the delegates, OnEnable
 * subscribes them to the mission triggers and to restartAllMissions, and OnDisable takes the same
 * delegates off again. Every handler that opens a window passes its asset to WindowAgregator, or
 * logs an error and opens nothing when the asset is null.
 */
using Hearth;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// Opens the level's result window when a handed-in mission is done or a mission fails, and the game-complete
/// window when every quest-giver has run out of missions. The window below stays open.
/// </summary>
public class UIManager : Behaviour
{
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();
    public WindowAsset? resultMission;
    public WindowAsset? gameCompleteWindow;
    public RestartAllMissions? restartAllMissions;

    private Action<MissionsInLevels>? startedHandler;
    private Action? endHandler;
    private Action? gameEndHandler;

    protected override void OnCreate()
    {
        startedHandler = MissionStartedHandler;
        endHandler = MissionEndHandler;
        gameEndHandler = GameEndHandler;
    }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        if (eventConteiner is not null)
        {
            // Kept in the field because OnDisable unsubscribes from this very list; replacing it
            // while enabled would leave handlers on the old triggers.
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
            foreach (var trigger in eventTriggers)
            {
                trigger.OnMissionStarted += startedHandler;
                trigger.OnMissionDone += endHandler;
                // Done and failed share one handler: the result window itself chooses its win or
                // lose view from the mission manager.
                trigger.OnMissionFailed += endHandler;
            }
        }
        // Outside the container check, so the game-complete window still works when no container
        // is found.
        if (restartAllMissions is not null) restartAllMissions.onAllMissionCompeted += gameEndHandler;
    }

    protected override void OnDisable()
    {
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted -= startedHandler;
            trigger.OnMissionDone -= endHandler;
            trigger.OnMissionFailed -= endHandler;
        }
        if (restartAllMissions is not null) restartAllMissions.onAllMissionCompeted -= gameEndHandler;
    }

    public void MissionStartedHandler(MissionsInLevels mission) { }

    public void MissionEndHandler()
    {
        if (resultMission is null)
        {
            Log.Error("UIManager: no result window is set.");
            return;
        }
        WindowAgregator.SetWindow(resultMission);
    }

    public void GameEndHandler()
    {
        if (gameCompleteWindow is null)
        {
            Log.Error("UIManager: no game-complete window is set.");
            return;
        }
        WindowAgregator.SetWindow(gameCompleteWindow);
    }
}
