using System.Diagnostics;

namespace Hearth.Bench;

/// <summary>
/// What a quiet screen costs with the frame cap on (60 a second), as at the menu: a small lit scene in the
/// 1280 x 720 window. Prints the frame time and the processor time the whole process used per frame; a frame
/// limiter that waits well leaves most of each 16.7 ms to the rest of the machine.
/// </summary>
internal static class IdleFrameBench
{
    public static void Run()
    {
        using var host = BenchWindow.Open("Idle at the frame cap", targetFps: Raylib.DesktopHost.TargetFps);
        if (host is null) return;
        host.Engine.Batch(() =>
        {
            ShapeField.Camera();
            ShapeField.Grid(5, 4, 0f, 0f);
        });
        var process = Process.GetCurrentProcess();
        var cpu = TimeSpan.Zero;
        int frames = 0;
        FrameMeter.Measure("Idle at the 60 fps cap, 1280x720, 20 shapes", () =>
        {
            if (frames++ == 0) { process.Refresh(); cpu = process.TotalProcessorTime; }
            host.RunFrame();
        }, warmup: 60, frames: 600);
        process.Refresh();
        double perFrame = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
        Console.WriteLine(FormattableString.Invariant($"  processor time used: {perFrame:F2} ms per frame over {frames} frames (warm-up included)"));
    }
}
