/*
 * Measures that an ordinary frame allocates nothing while several animated UI parts run together.
 * The test builds one scene with a marked text, a blinking image and a rotator, lets it warm up,
 * then counts the allocations of 300 further frames.
 */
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
        // The two marks cover separate ranges of the text, characters 4 to 8 and 20 to 24, so two
        // lines are kept up to date in the measured frames.
        modifier.AddSubstringAsModified("new", "49 ₽", TextModifyType.Underline);
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Strikethrough);
        var alert = Add<Image>(canvas, "Alert", new Vector2(50, 50));
        alert.SceneObject.AddComponent<ColorPingPongAnimation>(c => { c.graphic = alert; c.from = Color.Red; c.to = Color.Blue; c.delayBetweenChange = 0.1f; });
        new SceneObject("Rig").AddComponent<RotatorScript>(r => r.Speed = 30f);
        // The 120 warm-up frames take the one-time costs, such as the first layout and
        // compilation, out of the result. Anything allocated on a later frame fails the test.
        long allocated = AllocationProbe.Measure(() => Step(), warmup: 120, repeats: 300);

        Assert.True(allocated == 0, $"300 steady frames allocated {allocated} bytes");
    }
}
