using System.Runtime.InteropServices;

namespace Hearth.Raylib;

/// <summary>
/// Tests that an X display opens before the window is created: raylib ends the whole process
/// when it cannot open one, so this is the only chance to report the problem clearly.
/// The test's connection is held until the window has its own (<see cref="Release"/>): an X server whose
/// last client leaves resets itself (Xvfb under xvfb-run does), and a window opened during that reset is
/// refused, which would crash the process after the check had passed.
/// </summary>
public static partial class DisplayCheck
{
    private static IntPtr held;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when the display named by DISPLAY opens; otherwise a message saying why not.</summary>
    public static bool TryOpenDisplay(out string problem)
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            problem = "No display: the DISPLAY variable is not set. Run in a desktop session or under Xvfb (xvfb-run -a ...).";
            return false;
        }
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "No display: the X11 library (libX11.so.6) is not installed, so no window can open.";
            return false;
        }
        if (display == IntPtr.Zero)
        {
            problem = $"No display: cannot open display '{name}' (no X server answers there). Start one (xvfb-run -a ...).";
            return false;
        }
        Release();
        held = display;
        problem = "";
        return true;
    }

    /// <summary>Closes the connection kept by a successful check, once the window holds its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
