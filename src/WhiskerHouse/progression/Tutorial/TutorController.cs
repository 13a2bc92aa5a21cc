using Hearth;
using Hearth.Input;

/// <summary>
/// The first-run freeze: on the very first run the game stands almost still until the player presses a key, a mouse
/// button or a pad button; later runs only set full speed and remove it.
/// </summary>
public class TutorController : Behaviour
{
    public const string FIRST_TIME_KEY = "firstTime";
    public const float FrozenTimeScale = 0.0001f;
    public const float StartTimeScale = 0.1f;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public static bool go;

    protected override void OnStart()
    {
        go = false;
        Time.TimeScale = StartTimeScale;
    }

    protected override void OnUpdate()
    {
        if (PlayerPrefsHelper.HasKey(FIRST_TIME_KEY))
        {
            End();
            return;
        }
        if (AnyButtonDown())
        {
            PlayerPrefsHelper.SetInt(FIRST_TIME_KEY, 1);
            End();
            return;
        }
        Time.TimeScale = FrozenTimeScale;
    }

    // Full speed, unless the key that ended the freeze also opened a window that stopped the game (the pause):
    // then the game stays stopped until that window gives it back.
    private void End()
    {
        go = true;
        if (Time.TimeScale is FrozenTimeScale or StartTimeScale) Time.TimeScale = 1f;
        Destroy(SceneObject);
    }

    private static bool AnyButtonDown()
    {
        if (LegacyInput.AnyKeyDown) return true;
        var pad = InputSystem.Require().Gamepad;
        foreach (var button in PadButtons)
            if (pad.WasPressedThisFrame(button)) return true;
        return false;
    }

    internal static void ResetForTests() => go = false;
}
