using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// Draws the frame in the engine's render phase: cameras with a target texture first (so the screen can
/// show them in the same frame), then screen cameras in depth order, billboard texts, and the overlays
/// (the UI) on top. It runs after every other system's render step.
/// </summary>
public sealed class RaylibRenderer : EngineSystem, IDisposable
{
    private readonly List<IOverlayRenderer> overlays = new();
    private readonly Utf8TextCache textCache = new();
    private SceneDrawer? drawer;
    private FontLibrary? fonts;
    private bool overlaysSorted = true;
    private bool drawing;

    public override int Order => 10_000;

    public RenderWorld World => RenderWorld.For(Engine);

    public FontLibrary Fonts => fonts ??= new FontLibrary(Engine, textCache);

    public TextureCache Textures { get; } = new();

    public Utf8TextCache TextCache => textCache;

    /// <summary>Whether the lit shader linked (false: shapes are drawn unlit).</summary>
    public bool LitShaderLinked => Drawer.ShaderLinked;

    /// <summary>Screen size in raylib's logical pixels, as overlays draw.</summary>
    public int ScreenWidth => Engine.Screen.Width;
    public int ScreenHeight => Engine.Screen.Height;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Shapes the last frame sent to the driver, over all cameras (the rest were outside every view).</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>Billboards the last frame drew, over all cameras.</summary>
    public int BillboardsDrawn { get; private set; }

    /// <summary>
    /// True (the default): each camera draws only the shapes and billboards its frustum holds. False draws all of them,
    /// for benchmarks that measure what culling saves in one run.
    /// </summary>
    public bool ViewCulling
    {
        get => Drawer.ViewCulling;
        set => Drawer.ViewCulling = value;
    }

    /// <summary>
    /// True (the default): batched boxes and planes use the shader made for flat faces, which lights each face once
    /// per vertex and only adds the rim per pixel; the picture is the same. False lights them per pixel like the round
    /// shapes, for benchmarks that measure what it saves in one run.
    /// </summary>
    public bool FlatFacedBoxes
    {
        get => Drawer.FlatFacedBoxes;
        set => Drawer.FlatFacedBoxes = value;
    }

    /// <summary>
    /// True (the default): round shapes small on screen are drawn with fewer sides (see <see cref="RoundShapeDetail"/>);
    /// the picture is the same to within half a pixel. False draws every one at full detail, for benchmarks.
    /// </summary>
    public bool CoarseRoundShapes
    {
        get => Drawer.CoarseRoundShapes;
        set => Drawer.CoarseRoundShapes = value;
    }

    /// <summary>Round shapes the last frame drew coarse, over all cameras (counted in <see cref="ShapesDrawn"/>).</summary>
    public int CoarseShapesDrawn { get; private set; }

    private SceneDrawer Drawer => drawer ??= new SceneDrawer(Textures);

    public void AddOverlay(IOverlayRenderer overlay)
    {
        if (overlays.Contains(overlay)) return;
        overlays.Add(overlay);
        overlaysSorted = false;
    }

    public bool RemoveOverlay(IOverlayRenderer overlay) => overlays.Remove(overlay);

    /// <summary>For overlays: a filled rectangle with rounded corners (roundness 0 to 1), in screen pixels.</summary>
    public void DrawRoundedRectangle(float x, float y, float width, float height, float roundness, Hearth.Color color) =>
        RL.DrawRectangleRounded(new Rectangle(x, y, width, height), roundness, 8, color.ToRaylib());

    /// <summary>For overlays: a texture (a camera's render texture, say) at its own size, top-left corner at (x, y).</summary>
    public void DrawTexture(Hearth.Texture texture, float x, float y)
    {
        var drawn = Textures.Get(texture, out bool flipY);
        var source = new Rectangle(0, 0, texture.Width, flipY ? -texture.Height : texture.Height);
        RL.DrawTexturePro(drawn, source, new Rectangle(x, y, texture.Width, texture.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public override void Render()
    {
        var world = World;
        var d = Drawer;
        RL.BeginDrawing();
        drawing = true;
        d.ResetCounts();
        try
        {
            var cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                if (cam.TargetTexture is not { } target || target.IsDestroyed) continue;
                RL.BeginTextureMode(Textures.GetTarget(target));
                d.Begin(cam, 1f);
                d.DrawScene(world, cam);
                d.End(target.Width, target.Height, 1f);
                RL.EndTextureMode();
            }

            int fbWidth = RL.GetRenderWidth(), fbHeight = RL.GetRenderHeight();
            float pixelScale = (float)fbWidth / Math.Max(1, Engine.Screen.Width);
            bool anyScreenCamera = false;
            for (int i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                if (cam.TargetTexture is not null) continue;
                if (!anyScreenCamera && (cam.ClearMode != CameraClearMode.Color || cam.Viewport != ViewportRect.Full))
                    RL.ClearBackground(Raylib_cs.Color.Black);
                anyScreenCamera = true;
                d.Begin(cam, pixelScale);
                d.DrawScene(world, cam);
                SceneDrawer.DrawDebugLines(Engine.GetSystem<DebugLines>());
                d.End(fbWidth, fbHeight, Engine.Screen.Scale);
                // Each camera's billboard texts right after its own view, so a camera drawn over it covers them too.
                if (world.Billboards.Count > 0) d.DrawBillboardTexts(world, cam, Fonts, Engine.Screen.Height);
            }
            if (!anyScreenCamera) RL.ClearBackground(Raylib_cs.Color.Black);

            DrawOverlays();
        }
        finally
        {
            RL.EndDrawing();
            drawing = false;
            ShapesDrawn = d.ShapesDrawn;
            BillboardsDrawn = d.BillboardsDrawn;
            CoarseShapesDrawn = d.CoarseShapesDrawn;
            FramesDrawn++;
            textCache.EndFrame();
        }
    }

    private void DrawOverlays()
    {
        if (!overlaysSorted)
        {
            // Stable insertion sort: overlays with one order keep the order they were added in.
            for (int i = 1; i < overlays.Count; i++)
            {
                var o = overlays[i];
                int j = i - 1;
                while (j >= 0 && overlays[j].OverlayOrder > o.OverlayOrder) { overlays[j + 1] = overlays[j]; j--; }
                overlays[j + 1] = o;
            }
            overlaysSorted = true;
        }
        for (int i = 0; i < overlays.Count; i++)
        {
            try { overlays[i].DrawOverlay(this); }
            catch (Exception e) { Log.Exception(e, overlays[i]); }
        }
    }

    public override void EndOfFrame()
    {
        if (FramesDrawn % 120 == 0) Textures.ReleaseDestroyed();
    }

    /// <summary>True between the start and the end of the drawn frame (for code that must only draw then).</summary>
    public bool IsDrawing => drawing;

    public void Dispose()
    {
        fonts?.Dispose();
        Textures.Dispose();
        drawer?.Dispose();
    }
}
