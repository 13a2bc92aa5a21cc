using Hearth;

namespace WhiskerHouse.TestSupport;

/// <summary>
/// Puts every piece of process-wide state back to how a fresh process has it: the engine's own (log, the
/// Java-bridge registry, the camera guard's pivot) and the game's (<see cref="GameStatics"/>).
/// The fixtures call it before and after each test, so nothing one test leaves behind reaches the next.
/// A class that gains static state adds its reset here (engine) or to <see cref="GameStatics"/> (game).
/// </summary>
public static class TestStatics
{
    public static void Reset()
    {
        GameStatics.ResetForTests();
        Log.ResetForTests();
        JavaRuntime.ResetForTests();
        PushMessaging.ResetForTests();
        CameraWallGuard.ResetForTests();
    }
}
