namespace Hearth;

/// <summary>
/// What there is to draw in one engine: the enabled shapes, cameras, lights and billboards.
/// Components register themselves while enabled; the window backend reads the lists.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    // Room for a whole level's shapes from the start: a shape switched on in play (a mark, an effect) must not be
    // the one that grows the list in the middle of a level.
    private readonly List<ShapeRenderer> shapes = new(2048);
    private readonly List<Camera> cameras = new();
    private readonly List<DirectionalLight> lights = new();
    private readonly List<Billboard> billboards = new();
    private bool camerasSorted = true;

    /// <summary>The render world of an engine, created on first use.</summary>
    public static RenderWorld For(Engine engine) => engine.GetSystem<RenderWorld>() ?? engine.AddSystem(new RenderWorld());

    /// <summary>Light everywhere, even in shade, when a scene has no directional light.</summary>
    public Color DefaultAmbient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public IReadOnlyList<ShapeRenderer> Shapes => shapes;
    public IReadOnlyList<DirectionalLight> Lights => lights;
    public IReadOnlyList<Billboard> Billboards => billboards;

    /// <summary>Enabled cameras in drawing order: ascending depth, then the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted)
            {
                // Insertion sort: stable and allocation-free for the handful of cameras a scene has.
                for (int i = 1; i < cameras.Count; i++)
                {
                    var c = cameras[i];
                    int j = i - 1;
                    while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
                    cameras[j + 1] = c;
                }
                camerasSorted = true;
            }
            return cameras;
        }
    }

    /// <summary>The light the shader uses: the first enabled directional light, or none.</summary>
    public DirectionalLight? MainLight => lights.Count > 0 ? lights[0] : null;

    /// <summary>The camera gameplay looks through: one tagged "MainCamera", else the first that draws to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            var list = Cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTag(Camera.MainCameraTag)) return list[i];
            for (int i = 0; i < list.Count; i++)
                if (list[i].TargetTexture is null) return list[i];
            return null;
        }
    }

    internal void Add(ShapeRenderer r) => shapes.Add(r);
    internal void Remove(ShapeRenderer r) => shapes.Remove(r);
    internal void Add(DirectionalLight l) => lights.Add(l);
    internal void Remove(DirectionalLight l) => lights.Remove(l);
    internal void Add(Billboard b) => billboards.Add(b);
    internal void Remove(Billboard b) => billboards.Remove(b);

    internal void Add(Camera c)
    {
        cameras.Add(c);
        camerasSorted = false;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void CameraDepthChanged() => camerasSorted = false;
}
