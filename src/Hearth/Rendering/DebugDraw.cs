using System.Numerics;

namespace Hearth;

/// <summary>Debug lines on the current engine, for game code; without an engine nothing is drawn.</summary>
public static class DebugDraw
{
    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        if (Engine.Current is { } engine) DebugLines.For(engine).Add(start, end, color, duration, depthTest);
    }

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/>, its length the direction's length.</summary>
    public static void Ray(Vector3 start, Vector3 direction, Color color, float duration = 0f, bool depthTest = true) =>
        Line(start, start + direction, color, duration, depthTest);
}
