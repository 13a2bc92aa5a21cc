using Hearth;
using Hearth.Input;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// The tutorial level's first hints: the on-screen stick pulses and the vase, the finish and the jump button wait
/// until the player's first click or key; then the stick stops pulsing and the vase and the jump button appear.
/// </summary>
public class TutorialController : Behaviour
{
    public const string JumpButtonName = "jump";

    public SceneObject? joystick;
    public bool first_click = true;
    public SceneObject? jump_button;
    public SceneObject? vasa;
    public SceneObject? win;
    public SceneObject? mac;
    public SceneObject? finish;

    private ScaleTweener? pulse;
    private PositionTweener? knob;

    protected override void OnStart()
    {
        jump_button ??= SceneObject.Find(JumpButtonName);
        if (joystick is null && SceneObject.Find(CameraFollowExample.JoystickObjectName) is { } sticks && sticks.Transform.ChildCount > 0)
            joystick = sticks.Transform.GetChild(0).SceneObject;
        pulse = joystick?.GetComponent<ScaleTweener>();
        knob = joystick is { } j && j.Transform.ChildCount > 1 ? j.Transform.GetChild(1).SceneObject.GetComponent<PositionTweener>() : null;
        SetPulse(true);
        vasa?.SetActive(false);
        finish?.SetActive(false);
        ShowJumpButton(jump_button, false);
    }

    protected override void OnUpdate()
    {
        if (!first_click || !(LegacyInput.PointerDown(MouseButton.Left) || LegacyInput.AnyKeyDown)) return;
        SetPulse(false);
        first_click = false;
        vasa?.SetActive(true);
        ShowJumpButton(jump_button, true);
    }

    private void SetPulse(bool on)
    {
        if (pulse is not null) pulse.Enabled = on;
        if (knob is not null) knob.Enabled = on;
    }

    /// <summary>The jump button takes clicks and shows, or neither; a scene without one skips this.</summary>
    public static void ShowJumpButton(SceneObject? button, bool on)
    {
        if (button is null) return;
        var target = button.GetComponent<Selectable>();
        if (target is not null) target.Enabled = on;
        var sprite = button.GetComponent<SpriteWidget>();
        if (sprite is not null) sprite.Alpha = on ? 1f : 0f;
    }

    /// <summary>Nothing to prepare: the hints start by themselves.</summary>
    public void Init() { }
}
