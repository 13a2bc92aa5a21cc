/*
 * Checks how long debug lines live and how many may exist at once, adding them through the static
 * drawing calls or directly to the engine's line list.
 */
using System.Numerics;

namespace Hearth.Tests.Rendering;

public class DebugLinesTests : EngineTest
{
    [Fact]
    public void A_line_lives_for_its_duration_of_real_time_and_a_zero_duration_for_one_frame()
    {
        Host.FrameSeconds = 0.1;
        Step();
        DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.Red);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitY, Color.Green, duration: 0.35f);
        var lines = DebugLines.For(Engine);
        Assert.Equal(2, lines.Lines.Count);

        Engine.Time.TimeScale = 0f; // a paused game still lets its lines expire
        Step();
        // One 0.1 s frame removes the zero-duration line and leaves the ray, whose end is origin
        // plus direction. Three more make 0.4 s, past its 0.35 s.
        Assert.Equal([Vector3.UnitY], lines.Lines.Select(l => l.End));
        Step(3);
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void Lines_beyond_the_limit_are_refused_with_one_warning()
    {
        var lines = DebugLines.For(Engine);
        for (int i = 0; i < DebugLines.MaxLines + 10; i++) lines.Add(Vector3.Zero, Vector3.One, Color.White, duration: 10f);
        Assert.Equal(DebugLines.MaxLines, lines.Lines.Count);
        // Ten lines are refused, yet they must produce a single warning between them.
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("debug lines"));
    }
}
