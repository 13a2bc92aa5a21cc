using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>A headless engine with a UI on a manual pointer, and small builders for canvases and panels.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Ui = UiSystem.Of(Engine);
        Ui.Input = Pointer;
    }

    protected UiSystem Ui { get; }
    protected ManualUiInput Pointer { get; } = new();

    protected Canvas MakeCanvas(int screenWidth = 1920, int screenHeight = 1080, float match = 0.5f, int sortOrder = 0, string name = "Canvas")
    {
        Ui.SetScreenSize(screenWidth, screenHeight);
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An image at the parent's centre anchor (unless told), with a size and an offset.</summary>
    protected static T Add<T>(Component parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null) where T : UiBehaviour, new()
    {
        var obj = SceneObject.Create(name, parent.Transform);
        var c = obj.AddComponent<T>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        c.Rect.Place(a, size, position, new Vector2(0.5f, 0.5f));
        return c;
    }

    protected static Image Panel(Component parent, string name, Vector2 size, Vector2 position = default) => Add<Image>(parent, name, size, position);

    /// <summary>Moves the pointer to a y-up screen point and runs a frame.</summary>
    protected void MoveTo(Vector2 point)
    {
        Pointer.MoveToScreenPoint(point, Ui.ScreenHeight);
        Step();
    }

    protected void Press(Vector2 point)
    {
        Pointer.MoveToScreenPoint(point, Ui.ScreenHeight);
        Pointer.SetButton(0, true);
        Step();
    }

    protected void Release(Vector2 point)
    {
        Pointer.MoveToScreenPoint(point, Ui.ScreenHeight);
        Pointer.SetButton(0, false);
        Step();
    }

    protected void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    protected static Vector2 Center(UiBehaviour b) => b.Rect.ScreenRect.Center;

    protected static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
