using Hearth;

namespace VantorDev.Chimebell;

/// <summary>
/// Stops game time while an in-app message shows. Messages can overlap: one pause is held while any shows, and
/// the time scale from before the first comes back when the last closes.
/// </summary>
public class PauseDisplayInAppMessage : Behaviour
{
    public bool isPause = true;
    public float isLastState = 1f;

    private int shown;
    private Chimebell? subscribed;
    private readonly Action<string> enablePause;
    private readonly Action<string> disablePause;

    public PauseDisplayInAppMessage()
    {
        enablePause = EnablePause;
        disablePause = DisablePause;
    }

    protected override void OnStart()
    {
        subscribed = Chimebell.Instance;
        if (subscribed == null) return;
        subscribed.onInAppDidDisplay += enablePause;
        subscribed.onInAppDidDismiss += disablePause;
    }

    protected override void OnDestroy()
    {
        if (subscribed == null) return;
        subscribed.onInAppDidDisplay -= enablePause;
        subscribed.onInAppDidDismiss -= disablePause;
        if (shown > 0 && isPause) Time.TimeScale = isLastState;
        subscribed = null;
    }

    public void EnablePause(string _)
    {
        if (!isPause) return;
        if (shown++ > 0) return;
        isLastState = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void DisablePause(string _)
    {
        if (!isPause || shown == 0) return;
        if (--shown > 0) return;
        Time.TimeScale = isLastState;
    }
}
