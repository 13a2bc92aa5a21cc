using System.Numerics;

namespace Hearth;

/// <summary>
/// A solid or trigger volume on a scene object. Enabling the component (with its object active) puts it into the
/// physics world; disabling or destroying it takes it out, and anything touching it gets its exit handler.
/// A collider with a <see cref="Body"/> on its object or a parent moves with that body; one without is static
/// (a static collider the game moves through its transform after its first physics step counts as kinematic from then on).
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Body? cachedBody;
    private int bodyCacheKey = -1;
    private int hierarchyCacheKey = -1;

    internal Collider() { }

    internal PhysicsSystem? World;
    internal int Slot = -1;
    internal int Generation;
    internal WorldShape Shape;
    internal int SyncedVersion = int.MinValue;
    internal bool ShapeDirty = true;
    internal bool Baselined;
    internal bool MovedByGame;
    internal bool InStaticTree;
    internal Vector3 StepStartCenter;
    internal Vector3 StepVelocity;
    internal Aabb SweptBounds;
    internal int ActiveIndex = -1;

    /// <summary>A trigger reports overlaps through the trigger handlers and never blocks anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Invalidate(); } }
    }

    /// <summary>Friction coefficient against sliding (the two touching colliders' values are averaged).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>0 absorbs an impact, 1 bounces back at full speed (the larger of two values is used).</summary>
    public float Bounciness { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The body this collider moves with: one on its own object or the nearest parent, or none.</summary>
    public Body? AttachedBody
    {
        get
        {
            int key = World?.BodyVersion ?? -2;
            int hierarchy = SceneObject.Engine.HierarchyVersion;
            if (key != bodyCacheKey || hierarchy != hierarchyCacheKey)
            {
                bodyCacheKey = key;
                hierarchyCacheKey = hierarchy;
                cachedBody = SceneObject.GetComponentInParent<Body>(includeInactive: true);
            }
            return cachedBody is { IsDestroyed: false, Enabled: true } b ? b : null;
        }
    }

    /// <summary>World bounds of the collider as it stands now.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshShape();
            return Shape.Bounds;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        return Geometry.ClosestPoint(Shape, position);
    }

    internal bool IsRegistered => World is not null && Slot >= 0;

    internal MotionKind Motion
    {
        get
        {
            if (this is CharacterController) return MotionKind.Controller;
            var body = AttachedBody;
            if (body is not null) return body.IsKinematic ? MotionKind.Kinematic : MotionKind.Dynamic;
            return MovedByGame ? MotionKind.Kinematic : MotionKind.Static;
        }
    }

    /// <summary>Marks the shape for recomputation after a size or offset change.</summary>
    protected void Invalidate()
    {
        ShapeDirty = true;
        World?.OnColliderChanged(this);
    }

    /// <summary>Recomputes the world shape when the transform moved or a property changed; true when it changed.</summary>
    internal bool RefreshShape()
    {
        int version = Transform.Version;
        if (!ShapeDirty && version == SyncedVersion) return false;
        SyncedVersion = version;
        ShapeDirty = false;
        Shape = BuildShape();
        return true;
    }

    internal abstract WorldShape BuildShape();

    protected override void OnEnable() => PhysicsSystem.For(SceneObject.Engine).Register(this);

    protected override void OnDisable() => World?.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
