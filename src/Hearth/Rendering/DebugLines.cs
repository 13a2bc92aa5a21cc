using System.Numerics;

namespace Hearth;

/// <summary>
/// Lines drawn over the scene for debugging, each for a number of seconds of real time (0: the frame it was
/// added in). The window backend draws them after the scene; headless runs only keep the list.
/// </summary>
public sealed class DebugLines : EngineSystem
{
    /// <summary>More lines than this at once are refused, so a caller adding lines every frame with a long duration cannot grow the list without end.</summary>
    public const int MaxLines = 4096;

    private readonly List<DebugLine> lines = new(256);
    private bool warnedFull;

    /// <summary>The debug lines of an engine, created on first use.</summary>
    public static DebugLines For(Engine engine) => engine.GetSystem<DebugLines>() ?? engine.AddSystem(new DebugLines());

    public IReadOnlyList<DebugLine> Lines => lines;

    public void Add(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        if (lines.Count >= MaxLines)
        {
            if (!warnedFull) Log.Warning($"More than {MaxLines} debug lines at once; further lines are not drawn.");
            warnedFull = true;
            return;
        }
        double until = Engine.Time.UnscaledTime + Math.Max(0f, duration);
        lines.Add(new DebugLine(start, end, color, until, depthTest));
    }

    // After the frame was drawn: lines whose time is up go, so a line of duration 0 is drawn exactly once.
    public override void EndOfFrame()
    {
        double now = Engine.Time.UnscaledTime;
        int kept = 0;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Until > now) lines[kept++] = lines[i];
        lines.RemoveRange(kept, lines.Count - kept);
        if (lines.Count < MaxLines) warnedFull = false;
    }
}
