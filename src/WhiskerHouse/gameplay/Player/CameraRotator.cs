using System.Numerics;
using Hearth;

/// <summary>
/// A short nod of the camera about its own forward axis: it rolls to −<see cref="Angle"/>, over to +<see cref="Angle"/>
/// and back to level at <see cref="Speed"/> degrees per second, then stops. <see cref="Rotate"/> starts it; scenes bind it
/// to their events. The roll is measured as turned, so the nod ends level whatever way the camera faces.
/// </summary>
public class CameraRotator : Behaviour
{
    public float Speed = 0.5f;
    public float Angle = 2f;
    /// <summary>Not used.</summary>
    public float Treshold = 1f;
    public bool enable;
    /// <summary>1: rolling to −Angle; 2: rolling to +Angle; 3: rolling back to level; 4: done.</summary>
    public int mode;

    /// <summary>Degrees rolled from level so far.</summary>
    private float rolled;

    /// <summary>Starts the nod from level (a nod under way starts over from where it is).</summary>
    public void Rotate()
    {
        mode = 1;
        enable = true;
        // The desktop has no vibration motor: the nod is the only feedback.
    }

    public float Rolled => rolled;

    protected override void OnUpdate()
    {
        if (!enable) return;
        float step = Speed * Time.DeltaTime;
        switch (mode)
        {
            case 1:
                Turn(-MathF.Min(step, rolled + Angle));
                if (rolled <= -Angle) mode = 2;
                break;
            case 2:
                Turn(MathF.Min(step, Angle - rolled));
                if (rolled >= Angle) mode = 3;
                break;
            case 3:
                Turn(-MathF.Min(step, rolled));
                if (rolled <= 0f) mode = 4;
                break;
            default:
                enable = false;
                break;
        }
    }

    private void Turn(float degrees)
    {
        if (degrees == 0f) return;
        rolled += degrees;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad));
    }
}
