using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;

/// <summary>
/// A rigid-body cat driven by an on-screen stick (or, while the stick is let go, the keys' raw axes): forward and
/// back along its heading, turning by torque, a jump on Space or the jump button while its ground probes touch.
/// It sets its animator's turn, back, move and ground bools as it goes.
/// </summary>
// The class keeps its given lower-case name, which the scenes use.
#pragma warning disable CS8981
public class movement : Behaviour
#pragma warning restore CS8981
{
    public const float BackFactor = 0.5f;

    public SceneObject? Player;
    public float speed = 5f;
    public float rotation = 10f;
    public float jump = 10f;
    public Animator? anim;
    public VirtualJoystick? joystick;
    public Transform? gch1;
    public Transform? gch2;
    public Transform? wch1;
    public bool isGrounded = true;
    public bool isw;
    public bool isg1;
    public bool isg2;
    public float moveVertical;
    public float moveHorizontal;
    public float jumpVertical;
    public bool jumping;

    private Body? body;

    /// <summary>The jump button pressed.</summary>
    public void onPress() => jumping = true;

    public void onRelease() => jumping = false;

    protected override void OnUpdate()
    {
        if (isGrounded && (LegacyInput.KeyDown(Key.Space) || jumping))
        {
            jumping = false;
            jumpVertical = 1f;
            anim?.SetBool("Jump", true);
        }
    }

    protected override void OnFixedUpdate()
    {
        body ??= Player?.GetComponent<Body>();
        if (Player is null || body is null) return;
        ReadAxes();
        var from = Player.Transform.Position;
        var engine = SceneObject.Engine;
        isg1 = gch1 is not null && LineCheck.Hits(engine, from, gch1.Position);
        isg2 = gch2 is not null && LineCheck.Hits(engine, from, gch2.Position);
        isw = wch1 is not null && LineCheck.Hits(engine, from, wch1.Position);
        Step(body, Player.Transform.Forward);
    }

    /// <summary>One step of the rules on this step's axes and probes (the axes and probes already read).</summary>
    internal void Step(Body b, Vector3 forward)
    {
        if (isg1 || isg2)
        {
            isGrounded = true;
            SetBool("Jump", false);
            SetBool("isGrounded", true);
            b.FreezeRotation = RotationFreeze.X | RotationFreeze.Z;
        }
        else
        {
            isGrounded = false;
            SetBool("isGrounded", false);
            SetBool("TurnRight", false);
            SetBool("TurnLeft", false);
            SetBool("BackRight", false);
            SetBool("BackLeft", false);
            SetBool("Move", false);
            b.FreezeRotation = RotationFreeze.All;
        }

        if (moveVertical > 0f && moveHorizontal != 0f) moveHorizontal = MathF.Sign(moveHorizontal);

        if (isGrounded)
        {
            // Along the ground only: the fall and a jump keep their vertical speed.
            float factor = moveVertical > 0f ? 1f : moveVertical < 0f ? BackFactor : 0f;
            if (factor > 0f)
            {
                var flat = forward * (moveVertical * speed * factor);
                b.Velocity = new Vector3(flat.X, b.Velocity.Y, flat.Z);
            }
            // A push to the right turns clockwise seen from above, about the world's -y.
            b.AddTorque(new Vector3(0f, -rotation * moveHorizontal, 0f));
            ApplyAnimationRules();
        }

        b.AddForce(new Vector3(0f, jump * jumpVertical, 0f));
        jumpVertical = 0f;
    }

    private void ApplyAnimationRules()
    {
        float v = moveVertical, h = moveHorizontal;
        if (v < 0.2f && v > -0.9f && h > 0f)
        {
            SetBool("TurnRight", true);
            SetBool("TurnLeft", false);
        }
        if (v < 0.2f && v > -0.3f && h < 0f)
        {
            SetBool("TurnLeft", true);
            SetBool("TurnRight", false);
            SetBool("BackRight", false);
            SetBool("BackLeft", false);
        }
        if (h >= 0f && h < 0.5f && v < 0f) OnlyBool("BackRight");
        if (h > -0.5f && h < 0f && v < 0f) OnlyBool("BackLeft");
        if (h == 0f) OnlyBool(null);
        if (v > 0f)
        {
            OnlyBool(null);
            SetBool("Move", !isw);
        }
        else SetBool("Move", false);
    }

    /// <summary>One of the four turn and back bools on (or none) and the other three off.</summary>
    private void OnlyBool(string? on)
    {
        SetBool("TurnRight", on == "TurnRight");
        SetBool("TurnLeft", on == "TurnLeft");
        SetBool("BackRight", on == "BackRight");
        SetBool("BackLeft", on == "BackLeft");
    }

    private void ReadAxes()
    {
        if (Time.TimeScale != 1f)
        {
            moveHorizontal = 0f;
            moveVertical = 0f;
            return;
        }
        if (joystick is { IsHeld: true } stick)
        {
            moveHorizontal = stick.Horizontal;
            moveVertical = stick.Vertical;
            return;
        }
        moveHorizontal = LegacyInput.GetAxisRaw(LegacyAxes.Horizontal);
        moveVertical = LegacyInput.GetAxisRaw(LegacyAxes.Vertical);
    }

    private void SetBool(string name, bool value) => anim?.SetBool(name, value);
}
