using System.Numerics;

namespace Hearth;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Right-handed, Y up; an object looks along its local -Z axis.
/// World values are cached and recomputed only after something above changed.
/// Game code reads and writes the simulated pose; what the physics step moved (character controllers, bodies) is
/// drawn between its poses before and after the last step (<see cref="DrawnPosition"/>), so motion on the fixed
/// step looks smooth at any frame rate. A pose set directly (a teleport) is drawn at once.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;
    private Transform? parent;
    private readonly List<Transform> children = new();
    private long stepMotionStep = -1;
    private Vector3 stepMotion;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Root of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty) Recompute();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set
        {
            if (parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward axis points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Rotates by Euler degrees, about local axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.FromEulerDegrees(eulerDegrees);
        Rotation = worldSpace ? q * Rotation : Rotation * q;
    }

    public void Translate(Vector3 delta, bool worldSpace = true)
    {
        Position += worldSpace ? delta : TransformDirection(delta);
    }

    public int SiblingIndex
    {
        get
        {
            if (parent is not null) return parent.children.IndexOf(this);
            return SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
        }
        set
        {
            if (parent is not null)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                SceneObject.Engine.NotifyHierarchyChanged();
            }
            else
            {
                SceneObject.Scene?.MoveRoot(SceneObject, value);
            }
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Moves this transform under a new parent. With <paramref name="keepWorld"/> the world
    /// position, rotation and scale stay where they were.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot become its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        if (parent is not null) parent.children.Remove(this);
        else SceneObject.Scene?.RemoveRoot(SceneObject);

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SceneObject.MoveToScene(newParent.SceneObject.Scene);
        }
        else
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }

        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                ps.X == 0 ? 0 : worldScale.X / ps.X,
                ps.Y == 0 ? 0 : worldScale.Y / ps.Y,
                ps.Z == 0 ? 0 : worldScale.Z / ps.Z);
        }
        MarkDirty();
        SceneObject.Engine.NotifyHierarchyChanged();
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/Head").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.SceneObject.Name == name) return c;
            var hit = c.FindDeep(name);
            if (hit is not null) return hit;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        if (parent is not null) parent.children.Remove(this);
        parent = null;
    }

    /// <summary>Records that the running physics step moved this transform by <paramref name="delta"/> (world units).</summary>
    internal void AddStepMotion(Vector3 delta)
    {
        var time = SceneObject.Engine.Time;
        if (!time.InPhysicsStep) return;
        long step = time.PhysicsStepCount;
        if (stepMotionStep != step)
        {
            stepMotionStep = step;
            stepMotion = delta;
        }
        else
        {
            stepMotion += delta;
        }
    }

    /// <summary>
    /// From the simulated to the drawn position, in world units: the motion this transform and those above it made
    /// in the last physics step, scaled back by the share of the step not yet reached.
    /// </summary>
    public Vector3 DrawOffset
    {
        get
        {
            var offset = Vector3.Zero;
            TimeState? time = null;
            for (var t = this; t is not null; t = t.parent)
            {
                if (t.stepMotionStep < 0) continue;
                time ??= SceneObject.Engine.Time;
                if (t.stepMotionStep == time.PhysicsStepCount) offset -= t.stepMotion * (1f - time.InterpolationFactor);
            }
            return offset;
        }
    }

    /// <summary>Where the object is drawn (and followed by cameras): see <see cref="DrawOffset"/>.</summary>
    public Vector3 DrawnPosition => Position + DrawOffset;

    /// <summary>The world matrix the object is drawn with.</summary>
    public Matrix4x4 DrawnLocalToWorld
    {
        get
        {
            var m = LocalToWorld;
            m.Translation += DrawOffset;
            return m;
        }
    }

    /// <summary>Bumped whenever this transform or one above it moves; renderers and UI use it to skip work.</summary>
    public int Version { get; private set; }

    private void MarkDirty()
    {
        if (worldDirty && Version != 0) { Version++; return; }
        worldDirty = true;
        Version++;
        foreach (var c in children) c.MarkDirty();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent is null ? local : local * parent.LocalToWorld;
        worldDirty = false;
    }
}
