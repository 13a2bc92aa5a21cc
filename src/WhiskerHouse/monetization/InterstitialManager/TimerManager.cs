using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>A deadline in real time since start; pausing the game does not move it.</summary>
public class TimerManager
{
    // Made before any engine runs (a static's reset), the deadline is the start: already over.
    public float currentTime = Engine.Current is null ? 0f : Time.RealtimeSinceStartup;

    public void AddTime(float seconds) => currentTime = Time.RealtimeSinceStartup + seconds;

    public bool TimeIsOver => currentTime - Time.RealtimeSinceStartup <= 0f;

    public float RestOfTime => currentTime - Time.RealtimeSinceStartup;

    /// <summary>Moves the deadline on by the time passed since <paramref name="pauseTime"/>.</summary>
    public void ResumeTimer(float pauseTime)
    {
        if (pauseTime > 0f) currentTime += Time.RealtimeSinceStartup - pauseTime;
    }
}
