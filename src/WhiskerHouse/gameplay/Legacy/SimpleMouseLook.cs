using Hearth;
using Hearth.Input;

/// <summary>A mouse-look for test scenes: the mouse turns the object, its pitch held within ±<see cref="clampAngle"/>.</summary>
public class SimpleMouseLook : Behaviour
{
    public bool isCursorLocked;
    public float mouseSensitivity = 100f;
    public float clampAngle = 80f;
    public float rotY;
    public float rotX;

    protected override void OnStart()
    {
        var e = MathUtil.ToEulerDegrees(Transform.LocalRotation);
        rotY = e.Y;
        rotX = MathUtil.DeltaAngle(0f, e.X);
        ApplyCursor();
    }

    /// <summary>Locks and hides the cursor when <see cref="isCursorLocked"/>, frees it otherwise.</summary>
    public void ApplyCursor()
    {
        if (InputSystem.Current is not { } input) return;
        input.Mouse.CursorLock = isCursorLocked ? CursorLock.Locked : CursorLock.Free;
        input.Mouse.CursorVisible = !isCursorLocked;
    }

    protected override void OnFixedUpdate()
    {
        float step = Time.DeltaTime;
        // The mouse to the right turns right, which in this world is a negative yaw.
        rotY -= LegacyInput.GetAxis(LegacyAxes.MouseX) * mouseSensitivity * step;
        rotX += LegacyInput.GetAxis(LegacyAxes.MouseY) * mouseSensitivity * step;
        rotX = Math.Clamp(rotX, -clampAngle, clampAngle);
        Transform.Rotation = MathUtil.FromEulerDegrees(rotX, rotY, 0f);
    }
}
