using System.Collections;
using Hearth;

namespace Mossgrove.LocationProgress;

/// <summary>
/// The line of the game-complete window that announces the unlocked location: shown at the end of the frame in
/// which the window opened when that completion unlocked it; left as authored when it was open before.
/// </summary>
public class LocationUnlockCompleteView : Behaviour
{
    public SceneNameInfo nextScene = new();
    public SceneObject? textUnlockLocation;
    public LocationDataUnlock? locationDataUnlock;

    private Routine? waiting;

    protected override void OnEnable()
    {
        if (IsUnlock()) return;
        if (waiting is not null) StopRoutine(waiting);
        waiting = StartRoutine(ShowAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        if (waiting is not null) StopRoutine(waiting);
        waiting = null;
    }

    public bool IsUnlock() => locationDataUnlock is not null && locationDataUnlock.Unlocks(nextScene);

    private IEnumerator ShowAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        waiting = null;
        textUnlockLocation?.SetActive(IsUnlock());
    }
}
