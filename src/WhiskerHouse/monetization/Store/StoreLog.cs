/*
 * Forwards messages and exceptions to the engine log behind one shared flag, which starts on and
 * is overwritten with EnableLogger when the first StoreManager is created, so changing that field
 * later has no effect here.
 */
namespace RoroZiz.Store;

/// <summary>The store's logger; writes only while the store manager has it switched on.</summary>
public static class StoreLog
{
    public static bool isLogEnable = true;

    public static void Log(string message)
    {
        if (isLogEnable) Hearth.Log.Info(message);
    }

    public static void LogWarning(string message)
    {
        if (isLogEnable) Hearth.Log.Warning(message);
    }

    public static void LogError(string message)
    {
        if (isLogEnable) Hearth.Log.Error(message);
    }

    public static void LogException(Exception exception)
    {
        if (isLogEnable) Hearth.Log.Exception(exception);
    }

    internal static void ResetForTests() => isLogEnable = true;
}
