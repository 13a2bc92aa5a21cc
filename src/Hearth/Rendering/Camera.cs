using System.Numerics;

namespace Hearth;

/// <summary>
/// A view into the scene: a perspective (or orthographic) projection looking along the object's -Z.
/// Cameras draw in ascending <see cref="Depth"/>, each into its viewport of the screen or of its
/// <see cref="TargetTexture"/>. Screen points are pixels from the bottom-left corner; their z is the
/// distance in front of the camera along its view axis (negative behind it).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;

    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Color;
    public Color ClearColor { get; set; } = new(0.53f, 0.72f, 0.9f);

    /// <summary>Drawing order: lower first, so higher depths draw on top.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (!IsDestroyed && EnabledCalled) RenderWorld.For(SceneObject.Engine).CameraDepthChanged();
        }
    }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Where this camera draws; none draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Bit mask of the object layers this camera shows.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The scene's main camera, or none.</summary>
    public static Camera? Main => Engine.Current is { } e ? RenderWorld.For(e).MainCamera : null;

    public bool Shows(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Size of what this camera draws into: its texture or the screen.</summary>
    public (int Width, int Height) TargetSize
    {
        get
        {
            if (TargetTexture is { } t) return (t.Width, t.Height);
            var screen = SceneObject.Engine.Screen;
            return (screen.Width, screen.Height);
        }
    }

    /// <summary>The viewport in target pixels: x and y of the bottom-left corner, width and height.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var v = Viewport;
            return (v.X * w, v.Y * h, MathF.Max(1f, v.Width * w), MathF.Max(1f, v.Height * h));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    /// <summary>World to view space (right-handed, looking down -Z); scale of the object is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            return Matrix4x4.CreateLookAt(pos, pos + Vector3.Transform(-Vector3.UnitZ, rot), Vector3.Transform(Vector3.UnitY, rot));
        }
    }

    /// <summary>View to clip space, OpenGL depth range.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(1e-4f, NearClip);
            float far = MathF.Max(near + 1e-3f, FarClip);
            if (Orthographic)
            {
                float h = MathF.Max(1e-4f, OrthographicSize) * 2f;
                return OpenGlDepth(Matrix4x4.CreateOrthographic(h * Aspect, h, near, far), near, far, true);
            }
            float fov = Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad;
            return OpenGlDepth(Matrix4x4.CreatePerspectiveFieldOfView(fov, Aspect, near, far), near, far, false);
        }
    }

    // System.Numerics maps depth to 0..1; OpenGL clips at -1..1, so rewrite the depth terms.
    private static Matrix4x4 OpenGlDepth(Matrix4x4 m, float near, float far, bool orthographic)
    {
        if (orthographic)
        {
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
        }
        else
        {
            m.M33 = -(far + near) / (far - near);
            m.M43 = -2f * far * near / (far - near);
        }
        return m;
    }

    /// <summary>What the camera sees now, for culling.</summary>
    public Frustum ViewFrustum => Frustum.FromViewProjection(ViewMatrix * ProjectionMatrix);

    /// <summary>World point to target pixels (bottom-left origin); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = PixelRect;
        var vp = WorldToViewportPoint(world);
        return new Vector3(r.X + vp.X * r.Width, r.Y + vp.Y * r.Height, vp.Z);
    }

    /// <summary>World point to viewport fractions (0..1 inside the view); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        float distance = -view.Z;
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, distance);
    }

    /// <summary>Target pixels (bottom-left origin) with z as the distance in front of the camera, back to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ndcX = viewport.X * 2f - 1f, ndcY = viewport.Y * 2f - 1f;
        Vector3 local;
        if (Orthographic)
        {
            float halfH = MathF.Max(1e-4f, OrthographicSize);
            local = new Vector3(ndcX * halfH * Aspect, ndcY * halfH, -viewport.Z);
        }
        else
        {
            float tanHalf = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
            local = new Vector3(ndcX * tanHalf * Aspect * viewport.Z, ndcY * tanHalf * viewport.Z, -viewport.Z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// The line through a screen point (bottom-left origin): it starts on the near plane and runs away from the
    /// camera, with a unit direction (for picking what lies under the pointer).
    /// </summary>
    public void ScreenPointToRay(Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        float near = MathF.Max(1e-4f, NearClip);
        origin = ScreenToWorldPoint(new Vector3(screen, near));
        var far = ScreenToWorldPoint(new Vector3(screen, near + 1f));
        direction = Vector3.Normalize(far - origin);
    }

    /// <summary>Whether a screen point lies inside this camera's viewport.</summary>
    public bool ViewportContains(Vector2 screen)
    {
        var r = PixelRect;
        return screen.X >= r.X && screen.X < r.X + r.Width && screen.Y >= r.Y && screen.Y < r.Y + r.Height;
    }

    protected override void OnEnable() => RenderWorld.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.For(SceneObject.Engine).Remove(this);
}
