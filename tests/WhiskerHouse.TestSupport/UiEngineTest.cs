using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.TestSupport;

/// <summary>An engine test with a UI on a scripted pointer, a 1920x1080 reference canvas and pointer gestures.</summary>
public abstract class UiEngineTest : EngineTest
{
    protected UiEngineTest(string? assetsDirectory = null) : base(assetsDirectory)
    {
        Ui = UiSystem.Of(Engine);
        Ui.Input = Pointer;
    }

    protected UiSystem Ui { get; }
    protected ManualUiInput Pointer { get; } = new();

    /// <summary>A screen-space canvas; on a 1920x1080 screen with the default match one canvas unit is one pixel.</summary>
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

    /// <summary>An object under the parent with a component, placed at the parent's centre anchor (unless told).</summary>
    protected static T Add<T>(Component parent, string name, Vector2 size, Vector2 position = default, Action<T>? configure = null, Vector2? anchor = null) where T : UiBehaviour, new()
    {
        var obj = SceneObject.Create(name, parent.Transform);
        var c = obj.AddComponent(configure);
        c.Rect.Place(anchor ?? new Vector2(0.5f, 0.5f), size, position, new Vector2(0.5f, 0.5f));
        return c;
    }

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

    /// <summary>The centre of an element on the screen, laid out first if anything changed.</summary>
    protected Vector2 Center(UiBehaviour b)
    {
        Ui.EnsureLayout();
        return b.Rect.ScreenRect.Center;
    }
}
