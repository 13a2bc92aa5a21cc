using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>The shared UI fixture with the few extra builders and checks the engine's UI tests use.</summary>
public abstract class UiTest : UiEngineTest
{
    protected static Image Panel(Component parent, string name, Vector2 size, Vector2 position = default) => Add<Image>(parent, name, size, position);

    protected void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    protected static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
