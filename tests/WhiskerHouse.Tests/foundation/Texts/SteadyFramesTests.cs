using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation.Texts;

/// <summary>The per-frame work of the marked text, the colour blink and the rotators allocates nothing once warm.</summary>
public sealed class SteadyFramesTests : LocalizedUiTest
{
    [Fact]
    public void Steady_frames_with_marked_texts_a_blink_and_rotators_allocate_nothing()
    {
        var canvas = MakeCanvas();
        var text = Add<UiText>(canvas, "Offer", new Vector2(600, 80));
        text.Text = "Now 49 ₽ instead of 99 ₽";
        var modifier = text.SceneObject.AddComponent<TextModifier>();
        modifier.AddSubstringAsModified("new", "49 ₽", TextModifyType.Underline);
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Strikethrough);
        var alert = Add<Image>(canvas, "Alert", new Vector2(50, 50));
        alert.SceneObject.AddComponent<ColorPingPongAnimation>(c => { c.graphic = alert; c.from = Color.Red; c.to = Color.Blue; c.delayBetweenChange = 0.1f; });
        new SceneObject("Rig").AddComponent<RotatorScript>(r => r.Speed = 30f);
        Step(120);

        // One-time work of the runtime (a method recompiled while warm) can land in any window; steady frames
        // allocate nothing, so at least one of three windows must read zero.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3 && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(100);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(fewest == 0, $"100 frames allocated {fewest} bytes");
    }
}
