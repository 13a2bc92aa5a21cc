using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse.Samples;

/// <summary>
/// Puts a circle radar pointer's blip at the end of the pointer, upright, so the sweep line can meet it there:
/// a UI child keeps its place when its parents' drawing turns, so the blip is placed by the target's bearing.
/// </summary>
public sealed class CircleBlipTip : AbstractExtensionTarget
{
    public UiRect? tip;
    public float radius = 80f;

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        if (tip is null) return;
        var offset = inputTarget.TransformTarget.Position - player.Position;
        float relative = (RadarMath.Bearing(offset) - RadarMath.Heading(player.Rotation)) * MathUtil.Deg2Rad;
        tip.AnchoredPosition = new Vector2(MathF.Sin(relative), MathF.Cos(relative)) * radius;
        // Upright: undo the turns of the pointer and the dial above it.
        var parentTurn = Quaternion.Identity;
        for (var t = tip.Transform.Parent; t is not null && t.GetComponent<UiRect>() is not null; t = t.Parent)
            parentTurn = t.LocalRotation * parentTurn;
        tip.Transform.LocalRotation = Quaternion.Inverse(parentTurn);
    }
}
