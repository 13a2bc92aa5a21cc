namespace Hearth;

/// <summary>The run's push service; none when the platform offers none.</summary>
public static class PushMessaging
{
    public static IPushMessaging? Current { get; set; }

    internal static void ResetForTests() => Current = null;
}
