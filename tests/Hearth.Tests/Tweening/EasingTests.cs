/*
 * Checks the easing curves by calling Easing.Evaluate directly, with no engine or clock involved.
 * One theory holds the whole Ease enum to common rules, drawing its cases from AllEases, so a new
 * member is tested without being listed here. The others pin exact values and the curves that
 * leave the 0 to 1 range.
 */
namespace Hearth.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_stays_finite(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // The band from -0.5 to 1.5 leaves room for the Back and Elastic curves, which pass 0 or 1
        // on the way.
        for (int i = 1; i < 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            Assert.True(float.IsFinite(v) && v > -0.5f && v < 1.5f, $"{ease} at {i / 100f} gave {v}");
        }
        // The halves of an in-out ease meet in the middle.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_overshoots_and_elastic_oscillates()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
