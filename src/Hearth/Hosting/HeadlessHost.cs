namespace Hearth;

/// <summary>
/// Runs the engine with no window on a manual clock: every frame advances by the same real
/// duration, so a run is deterministic. Tests and the headless app use it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(EngineOptions? options = null, double frameSeconds = 1.0 / 60.0)
    {
        Engine = new Engine(options);
        FrameSeconds = frameSeconds;
    }

    public Engine Engine { get; }

    /// <summary>Real seconds per frame.</summary>
    public double FrameSeconds { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Engine.IsShutDown; i++) Engine.Tick(FrameSeconds);
    }

    /// <summary>Steps one frame of the given real duration.</summary>
    public void StepSeconds(double realSeconds) => Engine.Tick(realSeconds);

    /// <summary>Steps frames for at least the given real time.</summary>
    public void RunFor(double realSeconds)
    {
        int frames = (int)Math.Ceiling(realSeconds / FrameSeconds - 1e-9);
        Step(frames);
    }

    /// <summary>Steps until the condition holds; false when it still does not after maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Engine.Application.QuitRequested || Engine.IsShutDown) return condition();
            Engine.Tick(FrameSeconds);
        }
        return condition();
    }
}
