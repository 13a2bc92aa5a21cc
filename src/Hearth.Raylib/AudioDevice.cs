using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// The sound device's lifetime, owned by the desktop host: opened once after the window, closed once at
/// the end. Audio playback checks <see cref="IsReady"/>; without a device the game runs silent and
/// says so in one log line. <see cref="Closing"/> lets players free their sounds before the device goes.
/// </summary>
public static unsafe partial class AudioDevice
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    private static bool opened;

    /// <summary>True while a working sound device is open.</summary>
    public static bool IsReady => opened && RL.IsAudioDeviceReady();

    /// <summary>Raised once after the device opened (ready or not).</summary>
    public static event Action? Opened;

    /// <summary>Raised just before the device closes: unload sounds and streams here.</summary>
    public static event Action? Closing;

    internal static void Open()
    {
        if (opened) return;
        SilenceAlsa();
        RaylibLog.Muted = true;
        try { RL.InitAudioDevice(); }
        finally { RaylibLog.Muted = false; }
        opened = true;
        if (RL.IsAudioDeviceReady()) Log.Info("Sound device opened.");
        else Log.Info("No sound device: the game runs silent.");
        try { Opened?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal static void Close()
    {
        if (!opened) return;
        try { Closing?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        RaylibLog.Muted = true;
        try { RL.CloseAudioDevice(); }
        finally { RaylibLog.Muted = false; }
        opened = false;
    }

    // ALSA prints its own errors straight to the terminal when there is no sound card; the one line above says it all.
    private static void SilenceAlsa()
    {
        try { SetAlsaErrorHandler(&IgnoreAlsaError); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
