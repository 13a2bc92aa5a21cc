/*
 * Animates a cloud from whatever children its object has when created, sorting them by name into
 * puffs and flashes. Each update turns the whole object, pulses the puffs about their starting
 * sizes and passes the lit state from one flash to the next.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The scuffle: grey puffs that swell and shrink out of step, turning as a whole, with flashes blinking in and out
/// among them, in game time.
/// </summary>
public sealed class FightCloud : Behaviour
{
    private const float TurnDegreesPerSecond = 90f;
    private const float FlashSeconds = 0.12f;

    private Transform[] puffs = [];
    private Vector3[] puffSizes = [];
    private SceneObject[] flashes = [];
    private float time, flashTimer;
    private int flash;

    protected override void OnCreate()
    {
        var puffList = new List<Transform>();
        var flashList = new List<SceneObject>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            // The name prefix decides the role, so a child with any other name swells as a puff.
            if (child.Name.StartsWith("Flash", StringComparison.Ordinal)) flashList.Add(child.SceneObject);
            else puffList.Add(child);
        }
        puffs = puffList.ToArray();
        puffSizes = puffs.Select(p => p.LocalScale).ToArray();
        flashes = flashList.ToArray();
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        time += dt;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * TurnDegreesPerSecond * MathUtil.Deg2Rad);
        // The 1.7 radian offset per index keeps neighbours out of step; scaling from the stored
        // size, between 0.82 and 1.18 times, prevents drift.
        for (int i = 0; i < puffs.Length; i++)
            puffs[i].LocalScale = puffSizes[i] * (1f + 0.18f * MathF.Sin(time * 11f + i * 1.7f));
        flashTimer -= dt;
        if (flashTimer > 0f || flashes.Length == 0) return;
        flashTimer = FlashSeconds;
        flashes[flash].SetActive(false);
        flash = (flash + 1) % flashes.Length;
        flashes[flash].SetActive(true);
    }
}
