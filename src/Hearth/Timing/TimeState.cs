namespace Hearth;

/// <summary>
/// The engine's clocks. Game time is real time times the time scale (0 pauses it); unscaled time is
/// real frame time; both cap a single frame at the maximum delta. Physics steps are fed by game time.
/// </summary>
public sealed class TimeState
{
    private double physicsBacklog;
    private float timeScale = 1f;

    internal TimeState(float fixedDelta, int maxSteps, float maxDelta)
    {
        FixedDeltaTime = fixedDelta;
        MaxPhysicsStepsPerFrame = maxSteps;
        MaximumDeltaTime = maxDelta;
    }

    public float FixedDeltaTime { get; set; }
    public int MaxPhysicsStepsPerFrame { get; set; }
    public float MaximumDeltaTime { get; set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds of the current frame; the fixed step while a physics step runs.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (scaled).</summary>
    public double Time { get; private set; }
    /// <summary>Seconds since start, ignoring the time scale.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds since start, uncapped.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Physics steps taken since start; the one running, inside a step.</summary>
    public long PhysicsStepCount { get; internal set; }

    /// <summary>
    /// How far game time has got past the last physics step, as a share of the step (0..1): objects moved in the
    /// step are drawn this far from their pose before the step towards their pose after it.
    /// </summary>
    public float InterpolationFactor =>
        FixedDeltaTime > 0f ? (float)Math.Clamp(physicsBacklog / FixedDeltaTime, 0d, 1d) : 1f;

    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        float capped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        FrameDeltaTime = capped * timeScale;
        Time += FrameDeltaTime;
        physicsBacklog += FrameDeltaTime;
    }

    internal int TakePhysicsSteps()
    {
        int steps = 0;
        while (physicsBacklog >= FixedDeltaTime - 1e-7 && steps < MaxPhysicsStepsPerFrame)
        {
            physicsBacklog -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame && physicsBacklog > FixedDeltaTime) physicsBacklog = 0;
        if (physicsBacklog < 0) physicsBacklog = 0;
        return steps;
    }
}
