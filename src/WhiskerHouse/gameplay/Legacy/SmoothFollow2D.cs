using Hearth;

/// <summary>Follows a target on x and y with a critically damped spring per axis; its own z stays.</summary>
public class SmoothFollow2D : Behaviour
{
    public Transform? target;
    public float damperX;
    public float damperY;
    public float curVelX;
    public float curVelY;

    protected override void OnFixedUpdate()
    {
        if (target is not { IsDestroyed: false }) return;
        var at = Transform.Position;
        var to = target.Position;
        float dt = Time.DeltaTime;
        at.X = MathUtil.SmoothDamp(at.X, to.X, ref curVelX, damperX, dt);
        at.Y = MathUtil.SmoothDamp(at.Y, to.Y, ref curVelY, damperY, dt);
        Transform.Position = at;
    }
}
