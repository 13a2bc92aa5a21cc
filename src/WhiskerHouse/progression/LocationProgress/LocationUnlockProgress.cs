using Hearth;

namespace Mossgrove.LocationProgress;

/// <summary>Sets a location's progress to 1 when every quest-giver of the level has done all its missions.</summary>
public class LocationUnlockProgress : Behaviour
{
    public RestartAllMissions? allMissions;
    public LocationDataUnlock? locationDataUnlock;

    private Action? updateHandler;
    private RestartAllMissions? subscribed;

    // In the first frame, so the game-complete window (subscribed when enabled) opens before the progress is set.
    protected override void OnStart()
    {
        if (allMissions is null) return;
        updateHandler ??= UpdateLocationState;
        subscribed = allMissions;
        subscribed.onAllMissionCompeted += updateHandler;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && updateHandler is not null) subscribed.onAllMissionCompeted -= updateHandler;
    }

    public void UpdateLocationState()
    {
        if (locationDataUnlock?.LocationProgress is not { } progress)
        {
            Log.Error($"LocationUnlockProgress '{Name}': no location progress to set.");
            return;
        }
        progress.Value = 1;
        Log.Info($"LocationUnlockProgress: '{progress.prefsKey}' set to 1.");
    }
}
