using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI.Trellis;

/// <summary>
/// A picture dragged sideways with the pointer, within its starting distance from the middle either way; let go
/// after a drag, it glides on a little in the drag's direction. Its idle sway stops at the first touch.
/// </summary>
public class drag_obj : Behaviour
{
    public const string FirstPictureName = "Sprite_1";
    private const float TimerDecay = 150f;
    private const float GlideFactor = 0.0000125f;

    public float prevposx;
    public float posx;
    public float elseStartPos;
    public Vector3 start_pos;
    public float timer;
    public float twintime = 3f;
    public static bool once;
    public float dragSpeed = 1f;

    /// <summary>Canvas units per world unit of the glide (the glide's factor is in world units).</summary>
    public float pixelsPerUnit = 360f;

    protected override void OnCreate()
    {
        start_pos = Transform.LocalPosition;
        if (once) StopTween();
    }

    protected override void OnFixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        twintime -= dt;
        if (timer > 5f) timer -= TimerDecay * dt;
        else if (timer < -5f) timer += TimerDecay * dt;
        bool press = LegacyInput.PointerDown(MouseButton.Left);
        if (twintime <= 0f || press)
        {
            StopTween();
            if (Name == FirstPictureName) once = true;
        }
        if (press)
        {
            prevposx = LegacyInput.PointerPosition.X;
            elseStartPos = Transform.Position.X;
        }
        if (LegacyInput.PointerHeld(MouseButton.Left))
        {
            posx = LegacyInput.PointerPosition.X;
            float limit = MathF.Abs(start_pos.X);
            if (MathF.Abs(Transform.LocalPosition.X) <= limit)
                Transform.Position = new Vector3(elseStartPos + (posx - prevposx) * dragSpeed, Transform.Position.Y, 0f);
        }
        if (LegacyInput.PointerUp(MouseButton.Left) && posx != prevposx) timer = posx > prevposx ? -100f : 100f;
        if (timer > 5f || timer < -5f) Transform.Position -= Transform.Right * timer * GlideFactor * pixelsPerUnit;
        var local = Transform.LocalPosition;
        float bound = MathF.Abs(start_pos.X);
        local.X = Math.Clamp(local.X, -bound, bound);
        if (local != Transform.LocalPosition) Transform.LocalPosition = local;
    }

    private void StopTween()
    {
        var tween = GetComponent<PositionTweener>();
        if (tween is not null) tween.Enabled = false;
    }

    internal static void ResetForTests() => once = false;
}
