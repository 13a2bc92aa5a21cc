namespace Hearth.Bench;

/// <summary>
/// What a large scene costs when little of it is in view, in the 1280 x 720 window, frame rate uncapped: 500 shapes
/// that fill the view, against the same 500 with 4,500 more behind the camera and beside the view, in alternating
/// rounds. Prints each and the large scene's cost relative to the small one.
/// </summary>
internal static class ViewCullingBench
{
    public static void Run()
    {
        using var host = BenchWindow.Open("View culling");
        if (host is null) return;
        SceneObject outside = null!;
        host.Engine.Batch(() =>
        {
            ShapeField.Camera();
            ShapeField.Grid(25, 20, 0f, 0f);
            outside = SceneObject.Create("Outside the view");
            ShapeField.Grid(50, 45, 0f, 70f, outside.Transform);   // behind the camera
            ShapeField.Grid(25, 45, -90f, 0f, outside.Transform);  // left of the view
            ShapeField.Grid(25, 45, 90f, 0f, outside.Transform);   // right of the view
        });
        string small = "", large = "";
        FrameMeter.Compare(
            "500 shapes, all in view, 1280x720", () => { outside.SetActive(false); host.RunFrame(); small = ShapeField.Census(host); },
            "5,000 shapes, about 500 in view, 1280x720", () => { outside.SetActive(true); host.RunFrame(); large = ShapeField.Census(host); },
            host.RunFrame, "5,000 shapes (about 500 in view) against 500 shapes");
        Console.WriteLine($"  small: {small}; large: {large}");
    }
}
