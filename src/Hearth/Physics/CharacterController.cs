using System.Numerics;

namespace Hearth;

/// <summary>
/// An upright capsule moved by the game with <see cref="Move"/>: it slides along walls and into corners without
/// passing through them, steps up ledges up to <see cref="StepOffset"/>, will not climb slopes steeper than
/// <see cref="SlopeLimit"/>, keeps <see cref="SkinWidth"/> away from everything and reports what it touched.
/// Each move goes up (by the step offset when walking on the ground), then sideways with sliding, then down again;
/// a step that would land on a slope too steep is taken back and the move is made at the original height.
/// Other bodies see it as a kinematic capsule; it ignores triggers and colliders in its own hierarchy.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxHits = 8;
    private float height = 2f;
    private float radius = 0.5f;
    private Vector3 center;
    private readonly List<Collider> obstacles = new();
    private readonly Collider[] hitColliders = new Collider[MaxHits];
    private readonly Vector3[] hitPoints = new Vector3[MaxHits];
    private readonly Vector3[] hitNormals = new Vector3[MaxHits];
    private int hitCount;
    private WorldShape moveShape;
    private Vector3 moveBase;
    private float bottomOffsetY;
    private float moveFeetY;
    private float cosSlope;

    internal Collider[] Touches = new Collider[8];
    internal int[] TouchGenerations = new int[8];
    internal Vector3[] TouchNormals = new Vector3[8];
    internal Vector3[] TouchPoints = new Vector3[8];
    internal int TouchCount;

    /// <summary>Full height end to end, at least twice the radius.</summary>
    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0.001f, value); Invalidate(); }
    }

    /// <summary>Centre of the capsule relative to the object's position (turned with the object).</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest ledge the character steps onto while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and everything else.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Moves shorter than this are ignored.</summary>
    public float MinMoveDistance { get; set; }

    /// <summary>Speed given to dynamic bodies the character walks into (0: the game pushes them itself, from the hit handler).</summary>
    public float PushSpeed { get; set; }

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Sides touched during the last move.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>Distance covered by the last move divided by the time step it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        float r = radius * MaxAbs(s.X, s.Z);
        float h = MathF.Max(height * MathF.Abs(s.Y), 2f * r);
        var c = t.Position + Vector3.Transform(center * s, t.Rotation);
        var half = new Vector3(0f, h * 0.5f - r, 0f);
        return WorldShape.Capsule(c - half, c + half, r);
    }

    /// <summary>Moves by <paramref name="motion"/> as far as the world allows; returns the sides that touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered || !IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags.None;
        float length = motion.Length();
        if (length < MinMoveDistance) return CollisionFlags.None;
        var world = World!;
        world.PrepareQueries();
        RefreshShape();

        var start = Transform.Position;
        moveBase = start;
        moveShape = Shape;
        moveShape.Radius += SkinWidth;
        moveShape.UpdateBounds();
        bottomOffsetY = Shape.P0.Y - start.Y;
        // The bottom of the capsule, wherever the object's origin sits in it.
        moveFeetY = Shape.P0.Y - Shape.Radius;
        cosSlope = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        float reach = length + StepOffset + SkinWidth + 0.1f;
        world.GatherObstacles(moveShape.Bounds.Expanded(reach), this, obstacles);
        hitCount = 0;

        var pos = start;
        Depenetrate(ref pos);
        var afterPush = pos;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool canStep = StepOffset > 0f && IsGrounded && horizontal.LengthSquared() > 1e-12f;
        var flags = MoveOnce(ref pos, horizontal, motion.Y, canStep, out bool steepLanding);
        if (canStep && steepLanding)
        {
            pos = afterPush;
            hitCount = 0;
            flags = MoveOnce(ref pos, horizontal, motion.Y, false, out _);
        }

        if (pos != start)
        {
            Transform.Position = pos;
            Transform.AddStepMotion(pos - start);
        }
        RefreshShape();
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = SceneObject.Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        obstacles.Clear();
        ReportHits(motion, length);
        return flags;
    }

    private CollisionFlags MoveOnce(ref Vector3 pos, Vector3 horizontal, float vertical, bool step, out bool steepLanding)
    {
        var flags = CollisionFlags.None;
        steepLanding = false;
        float rise = MathF.Max(vertical, 0f);
        float up = rise + (step ? StepOffset : 0f);
        float stepUp = 0f;
        if (up > 0f)
        {
            float moved = up;
            if (CastMove(pos, Vector3.UnitY, up, out float t, out var n, out var p, out var hit))
            {
                moved = t;
                Record(hit, p, n);
                if (moved < rise) flags |= CollisionFlags.Above;
            }
            pos.Y += moved;
            stepUp = MathF.Max(0f, moved - rise);
        }
        flags |= SlideSideways(ref pos, horizontal);
        float down = stepUp + MathF.Max(-vertical, 0f);
        if (down > 0f) flags |= SlideDown(ref pos, down, stepUp > 0f, out steepLanding);
        return flags;
    }

    private CollisionFlags SlideSideways(ref Vector3 pos, Vector3 motion)
    {
        var flags = CollisionFlags.None;
        var remaining = motion;
        var lastPlane = Vector3.Zero;
        for (int i = 0; i < 5; i++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!CastMove(pos, dir, len, out float t, out var n, out var p, out var hit))
            {
                pos += remaining;
                break;
            }
            pos += dir * t;
            Record(hit, p, n);
            var plane = n;
            bool groundLike = n.Y >= cosSlope - 1e-4f && p.Y <= pos.Y + bottomOffsetY + 1e-4f;
            if (!groundLike)
            {
                // Walls and slopes too steep are vertical planes to the side pass, so sliding never climbs them.
                flags |= CollisionFlags.Sides;
                plane = new Vector3(n.X, 0f, n.Z);
                float pl = plane.Length();
                if (pl < 1e-4f) break;
                plane /= pl;
            }
            remaining = dir * (len - t);
            float into = Vector3.Dot(remaining, plane);
            if (into < 0f) remaining -= plane * into;
            if (lastPlane != Vector3.Zero && Vector3.Dot(remaining, lastPlane) < 0f)
            {
                // Pressed between two planes: only their crease is left.
                var crease = Vector3.Cross(lastPlane, plane);
                float cl = crease.LengthSquared();
                if (cl < 1e-8f) break;
                crease /= MathF.Sqrt(cl);
                remaining = crease * Vector3.Dot(remaining, crease);
            }
            lastPlane = plane;
            if (Vector3.Dot(remaining, motion) <= 0f) break;
        }
        return flags;
    }

    private CollisionFlags SlideDown(ref Vector3 pos, float distance, bool afterStepUp, out bool steepLanding)
    {
        var flags = CollisionFlags.None;
        steepLanding = false;
        var remaining = new Vector3(0f, -distance, 0f);
        for (int i = 0; i < 4; i++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            // The first cast reaches a little further, so ground exactly at the end of the drop still counts.
            float probe = i == 0 ? SkinWidth * 0.5f + 1e-3f : 0f;
            if (!CastMove(pos, dir, len + probe, out float t, out var n, out var p, out var hit))
            {
                pos += remaining;
                break;
            }
            pos += dir * MathF.Min(t, len);
            Record(hit, p, n);
            // The rim of walkable ground carries the capsule's rounded bottom; after a step-up only a rim no higher
            // than the step offset counts, so a ledge too high is not climbed by hooking onto its edge.
            bool rim = n.Y > 0f && (!afterStepUp || p.Y <= moveFeetY + StepOffset + 1e-3f) && StandsOnEdge(p, pos);
            if (n.Y >= cosSlope - 1e-4f || rim)
            {
                flags |= CollisionFlags.Below;
                break;
            }
            if (i == 0 && n.Y > 1e-3f) steepLanding = true;
            flags |= CollisionFlags.Sides;
            // Too steep to stand on: slide down along it.
            remaining = dir * (len - t);
            float into = Vector3.Dot(remaining, n);
            if (into < 0f) remaining -= n * into;
            if (remaining.Y >= -1e-6f) break;
        }
        return flags;
    }

    /// <summary>
    /// Whether a contact under the rounded bottom is the rim of walkable ground (a ledge's edge) rather than a steep
    /// slope: the surface just beside the contact point, on either side, is looked at with short rays.
    /// </summary>
    private bool StandsOnEdge(Vector3 contact, Vector3 pos)
    {
        var axis = pos + new Vector3(0f, bottomOffsetY, 0f);
        var across = new Vector3(axis.X - contact.X, 0f, axis.Z - contact.Z);
        float len = across.Length();
        if (len < 1e-5f) return false;
        across *= 0.01f / len;
        return WalkableBelow(contact - across) || WalkableBelow(contact + across);
    }

    private bool WalkableBelow(Vector3 point)
    {
        var from = point + new Vector3(0f, 0.05f, 0f);
        foreach (var c in obstacles)
            if (Geometry.Ray(c.Shape, from, -Vector3.UnitY, 0.1f, 0f, out _, out var n) && n.Y >= cosSlope - 1e-4f) return true;
        return false;
    }

    /// <summary>Nearest obstacle met moving the (skin-grown) capsule from <paramref name="pos"/> along a unit direction.</summary>
    private bool CastMove(Vector3 pos, Vector3 dir, float distance, out float t, out Vector3 normal, out Vector3 point, out Collider hit)
    {
        var shape = moveShape.Moved(pos - moveBase);
        var swept = shape.Bounds.Swept(dir * distance);
        t = distance;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        hit = null!;
        bool found = false;
        foreach (var c in obstacles)
        {
            if (!c.Shape.Bounds.Overlaps(swept)) continue;
            if (!Geometry.Cast(shape, dir, t, c.Shape, out float ct, out var cn, out var cp)) continue;
            if (found && ct >= t) continue;
            found = true;
            t = ct;
            normal = cn;
            point = cp;
            hit = c;
        }
        return found;
    }

    private void Depenetrate(ref Vector3 pos)
    {
        for (int iteration = 0; iteration < 4; iteration++)
        {
            bool pushed = false;
            foreach (var c in obstacles)
            {
                var shape = moveShape.Moved(pos - moveBase);
                if (!shape.Bounds.Overlaps(c.Shape.Bounds)) continue;
                Geometry.Contact(shape, c.Shape, out var n, out float s, out _);
                if (s >= -1e-5f) continue;
                pos += n * -s;
                pushed = true;
            }
            if (!pushed) break;
        }
    }

    private void Record(Collider c, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < hitCount; i++)
            if (ReferenceEquals(hitColliders[i], c)) return;
        if (hitCount == MaxHits) return;
        hitColliders[hitCount] = c;
        hitPoints[hitCount] = point;
        hitNormals[hitCount] = normal;
        hitCount++;
    }

    private void ReportHits(Vector3 motion, float length)
    {
        if (hitCount == 0) return;
        var direction = ExactDirection(motion, length);
        int count = hitCount;
        hitCount = 0;
        for (int i = 0; i < count; i++)
        {
            var c = hitColliders[i];
            hitColliders[i] = null!;
            if (!c.IsRegistered) continue;
            AddTouch(c, hitNormals[i], hitPoints[i]);
            var hit = new ControllerHit(this, c, hitPoints[i], hitNormals[i], direction, length);
            if (PushSpeed > 0f && hit.Body is { IsKinematic: false } body && hitNormals[i].Y < 0.7f)
            {
                var push = new Vector3(-hitNormals[i].X, 0f, -hitNormals[i].Z);
                if (push.LengthSquared() > 1e-8f)
                {
                    push = Vector3.Normalize(push) * PushSpeed;
                    body.Velocity = new Vector3(push.X, body.Velocity.Y, push.Z);
                }
            }
            var comps = SceneObject.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not Behaviour b || !b.IsActiveAndEnabled) continue;
                try { b.RunOnControllerHit(hit); }
                catch (Exception e) { Log.Exception(e, b); }
            }
            if (!IsRegistered) return;
        }
    }

    private void AddTouch(Collider c, Vector3 normal, Vector3 point)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (!ReferenceEquals(Touches[i], c)) continue;
            TouchNormals[i] = normal;
            TouchPoints[i] = point;
            return;
        }
        if (TouchCount == Touches.Length)
        {
            int n = Touches.Length * 2;
            Array.Resize(ref Touches, n);
            Array.Resize(ref TouchGenerations, n);
            Array.Resize(ref TouchNormals, n);
            Array.Resize(ref TouchPoints, n);
        }
        Touches[TouchCount] = c;
        TouchGenerations[TouchCount] = c.Generation;
        TouchNormals[TouchCount] = normal;
        TouchPoints[TouchCount] = point;
        TouchCount++;
    }

    /// <summary>Unit direction that is exact for a move along one axis, so a straight drop reads (0, -1, 0).</summary>
    private static Vector3 ExactDirection(Vector3 v, float length)
    {
        if (length <= 0f) return Vector3.Zero;
        if (v.X == 0f && v.Z == 0f) return new Vector3(0f, MathF.Sign(v.Y), 0f);
        if (v.Y == 0f && v.Z == 0f) return new Vector3(MathF.Sign(v.X), 0f, 0f);
        if (v.X == 0f && v.Y == 0f) return new Vector3(0f, 0f, MathF.Sign(v.Z));
        return v / length;
    }
}
