using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// Runs the engine in a native window: opens a 1280 x 720 resizable, high-DPI aware window titled
/// the application's name at 60 frames a second (Escape is left to the game), the sound device, the renderer,
/// and feeds the window's size and focus into the engine each frame.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 60;

    /// <summary>Exit code of a run that found no display to open its window on.</summary>
    public const int NoDisplayExitCode = 3;

    private readonly Stopwatch clock = new();
    private readonly FrameLimiter limiter;
    private double lastFrameTime;
    private bool? lastFocus;
    private bool fullScreenApplied;
    private bool disposed;

    private DesktopHost(Engine engine, RaylibRenderer renderer, int targetFps)
    {
        Engine = engine;
        Renderer = renderer;
        limiter = new FrameLimiter(() => clock.Elapsed.TotalSeconds, Thread.Sleep) { TargetFps = targetFps };
    }

    public Engine Engine { get; }
    public RaylibRenderer Renderer { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Raised after each frame has been drawn and shown (screenshots are taken here).</summary>
    public event Action<DesktopHost>? FrameShown;

    /// <summary>Opens the window and the engine; null with a message when there is no display to open it on.</summary>
    public static DesktopHost? TryOpen(EngineOptions options, out string problem, int targetFps = TargetFps)
    {
        if (!DisplayCheck.TryOpenDisplay(out problem)) return null;
        RaylibLog.Install();
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        try { RL.InitWindow(DefaultWidth, DefaultHeight, options.ApplicationName); }
        finally { DisplayCheck.Release(); }
        if (!RL.IsWindowReady())
        {
            problem = "The window could not be created (no usable OpenGL 3.3 context).";
            return null;
        }
        // Raylib's own limiter polls the clock for the whole wait; the host's sleeps through it (see RunFrame).
        RL.SetTargetFPS(0);
        RL.SetExitKey(KeyboardKey.Null);
        string opened = $"Window opened: {RL.GetScreenWidth()}x{RL.GetScreenHeight()} ({RL.GetRenderWidth()}x{RL.GetRenderHeight()} pixels).";
        ShowStartFrame(options.StartColor);
        long shown = Stopwatch.GetTimestamp();
        // The run's first log line sets up the console, which takes some milliseconds: it comes after the picture.
        Log.Info(opened);
        LogShown("First frame", shown);
        AudioDevice.Open();

        var engine = new Engine(options);
        Hearth.Input.InputSystem.Install(engine);
        engine.AddSystem(new RaylibInput());
        var renderer = engine.AddSystem(new RaylibRenderer());
        UI.RaylibUiOverlay.Install(engine, renderer);
        RaylibAudioPlayer.Install(engine);
        engine.Application.UrlOpener = OpenInBrowser;
        int monitor = RL.GetCurrentMonitor();
        engine.Screen.Resolutions = ScreenState.SizesFitting(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        var host = new DesktopHost(engine, renderer, targetFps);
        host.UpdateScreen();
        return host;
    }

    /// <summary>Runs until the window closes, the game quits, or <paramref name="maxFrames"/> frames (0: no limit) have run.</summary>
    public int Run(int maxFrames = 0)
    {
        while (!Engine.Application.QuitRequested)
        {
            if (RL.WindowShouldClose())
            {
                Log.Info("Window closed.");
                break;
            }
            RunFrame();
            if (maxFrames > 0 && Frames >= maxFrames) break;
        }
        return Engine.Application.ExitCode;
    }

    /// <summary>One frame: the window's size and focus go to the engine, which then runs and draws; then the frame cap waits.</summary>
    public void RunFrame()
    {
        if (!clock.IsRunning) clock.Start();
        UpdateScreen();
        UpdateFocus();
        double now = clock.Elapsed.TotalSeconds;
        double dt = Frames == 0 ? 1.0 / TargetFps : now - lastFrameTime;
        lastFrameTime = now;
        Engine.Tick(dt);
        Frames++;
        if (Frames == 1) LogShown("First scene frame", Stopwatch.GetTimestamp());
        try { FrameShown?.Invoke(this); }
        catch (Exception e) { Log.Exception(e); }
        limiter.EndFrame();
    }

    // Building the first scene and compiling the code of its first frame take longer than opening the window:
    // the window is filled with the start colour at once, so it never sits empty (or shows garbage) meanwhile.
    private static void ShowStartFrame(Hearth.Color color)
    {
        RL.BeginDrawing();
        RL.ClearBackground(color.ToRaylib());
        RL.EndDrawing();
    }

    // How long a player waited for a picture shown at the timestamp, counted from the start of the process (the
    // runtime's own start included). Reading the process's start and the local time zone takes some milliseconds the
    // first time; they are taken back out, so the figure is when the picture came, not when it was logged.
    private static void LogShown(string what, long shownAt)
    {
        using var process = Process.GetCurrentProcess();
        double seconds = (DateTime.Now - process.StartTime).TotalSeconds - Stopwatch.GetElapsedTime(shownAt).TotalSeconds;
        Log.Info(FormattableString.Invariant($"{what} shown {seconds:F3} s after the process started."));
    }

    /// <summary>Writes what the last frame showed to a PNG file, creating its folder; false (logged) on failure.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = RL.LoadImageFromScreen();
            bool ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (ok) Log.Info($"Screenshot written to {full}.");
            else Log.Error($"Screenshot could not be written to {full}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    private void UpdateScreen()
    {
        var screen = Engine.Screen;
        if (screen.RequestedResolution is { } size)
        {
            RL.SetWindowSize(size.Width, size.Height);
            screen.ClearResolutionRequest();
        }
        if (screen.FullScreen != fullScreenApplied)
        {
            fullScreenApplied = screen.FullScreen;
            if (RL.IsWindowFullscreen() != fullScreenApplied) RL.ToggleFullscreen();
        }
        screen.Scale = RL.GetWindowScaleDPI().X;
        screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    // Only changes are passed on, so a scripted focus change holds until the window's focus really changes.
    // Without a window manager (Xvfb) a window may never be given the focus; it only counts once it has had it.
    private void UpdateFocus()
    {
        bool focused = RL.IsWindowFocused();
        if (lastFocus is null && !focused) return;
        if (lastFocus == focused) return;
        lastFocus = focused;
        Engine.Application.SetFocus(focused);
    }

    /// <summary>Opens an http or https address (already checked by the engine) in the desktop's browser.</summary>
    private static void OpenInBrowser(string url)
    {
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
            Log.Info($"Opening {url} in the browser.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: xdg-open is not available ({e.Message}).");
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Engine.IsShutDown) Engine.Shutdown();
        Renderer.Dispose();
        AudioDevice.Close();
        RL.CloseWindow();
    }
}
