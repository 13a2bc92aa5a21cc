using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>Sends raylib's own messages (warnings and errors) into the engine log.</summary>
internal static unsafe partial class RaylibLog
{
    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    private static bool installed;

    /// <summary>While set, raylib's messages are dropped (a step that reports its own outcome in one line).</summary>
    internal static bool Muted { get; set; }

    public static void Install()
    {
        if (installed) return;
        installed = true;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            if (Muted || level < (int)TraceLogLevel.Warning) return;
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int n = VsnPrintf(buffer, size, format, args);
            string text = n <= 0 ? "" : Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
            if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + text);
            else Log.Warning("raylib: " + text);
        }
        catch
        {
            // Never let an exception cross into native code.
        }
    }
}
