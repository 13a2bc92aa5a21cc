/*
 * Draws one camera's view through raylib, in a fixed order: Begin sets viewport, clearing and
 * matrices, DrawScene culls and draws, and End puts the 2D state back so that texts and overlays
 * can follow. Begin also stores the pixels-per-unit scale that DrawScene needs to choose between
 * fine and coarse meshes. Within DrawScene, plain opaque shapes are gathered into per-mesh arrays
 * and sent as instanced draws, while the rest are drawn one at a time. The draw counts add up over
 * cameras until ResetCounts, which the renderer calls once per frame.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>Draws what one camera sees: lit shapes, then see-through shapes, then billboards.</summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly MeshCache meshes = new();
    /// <summary>
    /// Passed in and shared with the renderer, which disposes it; the meshes, shaders and panel
    /// texture are released here.
    /// </summary>
    private readonly TextureCache textures;
    /// <summary>
    /// Null when linking failed. The two instanced shaders are then null as well, so CanBatch
    /// refuses every shape and DrawShape draws with raylib's default shader.
    /// </summary>
    private readonly LitShader? shader;
    private readonly LitShader? instancedShader;
    private readonly LitShader? flatFacedShader;
    private readonly Raylib_cs.Material material;
    private readonly Raylib_cs.Material instancedMaterial;
    private readonly Raylib_cs.Material flatFacedMaterial;
    /// <summary>
    /// One array per mesh slot, indexed by MeshCache.Slot. Only the first batchCounts[k] entries
    /// are current; those after them are left over from earlier draws.
    /// </summary>
    private readonly Matrix4x4[][] batches = new Matrix4x4[MeshCache.SlotCount][];
    private readonly int[] batchCounts = new int[MeshCache.SlotCount];
    private readonly Texture2D panel;
    private readonly ViewCuller culler = new();
    /// <summary>
    /// Belongs to the camera of the latest Begin, so Coarse gives the right answer only between
    /// that Begin and its End.
    /// </summary>
    private float pixelsPerUnit;

    public SceneDrawer(TextureCache textures)
    {
        this.textures = textures;
        shader = LitShader.Load();
        material = RL.LoadMaterialDefault();
        if (shader is not null) material.Shader = shader.Shader;
        instancedShader = shader is null ? null : LitShader.Load(instanced: true);
        instancedMaterial = RL.LoadMaterialDefault();
        if (instancedShader is not null)
        {
            instancedMaterial.Shader = instancedShader.Shader;
            instancedShader.SetSurface(Vector3.Zero, false, Vector2.One, Vector2.Zero);
        }
        // Boxes fall back to the smooth instanced shader if their own does not link.
        flatFacedShader = instancedShader is null ? null : LitShader.Load(instanced: true, flatFaces: true);
        // Without the flat-faced shader this is a copy of the instanced material, so DrawBatches
        // can pick either one without a null check.
        flatFacedMaterial = flatFacedShader is null ? instancedMaterial : RL.LoadMaterialDefault();
        if (flatFacedShader is not null) flatFacedMaterial.Shader = flatFacedShader.Shader;
        for (int i = 0; i < batches.Length; i++) batches[i] = new Matrix4x4[64];
        panel = MakePanelTexture();
    }

    public bool ShaderLinked => shader is not null;

    /// <summary>Sets up the camera's viewport and matrices in the current target and clears it as the camera asks.</summary>
    public void Begin(Camera camera, float pixelScale)
    {
        // raylib queues 2D and line vertices and draws them later. Whatever is still queued must
        // go out before the viewport and matrices change, or it would land in this camera's view.
        Rlgl.DrawRenderBatchActive();
        var r = camera.PixelRect;
        // PixelRect is in logical pixels and the viewport in framebuffer pixels: at a pixelScale
        // of 2, a rect 640 wide becomes 1280. Width and height are kept at 1 or more, so an empty
        // rect still gives a valid viewport.
        int x = (int)MathF.Round(r.X * pixelScale), y = (int)MathF.Round(r.Y * pixelScale);
        int w = Math.Max(1, (int)MathF.Round(r.Width * pixelScale)), h = Math.Max(1, (int)MathF.Round(r.Height * pixelScale));
        Rlgl.Viewport(x, y, w, h);
        pixelsPerUnit = RoundShapeDetail.PixelsPerUnit(camera, h);
        // Clearing ignores the viewport but obeys the scissor. Without it, a camera covering part
        // of the target would wipe what other cameras drew around it.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (camera.ClearMode == CameraClearMode.Color)
        {
            var c = camera.ClearColor.ToRaylib();
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }
        else if (camera.ClearMode == CameraClearMode.DepthOnly)
        {
            // The clear call wipes colour and depth together, so colour writes are masked off to
            // keep the picture underneath. A clear mode that matches neither branch leaves both
            // buffers alone.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Popped in End, so each Begin needs its End; otherwise the 2D projection is lost and the
        // matrix stack keeps growing.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.ProjectionMatrix.ToRaylib());
        // The view goes into the model-view matrix itself (not a pushed transform), as raylib's own 3D mode does,
        // so the shader's model matrix stays in world space.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.ViewMatrix.ToRaylib());
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Restores raylib's 2D state for a target of the given pixel size; <paramref name="screenScale"/> is the
    /// high-DPI scale raylib applies to 2D drawing on the screen (1 inside a texture).
    /// </summary>
    public void End(int targetWidth, int targetHeight, float screenScale)
    {
        // The queued vertices still belong to the 3D view and must be drawn before its matrices
        // go.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Begin overwrote the model-view matrix, so the high-DPI scale is rebuilt here rather than
        // popped. At a scale of 2, a 2D point at (100, 50) lands on framebuffer pixel (200, 100).
        if (screenScale != 1f) Rlgl.MultMatrixf(Matrix4x4.CreateScale(screenScale, screenScale, 1f));
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    /// <summary>Draws what the camera's frustum holds: nothing outside it is sent to the driver.</summary>
    public void DrawScene(RenderWorld world, Camera camera)
    {
        // Light and eye position are shader uniforms that stay until replaced, so they are set
        // again for each camera before anything is drawn.
        SetSceneLight(world, camera);
        culler.Collect(world, camera);
        ShapesDrawn += culler.ShapeCount;
        BillboardsDrawn += culler.Billboards.Length;
        var opaque = culler.Opaque;
        for (int i = 0; i < opaque.Length; i++)
        {
            bool coarse = Coarse(opaque[i], camera);
            // Batched shapes are drawn after the unbatched ones, whatever their place in the list.
            // The depth test makes that order harmless for opaque shapes.
            if (CanBatch(opaque[i])) AddToBatch(opaque[i], coarse);
            else DrawShape(opaque[i], coarse);
        }
        DrawBatches();
        var seeThrough = culler.SeeThrough;
        if (seeThrough.Length > 0)
        {
            // See-through shapes are still hidden by opaque ones in front, but write no depth, so
            // they don't cut out each other or the billboards drawn later. They skip batching,
            // which keeps them in the culler's order.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < seeThrough.Length; i++) DrawShape(seeThrough[i], Coarse(seeThrough[i], camera));
            Rlgl.EnableDepthMask();
        }
        DrawBillboards(culler.Billboards, camera);
        // Last, because the opaque, see-through and billboard spans above are read from the
        // culler.
        culler.Clear();
    }

    /// <summary>Shapes and billboards sent to the driver since the counts were last reset (every camera's).</summary>
    public int ShapesDrawn { get; private set; }
    public int BillboardsDrawn { get; private set; }

    /// <summary>Round shapes among <see cref="ShapesDrawn"/> that were drawn coarse.</summary>
    public int CoarseShapesDrawn { get; private set; }

    public void ResetCounts() => ShapesDrawn = BillboardsDrawn = CoarseShapesDrawn = 0;

    /// <summary>See <see cref="RaylibRenderer.ViewCulling"/>.</summary>
    public bool ViewCulling
    {
        get => culler.Culls;
        set => culler.Culls = value;
    }

    /// <summary>See <see cref="RaylibRenderer.FlatFacedBoxes"/>.</summary>
    public bool FlatFacedBoxes { get; set; } = true;

    /// <summary>See <see cref="RaylibRenderer.CoarseRoundShapes"/>.</summary>
    public bool CoarseRoundShapes { get; set; } = true;

    /// <summary>
    /// Also counts the shape when the answer is yes, so call it exactly once per shape drawn.
    /// </summary>
    private bool Coarse(ShapeRenderer s, Camera camera)
    {
        if (!CoarseRoundShapes || !RoundShapeDetail.IsRound(s.Shape)) return false;
        var bounds = s.WorldBounds;
        if (!RoundShapeDetail.DrawsCoarse(camera, pixelsPerUnit, s.Shape, s.Transform.DrawnLocalToWorld, bounds)) return false;
        CoarseShapesDrawn++;
        return true;
    }

    /// <summary>The debug lines over the scene of the camera now set up; lines without a depth test show through everything.</summary>
    public static void DrawDebugLines(DebugLines? debug)
    {
        if (debug is null || debug.Lines.Count == 0) return;
        var lines = debug.Lines;
        Rlgl.DrawRenderBatchActive();
        for (int pass = 0; pass < 2; pass++)
        {
            bool depthTest = pass == 0;
            if (!depthTest)
            {
                // Depth testing applies when the queue is drawn, not when a line is added. Without
                // this flush the depth-tested lines of the first pass would show through
                // everything too.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
            }
            for (int i = 0; i < lines.Count; i++)
            {
                var l = lines[i];
                if (l.DepthTest == depthTest) RL.DrawLine3D(l.Start, l.End, l.Color.ToRaylib());
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private void SetSceneLight(RenderWorld world, Camera camera)
    {
        if (shader is not null) SetSceneLight(shader, world, camera);
        if (instancedShader is not null) SetSceneLight(instancedShader, world, camera);
        if (flatFacedShader is not null) SetSceneLight(flatFacedShader, world, camera);
    }

    private static void SetSceneLight(LitShader target, RenderWorld world, Camera camera)
    {
        var light = world.MainLight;
        if (light is null)
        {
            var amb = world.DefaultAmbient.ToVector3();
            // With no main light the sun colour is zero, so the direction has no effect and only
            // ambient remains. The brighter sky value keeps shapes readable: a face pointing up
            // gets 1.6 times the ambient, a vertical one 1.3 and one pointing down 1.
            target.SetScene(-Vector3.UnitY, Vector3.Zero, amb * 1.6f, amb, camera.Transform.Position);
            return;
        }
        target.SetScene(light.Direction, light.Color.ToVector3() * light.Intensity,
            light.SkyAmbient.ToVector3(), light.GroundAmbient.ToVector3(), camera.Transform.Position);
    }

    // Plain lit shapes (no texture, glow or unlit look) of one kind go out in a single instanced draw.
    private bool CanBatch(ShapeRenderer s)
    {
        // The instanced shaders have no inputs for texture, emission or unlit, so a shape using
        // any of them would lose it in a batch. A destroyed texture is still non-null and sends
        // the shape to DrawShape, which handles that case.
        var m = s.Material;
        return instancedShader is not null && m.Texture is null && !m.Unlit && m.Emission.R <= 0f && m.Emission.G <= 0f && m.Emission.B <= 0f;
    }

    private void AddToBatch(ShapeRenderer s, bool coarse)
    {
        int k = MeshCache.Slot(s.Shape, coarse);
        if (batchCounts[k] == batches[k].Length) Array.Resize(ref batches[k], batches[k].Length * 2);
        // The transpose has to come before the colour is written: it moves the translation out of
        // M41 to M43, which would otherwise be overwritten.
        var m = s.Transform.DrawnLocalToWorld.ToRaylib();
        var c = s.Material.Color;
        // The bottom row of an affine transform is free: it carries the colour (see the instanced shader).
        m.M41 = c.R;
        m.M42 = c.G;
        m.M43 = c.B;
        batches[k][batchCounts[k]++] = m;
    }

    private void DrawBatches()
    {
        for (int k = 0; k < batches.Length; k++)
        {
            if (batchCounts[k] == 0) continue;
            // Undoes MeshCache.Slot: the upper half of the slots is coarse. If there were 6
            // shapes, slot 8 would be shape 2, coarse.
            bool coarse = k >= batches.Length / 2;
            var shape = (PrimitiveShape)(coarse ? k - batches.Length / 2 : k);
            bool flat = FlatFacedBoxes && (shape is PrimitiveShape.Box or PrimitiveShape.Plane);
            RL.DrawMeshInstanced(meshes.Get(shape, coarse), flat ? flatFacedMaterial : instancedMaterial, batches[k], batchCounts[k]);
            // Empties the slot for the next camera but keeps the grown array, so later frames need
            // not allocate it again.
            batchCounts[k] = 0;
        }
    }

    private void DrawShape(ShapeRenderer s, bool coarse)
    {
        var m = s.Material;
        var map = material.Maps;
        map[0].Color = m.Color.ToRaylib();
        // The material is shared by all unbatched shapes, so the texture must be set even when
        // there is none, or the previous shape's would stay. raylib's default texture is a single
        // white pixel, which leaves the colour unchanged.
        if (m.Texture is { } tex && !tex.IsDestroyed) map[0].Texture = textures.Get(tex, out _);
        else map[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        shader?.SetSurface(m.Emission.ToVector3(), m.Unlit, m.TextureTiling, m.TextureOffset);
        RL.DrawMesh(meshes.Get(s.Shape, coarse), material, s.Transform.DrawnLocalToWorld.ToRaylib());
    }

    private void DrawBillboards(ReadOnlySpan<Billboard> list, Camera camera)
    {
        if (list.Length == 0) return;
        // Tells raylib which way to turn the quads; the projection itself still comes from the
        // matrices set in Begin.
        var view = new Camera3D
        {
            Position = camera.Transform.Position,
            Target = camera.Transform.Position + camera.Transform.Forward,
            Up = camera.Transform.Up,
            FovY = camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        for (int pass = 0; pass < 2; pass++)
        {
            bool onTop = pass == 1;
            // Flushes the depth-tested quads of the first pass before the test goes off, so they
            // keep being hidden by nearer shapes.
            if (onTop) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthTest(); }
            for (int i = 0; i < list.Length; i++)
            {
                var b = list[i];
                if (b.AlwaysOnTop != onTop) continue;
                Texture2D tex = panel;
                var source = new Rectangle(0, 0, panel.Width, panel.Height);
                if (b.Texture is { } t && !t.IsDestroyed)
                {
                    tex = textures.Get(t, out bool flip);
                    // A negative source height makes raylib read the texture upside down, which
                    // turns a flipped one the right way up.
                    source = new Rectangle(0, 0, tex.Width, flip ? -tex.Height : tex.Height);
                }
                var up = b.Upright ? Vector3.UnitY : camera.Transform.Up;
                RL.DrawBillboardPro(view, tex, source, b.DrawnPosition, up, b.Size, b.Size * 0.5f, 0f, b.Color.ToRaylib());
            }
            if (onTop) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableDepthTest(); }
        }
    }

    /// <summary>Draws the texts of billboards seen by a screen camera, after the 3D pass (screen coordinates).</summary>
    public void DrawBillboardTexts(RenderWorld world, Camera camera, FontLibrary fonts, int screenH)
    {
        // Walks the world's whole list, since the culler's was cleared at the end of DrawScene;
        // hence the layer, near-plane and viewport checks here. Needs the 2D state that End
        // restores.
        var list = world.Billboards;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Text is not { Length: > 0 } text || !camera.Shows(b.SceneObject.Layer)) continue;
            var centre = camera.WorldToScreenPoint(b.DrawnPosition);
            if (centre.Z <= camera.NearClip || !camera.ViewportContains(new Vector2(centre.X, centre.Y))) continue;
            // Half the billboard's height, projected, gives the text size. If the top lies 30
            // pixels above the centre and TextScale is 0.5, the text is 30 pixels high.
            var top = camera.WorldToScreenPoint(b.DrawnPosition + camera.Transform.Up * (b.Size.Y * 0.5f));
            float size = MathF.Abs(top.Y - centre.Y) * 2f * b.TextScale;
            if (size < 4f) continue;
            var font = fonts.Get(b.Font);
            var extent = font.Measure(text, size);
            // Camera screen points count up from the bottom and text counts down from the top.
            // With a screen height of 720, a centre at 500 and text 40 high, the text starts at
            // 720 - 500 - 20 = 200.
            font.Draw(text, new Vector2(centre.X - extent.X * 0.5f, screenH - centre.Y - extent.Y * 0.5f), size, b.TextColor);
        }
    }

    // A white rounded rectangle with soft edges: the backing of billboards without a texture.
    private static Texture2D MakePanelTexture()
    {
        const int size = 64;
        const float radius = 18f;
        var img = RL.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // How far the pixel's centre lies outside the straight middle part, which runs
                // from 18 to 46; zero inside it. Only in the corners are both dx and dy above
                // zero, and there d is the distance from the centre of the corner's circle.
                float dx = MathF.Max(MathF.Max(radius - (x + 0.5f), x + 0.5f - (size - radius)), 0f);
                float dy = MathF.Max(MathF.Max(radius - (y + 0.5f), y + 0.5f - (size - radius)), 0f);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Fades over one pixel around the radius. Pixel (0, 0) has d of about 24.7 and is
                // clear, (5, 5) has about 17.7 and gets alpha 0.82, and (0, 32) has 17.5 and is
                // solid.
                float a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                RL.ImageDrawPixel(ref img, x, y, new Raylib_cs.Color(255, 255, 255, (int)(a * 255)));
            }
        }
        var tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>
    /// Must run while raylib's window is still open, since these calls free GPU objects.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        shader?.Dispose();
        instancedShader?.Dispose();
        flatFacedShader?.Dispose();
        RL.UnloadTexture(panel);
    }
}
