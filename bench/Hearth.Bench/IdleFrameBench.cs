using System.Runtime.InteropServices;

namespace Hearth.Bench;

/// <summary>
/// What a quiet screen costs with the frame cap on (60 a second), as at the menu: a small lit scene in the
/// 1280 x 720 window. Prints the frame time and the processor time the main thread used per frame (the driver's
/// own threads aside); a frame limiter that waits well leaves most of each 16.7 ms to the rest of the machine.
/// </summary>
internal static partial class IdleFrameBench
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
        double cpu = 0;
        int frames = 0;
        FrameMeter.Measure("Idle at the 60 fps cap, 1280x720, 20 shapes", () =>
        {
            if (frames++ == 0) cpu = MainThreadSeconds();
            host.RunFrame();
        }, warmup: 60, frames: 600, beforeMeasuring: () => { frames = 0; });
        double perFrame = (MainThreadSeconds() - cpu) * 1000.0 / frames;
        Console.WriteLine(FormattableString.Invariant($"  main thread's processor time: {perFrame:F2} ms per frame over {frames} frames"));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static double MainThreadSeconds()
    {
        ClockGetTime(ThreadCpuClock, out var t);
        return t.Seconds + t.Nanoseconds / 1e9;
    }
}
