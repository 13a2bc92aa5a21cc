using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The cups' shuffle: while the animator plays "shuffle" the cups swirl round each other over the table and the
/// dealer cat paces along its far side; otherwise every cup eases back to its place in the row. An animator switched off
/// leaves the cups where they are (a lifted cup stays lifted).
/// </summary>
public sealed class CupShuffle : Behaviour
{
    public const string ShuffleState = "shuffle";
    private static readonly int ShuffleId = Animator.ParameterId(ShuffleState);

    public Transform[] cups = [];
    public Transform? dealer;
    public const float DealerHeight = 0.55f;

    public float dealerReach = 0.7f;

    private Animator? animator;
    private Vector3[] rest = [];
    private float angle;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        rest = new Vector3[cups.Length];
        for (int i = 0; i < cups.Length; i++) rest[i] = cups[i].LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (animator is not { Enabled: true }) return;
        float dt = Time.DeltaTime;
        bool shuffling = animator.GetCurrentState(0).NameId == ShuffleId;
        if (shuffling) angle += dt * 7f;
        float k = MathUtil.Clamp01(dt * 10f);
        for (int i = 0; i < cups.Length; i++)
        {
            var target = rest[i];
            if (shuffling)
            {
                // Each cup runs round the middle of the row, a third of a turn from the next one.
                float a = angle * (i % 2 == 0 ? 1f : -1f) + i * MathF.Tau / 3f;
                float r = MathF.Abs(rest[i].X) + 0.18f;
                target = new Vector3(MathF.Cos(a) * r, rest[i].Y, MathF.Sin(a) * r * 0.6f);
            }
            cups[i].LocalPosition = Vector3.Lerp(cups[i].LocalPosition, target, k);
        }
        if (dealer is null || !shuffling) return;
        // Pacing to and fro on its bench behind the table, facing the player.
        var p = dealer.LocalPosition;
        dealer.LocalPosition = new Vector3(MathF.Sin(angle * 0.5f) * dealerReach, p.Y, p.Z);
    }
}
