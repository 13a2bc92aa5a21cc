/*
 * Keeps the registered colliders, bodies and controllers and drives them through a physics step,
 * from velocities to event handlers. Colliders live in numbered slots; RebuildLayout splits them
 * into the static tree and the active list when a dirty flag asks for it. Within PhysicsStep,
 * Consider turns neighbours into solver contacts or trigger candidates, and the outcome is marked
 * on pairs that last between steps, from which QueueEvents derives enter, stay and exit. Handlers
 * run at the end of the step and may register or unregister colliders, so events carry generation
 * numbers that Dispatch checks before delivery.
 */
using System.Numerics;

namespace Hearth;

/// <summary>
/// The physics world of one engine: its colliders, bodies and character controllers, the layer collision matrix,
/// and the queries. One physics step, in this order:
///  1. kinematic bodies take their requested positions; shapes follow transforms the game moved;
///  2. dynamic bodies take gravity, forces and drag into their velocity;
///  3. pairs are found (a tree over static colliders, a sorted sweep over the moving ones) and contacts computed,
///     including speculative ones just ahead of fast bodies so they do not pass through thin walls;
///  4. contact impulses are solved, positions integrated, remaining penetration pushed out; resting bodies fall asleep;
///  5. triggers are tested against each mover's path through the step, so a fast body still crosses a thin trigger;
///  6. enter, stay and exit are dispatched to the behaviours of both objects of each pair.
/// Everything runs in registration order over reused storage: the same steps give the same state, and steady
/// stepping allocates nothing.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    public const int AllLayers = ~0;

    /// <summary>Gap under which two colliders count as touching for the collision handlers.</summary>
    private const float ContactOffset = 0.01f;
    /// <summary>
    /// Used twice: swept bounds grow by it, and Consider accepts a contact whose gap is up to this
    /// much more than the step can close.
    /// </summary>
    private const float SpeculativeMargin = 0.02f;
    /// <summary>
    /// Overlap up to this depth is left alone by SolvePositions, so resting contacts are not pushed
    /// apart and found again in turn.
    /// </summary>
    private const float PenetrationSlop = 0.005f;
    /// <summary>
    /// Approach speed below which a contact does not bounce, so a bouncy body comes to rest instead
    /// of hopping in ever smaller steps.
    /// </summary>
    private const float BounceThreshold = 1f;

    /// <summary>
    /// Indexed by Collider.Slot, with null for a freed slot. slotHigh is one past the highest slot
    /// handed out, so loops over the colliders run to it and must skip the nulls.
    /// </summary>
    private Collider?[] slots = new Collider?[64];
    private int slotHigh;
    private int[] freeSlots = new int[16];
    private int freeCount;
    private readonly List<Body> bodies = new();
    private readonly List<CharacterController> controllers = new();
    /// <summary>
    /// The colliders that are not static, in slot order as RebuildLayout leaves them.
    /// </summary>
    private readonly List<Collider> active = new();
    private readonly List<Collider> staticScratch = new();
    private readonly StaticTree staticTree = new();
    private bool activeDirty;
    private bool staticDirty;
    /// <summary>
    /// Holds positions in active, not slots, so it loses its meaning when active is rebuilt.
    /// </summary>
    private int[] sweepOrder = new int[64];
    private readonly PairTable pairs = new();
    private SolverContact[] contacts = new SolverContact[64];
    private int contactCount;
    private Collider[] triggerA = new Collider[64];
    private Collider[] triggerB = new Collider[64];
    private int triggerCount;
    private ContactEvent[] events = new ContactEvent[64];
    private int eventCount;
    /// <summary>
    /// Shared by nested Unregister calls, which happen when an exit handler removes another
    /// collider; each call works on its own range at the end of the list.
    /// </summary>
    private readonly List<ContactEvent> leavingExits = new();
    private readonly List<Collider> queryScratch = new();
    /// <summary>
    /// Bit b of row a says whether layers a and b collide. SetLayerCollision writes both rows, so
    /// one lookup is enough in LayersCollide.
    /// </summary>
    private readonly uint[] layerMatrix = new uint[32];
    private int stepIndex;
    /// <summary>
    /// Set while side A's enter handlers run and B has not been told yet. Unregister reads the two
    /// fields to drop an exit for an enter that B did not hear.
    /// </summary>
    private Collider? enterHeardBy;
    private Collider? enterUnheardBy;

    public PhysicsSystem()
    {
        // To begin with, all 32 layers collide with one another and with themselves.
        for (int i = 0; i < 32; i++) layerMatrix[i] = uint.MaxValue;
    }

    /// <summary>The physics world of an engine, created on first use.</summary>
    public static PhysicsSystem For(Engine engine) => engine.GetSystem<PhysicsSystem>() ?? engine.AddSystem(new PhysicsSystem());

    /// <summary>The physics world of the running engine.</summary>
    public static PhysicsSystem Current => For(Engine.Require());

    public override int Order => -100;

    /// <summary>
    /// Added for awake, non-kinematic bodies that use gravity. Setting it wakes nobody, so a
    /// sleeping body responds after something else wakes it.
    /// </summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Velocity passes per step; more settles stacks better.</summary>
    public int SolverIterations { get; set; } = 8;

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount => stepIndex;

    /// <summary>The enabled character controllers, in the order they joined.</summary>
    public IReadOnlyList<CharacterController> Controllers => controllers;

    /// <summary>
    /// Goes up when a body joins, leaves or changes, so a result worked out from the bodies can be
    /// recognised as out of date by comparing versions.
    /// </summary>
    internal int BodyVersion { get; private set; }

    public int ColliderCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < slotHigh; i++) if (slots[i] is not null) n++;
            return n;
        }
    }

    public int SleepingBodyCount
    {
        get
        {
            int n = 0;
            foreach (var b in bodies) if (b.Sleeping) n++;
            return n;
        }
    }

    // ---- layers --------------------------------------------------------------------------------

    /// <summary>Whether colliders on the two layers touch (both ways). Queries use their own masks.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        // Both layers are checked before the first write, so a bad argument leaves the matrix as
        // it was. Switching off 2 and 5 clears bit 5 of row 2 and bit 2 of row 5; a pair from
        // those layers that was found by the step then goes unseen and gets its exit in the next
        // one.
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            layerMatrix[layerA] |= 1u << layerB;
            layerMatrix[layerB] |= 1u << layerA;
        }
        else
        {
            layerMatrix[layerA] &= ~(1u << layerB);
            layerMatrix[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>
    /// The casts to uint turn negative layers into large numbers, so one comparison covers both
    /// ends of the range. A layer outside 0 to 31 collides with nothing here, where CheckLayer
    /// would throw.
    /// </summary>
    public bool LayersCollide(int layerA, int layerB) =>
        (uint)layerA < 32 && (uint)layerB < 32 && (layerMatrix[layerA] & (1u << layerB)) != 0;

    /// <summary>A mask with the bits of the given layers.</summary>
    public static int MaskOf(params int[] layers)
    {
        // Layers 0 and 3 give 1 + 8 = 9. No layers give 0, a mask that matches nothing.
        int mask = 0;
        foreach (int l in layers)
        {
            CheckLayer(l);
            mask |= 1 << l;
        }
        return mask;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---- registration ----------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        // Freed slots are reused, last freed first, before the range grows. A new slot is at most
        // equal to the array length, so doubling once makes enough room.
        int slot = freeCount > 0 ? freeSlots[--freeCount] : slotHigh++;
        if (slot >= slots.Length) Array.Resize(ref slots, slots.Length * 2);
        slots[slot] = c;
        c.World = this;
        c.Slot = slot;
        // The number changes on joining and on leaving, so events and controller touches recorded
        // during an earlier stay no longer match, even if the collider comes back.
        c.Generation++;
        c.ShapeDirty = true;
        // Stays false until the end of the collider's first step. Until then there is no start
        // position to measure from: it gets no step velocity and no swept path, and moving it does
        // not make it count as moved by the game.
        c.Baselined = false;
        c.MovedByGame = false;
        c.InStaticTree = false;
        c.RefreshShape();
        c.StepStartCenter = c.Shape.Center;
        c.StepVelocity = Vector3.Zero;
        activeDirty = true;
        staticDirty = true;
        if (c is CharacterController cc) controllers.Add(cc);
        // A sleeping body is skipped by the integration, so it has to be woken here to respond to
        // a collider that appears beside or inside it.
        WakeBodiesNear(c.Shape.Bounds);
    }

    internal void Unregister(Collider c)
    {
        if (!ReferenceEquals(c.World, this) || c.Slot < 0) return;
        int start = leavingExits.Count;
        // Take the collider's pairs out before its slot can be reused, then tell the other sides.
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            // RemoveAt fills the hole with the last pair. Going backwards, that pair has already
            // been looked at, so none is missed.
            ref var p = ref pairs[i];
            if (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c)) continue;
            var other = ReferenceEquals(p.A, c) ? p.B : p.A;
            bool unheard = ReferenceEquals(c, enterHeardBy) && ReferenceEquals(other, enterUnheardBy);
            // Made before the generation goes up below. The event therefore no longer matches the
            // leaving collider, and Dispatch tells the other side alone.
            if (p.EventActive && !unheard) leavingExits.Add(MakeEvent(ref p, ContactPhase.Exit));
            pairs.RemoveAt(i);
        }
        slots[c.Slot] = null;
        if (freeCount == freeSlots.Length) Array.Resize(ref freeSlots, freeSlots.Length * 2);
        freeSlots[freeCount++] = c.Slot;
        c.World = null;
        c.Slot = -1;
        // Must come before the exits are dispatched, since it is what marks the leaving side as
        // gone, even if a handler registers it again at once.
        c.Generation++;
        if (c.InStaticTree) staticDirty = true;
        c.InStaticTree = false;
        activeDirty = true;
        if (c is CharacterController cc)
        {
            controllers.Remove(cc);
            cc.TouchCount = 0;
        }
        // Bodies that slept against this collider have lost their support and must start to fall.
        WakeBodiesNear(c.Shape.Bounds);
        // Handlers may unregister more colliders. Those calls add their exits from this index on
        // and remove them before returning, so the range from start to end stays intact while it
        // is walked.
        int end = leavingExits.Count;
        for (int i = start; i < end; i++) Dispatch(leavingExits[i]);
        leavingExits.RemoveRange(start, leavingExits.Count - start);
    }

    internal void Register(Body b)
    {
        if (ReferenceEquals(b.World, this)) return;
        b.World = this;
        // Marks the body as not yet synced, so the first step does not take its starting position
        // for a move by the game and wake it.
        b.SyncedVersion = int.MinValue;
        bodies.Add(b);
        OnBodyChanged();
    }

    internal void Unregister(Body b)
    {
        if (!ReferenceEquals(b.World, this)) return;
        bodies.Remove(b);
        b.World = null;
        OnBodyChanged();
    }

    /// <summary>
    /// A body that comes, goes or changes can alter the motion kind of its colliders, so both the
    /// active list and the static tree are due for a rebuild.
    /// </summary>
    internal void OnBodyChanged()
    {
        BodyVersion++;
        activeDirty = true;
        staticDirty = true;
    }

    internal void OnColliderChanged(Collider c)
    {
        if (!c.IsRegistered) return;
        activeDirty = true;
        if (c.InStaticTree) staticDirty = true;
    }

    /// <summary>
    /// Compares bounding boxes grown by 0.05, more than the contact and speculative margins, so a
    /// body resting on the box is reached. Shapes are used as last refreshed.
    /// </summary>
    private void WakeBodiesNear(in Aabb bounds)
    {
        var box = bounds.Expanded(0.05f);
        for (int i = 0; i < slotHigh; i++)
        {
            var c = slots[i];
            if (c is null) continue;
            var body = c.AttachedBody;
            if (body is { Sleeping: true } && c.Shape.Bounds.Overlaps(box)) body.WakeUp();
        }
    }

    /// <summary>Brings shapes up to date with transforms and re-sorts colliders into static and moving ones.</summary>
    internal void PrepareQueries()
    {
        // The shapes go first, because a changed shape sets the dirty flags that RebuildLayout
        // acts on.
        SyncShapes();
        RebuildLayout();
    }

    private void SyncShapes()
    {
        for (int i = 0; i < slotHigh; i++)
        {
            var c = slots[i];
            if (c is null) continue;
            var centreBefore = c.Shape.Center;
            if (!c.RefreshShape()) continue;
            // A character controller walks only through its own Move, which keeps its shape in sync; a controller
            // whose shape moved anyway was put there by code (a respawn, a restart): that is a teleport, so its
            // sweep for triggers starts where it now is instead of crossing everything on the way.
            if (c is CharacterController && c.Baselined && c.Shape.Center != centreBefore) c.StepStartCenter = c.Shape.Center;
            if (!c.InStaticTree) continue;
            // The tree was built from the old bounds. Moving colliders need no such flag, as their
            // bounds are read afresh from active.
            staticDirty = true;
            // A static collider the game moves after its first step is treated as kinematic from then on.
            if (c.Baselined && c is not CharacterController && c.AttachedBody is null)
            {
                c.MovedByGame = true;
                activeDirty = true;
            }
        }
    }

    private void RebuildLayout()
    {
        if (!activeDirty && !staticDirty) return;
        active.Clear();
        staticScratch.Clear();
        bool flipped = false;
        for (int i = 0; i < slotHigh; i++)
        {
            var c = slots[i];
            if (c is null) continue;
            c.RefreshShape();
            bool isStatic = c.Motion == MotionKind.Static;
            // A collider that enters or leaves the static set makes the tree wrong even when
            // staticDirty was not set, for example when its motion kind changed.
            if (isStatic != c.InStaticTree) flipped = true;
            c.InStaticTree = isStatic;
            if (isStatic) staticScratch.Add(c);
            else
            {
                c.ActiveIndex = active.Count;
                active.Add(c);
            }
        }
        if (staticDirty || flipped) staticTree.Build(staticScratch);
        if (sweepOrder.Length < active.Count) sweepOrder = new int[Math.Max(active.Count, sweepOrder.Length * 2)];
        // The old order refers to positions in the former active list, so it starts again from 0,
        // 1, 2 and so on, and the next sort does the full work once.
        for (int i = 0; i < active.Count; i++) sweepOrder[i] = i;
        activeDirty = false;
        staticDirty = false;
    }

    // ---- the step ---------------------------------------------------------------------------------

    public override void PhysicsStep(float dt)
    {
        // Later stages divide by dt, and a step without length would count as a step for the pairs
        // and send events.
        if (dt <= 0f) return;
        stepIndex++;

        foreach (var b in bodies)
        {
            if (b.HasPendingMove)
            {
                // A requested move is applied here rather than when it was asked for, so the
                // distance travelled falls inside this step and gives the colliders their step
                // velocity below.
                var from = b.Transform.Position;
                b.Transform.Position = b.PendingMove;
                b.Transform.AddStepMotion(b.PendingMove - from);
                b.HasPendingMove = false;
            }
            else if (b.SyncedVersion != int.MinValue && b.Transform.Version != b.SyncedVersion && !b.IsKinematic)
            {
                // The version differs from the one stored at the end of the last step, so code
                // outside the step changed the transform. A sleeping body would otherwise hang
                // where it was put.
                b.WakeUp();
            }
        }
        PrepareQueries();

        foreach (var c in active)
        {
            if (c.Motion == MotionKind.Dynamic) continue;
            // Velocity of a collider the solver does not move, taken from its travel since the
            // last step: 0.1 units at dt 0.02 gives 5 units per second. Contacts use it to push or
            // carry dynamic bodies.
            c.StepVelocity = c.Baselined ? (c.Shape.Center - c.StepStartCenter) / dt : Vector3.Zero;
        }

        // The stages depend on this order. Swept bounds need the new velocities, pairs need the
        // bounds, and the solver needs the contacts. Touching and trigger tests come after
        // WriteBack because they judge where the bodies ended up.
        IntegrateVelocities(dt);
        ComputeSweptBounds(dt);
        FindPairs(dt);
        SolveVelocities(dt);
        IntegratePositions(dt);
        SolvePositions();
        WriteBack(dt);
        MarkTouching(dt);
        UpdateSleep(dt);
        TestTriggers();
        TakeControllerTouches();

        for (int i = 0; i < slotHigh; i++)
        {
            var c = slots[i];
            if (c is null) continue;
            // Taken after the trigger test, which still needs the old start, and before the
            // handlers run, so a collider moved by a handler shows that travel in the next step.
            c.StepStartCenter = c.Shape.Center;
            c.Baselined = true;
        }
        // Read after WriteBack, so the step's own changes are not mistaken for moves by the game
        // next time.
        foreach (var b in bodies) b.SyncedVersion = b.Transform.Version;

        // The events are complete before the first handler runs. Handlers can therefore add and
        // remove pairs without disturbing the loop that builds them.
        QueueEvents();
        for (int i = 0; i < eventCount; i++) Dispatch(events[i]);
        // Clears the references, so the reused array does not keep removed colliders alive.
        for (int i = 0; i < eventCount; i++) events[i] = default;
        eventCount = 0;
    }

    private void IntegrateVelocities(float dt)
    {
        foreach (var b in bodies)
        {
            // Forces gathered for such a body are dropped, not saved until it wakes.
            if (b.IsKinematic || b.Sleeping)
            {
                b.ForceAccumulator = Vector3.Zero;
                b.AccelerationAccumulator = Vector3.Zero;
                b.TorqueAccumulator = Vector3.Zero;
                continue;
            }
            var spin = b.Spin + b.TorqueAccumulator * dt;
            // This form of drag stays between 0 and 1 however large drag and dt are, where 1 -
            // drag * dt could turn negative and reverse the motion. Drag 2 at dt 0.02 gives 1 /
            // 1.04, about 0.96.
            if (b.AngularDrag > 0f) spin *= 1f / (1f + b.AngularDrag * dt);
            b.Spin = b.Frozen(spin);
            b.TorqueAccumulator = Vector3.Zero;
            // Kept from before gravity for the wake test in Consider. With gravity included, a
            // body at rest would seem to move in each step.
            b.PreStepVelocity = b.LinearVelocity;
            // A force is divided by the mass, while an acceleration acts alike on light and heavy
            // bodies.
            var accel = b.ForceAccumulator / b.Mass + b.AccelerationAccumulator;
            if (b.UseGravity) accel += Gravity;
            var v = b.LinearVelocity + accel * dt;
            if (b.Drag > 0f) v *= 1f / (1f + b.Drag * dt);
            b.LinearVelocity = v;
            b.ForceAccumulator = Vector3.Zero;
            b.AccelerationAccumulator = Vector3.Zero;
            b.Correction = Vector3.Zero;
        }
    }

    private void ComputeSweptBounds(float dt)
    {
        foreach (var c in active)
        {
            var bounds = c.Shape.Bounds;
            var body = c.Motion == MotionKind.Dynamic ? c.AttachedBody : null;
            // Dynamic bodies have not moved yet, so their box is stretched forward along the
            // coming travel. The others are already at their new place, so theirs is stretched
            // back to where the step began.
            if (body is not null) bounds = body.Sleeping ? bounds : bounds.Swept(body.LinearVelocity * dt);
            else if (c.Baselined) bounds = bounds.Swept(c.StepStartCenter - c.Shape.Center);
            c.SweptBounds = bounds.Expanded(SpeculativeMargin);
        }
    }

    private void FindPairs(float dt)
    {
        contactCount = 0;
        triggerCount = 0;
        int n = active.Count;
        // Insertion sort keeps the sweep order from the last step, so it is nearly linear; ties go by slot.
        for (int i = 1; i < n; i++)
        {
            int item = sweepOrder[i];
            float key = active[item].SweptBounds.Min.X;
            int slot = active[item].Slot;
            int j = i - 1;
            // Moves larger entries up until the place of this one is found. Ordering ties by slot
            // makes the result independent of the order the sort started from, which keeps the
            // simulation repeatable.
            while (j >= 0)
            {
                var other = active[sweepOrder[j]];
                float k = other.SweptBounds.Min.X;
                if (k < key || (k == key && other.Slot < slot)) break;
                sweepOrder[j + 1] = sweepOrder[j];
                j--;
            }
            sweepOrder[j + 1] = item;
        }
        for (int i = 0; i < n; i++)
        {
            var a = active[sweepOrder[i]];
            var ab = a.SweptBounds;
            for (int j = i + 1; j < n; j++)
            {
                var b = active[sweepOrder[j]];
                var bb = b.SweptBounds;
                // The list is sorted by Min.X, so once one box starts beyond the end of this one,
                // the later ones do too.
                if (bb.Min.X > ab.Max.X) break;
                if (bb.Min.Y > ab.Max.Y || bb.Max.Y < ab.Min.Y || bb.Min.Z > ab.Max.Z || bb.Max.Z < ab.Min.Z) continue;
                Consider(a, b, dt);
            }
        }
        // Moving colliders are now tested against the static ones. Two static colliders are not
        // paired, as neither could respond.
        for (int i = 0; i < n; i++)
        {
            var a = active[i];
            queryScratch.Clear();
            staticTree.Query(a.SweptBounds, queryScratch);
            for (int k = 0; k < queryScratch.Count; k++) Consider(a, queryScratch[k], dt);
        }
        queryScratch.Clear();
    }

    /// <summary>
    /// Parts of one object, of one body, or of a character and its children do not collide with
    /// each other; a compound body would otherwise push itself apart.
    /// </summary>
    private static bool SameOwner(Collider a, Collider b)
    {
        if (ReferenceEquals(a.SceneObject, b.SceneObject)) return true;
        var ba = a.AttachedBody;
        if (ba is not null && ReferenceEquals(ba, b.AttachedBody)) return true;
        if (a is CharacterController && b.Transform.IsChildOf(a.Transform)) return true;
        if (b is CharacterController && a.Transform.IsChildOf(b.Transform)) return true;
        return false;
    }

    private void Consider(Collider a, Collider b, float dt)
    {
        // The lower slot becomes A, the same order as in PairTable, so normals and impulses kept
        // in the pair mean the same thing in the next step.
        if (a.Slot > b.Slot) (a, b) = (b, a);
        if (!LayersCollide(a.Layer, b.Layer)) return;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (SameOwner(a, b)) return;
            if (triggerCount == triggerA.Length)
            {
                Array.Resize(ref triggerA, triggerCount * 2);
                Array.Resize(ref triggerB, triggerCount * 2);
            }
            // Only noted here. The overlap is tested in TestTriggers, once the bodies have their
            // final positions.
            triggerA[triggerCount] = a;
            triggerB[triggerCount] = b;
            triggerCount++;
            return;
        }
        var ma = a.Motion;
        var mb = b.Motion;
        bool da = ma == MotionKind.Dynamic, db = mb == MotionKind.Dynamic;
        // Without a dynamic side the solver has nothing to move. Touches of a character come in
        // through TakeControllerTouches instead.
        if (!da && !db) return;
        if (SameOwner(a, b)) return;
        var bodyA = da ? a.AttachedBody : null;
        var bodyB = db ? b.AttachedBody : null;
        // A side that is not dynamic counts as asleep, so the short cut below also covers a
        // sleeping body on the ground.
        bool sleepA = bodyA is null || bodyA.Sleeping;
        bool sleepB = bodyB is null || bodyB.Sleeping;
        var va = da ? bodyA!.LinearVelocity : a.StepVelocity;
        var vb = db ? bodyB!.LinearVelocity : b.StepVelocity;
        if (sleepA && sleepB)
        {
            // Resting against something that does not move: keep the pair as it was, without work or events.
            if (va.LengthSquared() < 1e-8f && vb.LengthSquared() < 1e-8f)
            {
                int found = pairs.Find(PairTable.KeyOf(a.Slot, b.Slot));
                if (found >= 0)
                {
                    pairs[found].SeenStep = stepIndex;
                    pairs[found].Frozen = true;
                }
                return;
            }
        }
        // The normal points from B to A: the solver adds impulses along it to A and takes them
        // from B, and a negative relative speed along it means the two approach.
        Geometry.Contact(a.Shape, b.Shape, out var normal, out float separation, out var point);
        var relative = va - vb;
        float closing = MathF.Max(0f, -Vector3.Dot(relative, normal) * dt);
        // At a closing speed of 10 and dt 0.02 the sides can approach by 0.2, so a gap up to 0.22
        // becomes a contact. That lets the solver brake a fast body before it reaches a thin wall.
        if (separation > SpeculativeMargin + closing) return;

        // Judged on the speed before this step's gravity, so a body resting on a sleeper does not wake it.
        if (bodyA is { Sleeping: true } && IsMoving(db ? bodyB!.PreStepVelocity : vb, bodyA)) bodyA.WakeUp();
        if (bodyB is { Sleeping: true } && IsMoving(da ? bodyA!.PreStepVelocity : va, bodyB)) bodyB.WakeUp();

        // The contact stores the index, not a reference, because a later GetOrAdd may move the
        // pairs to a larger array. The index holds until QueueEvents, as nothing removes pairs
        // while the solver runs.
        int pi = pairs.GetOrAdd(a, b, false, out _);
        ref var pair = ref pairs[pi];
        pair.SeenStep = stepIndex;
        pair.Frozen = false;
        pair.Normal = normal;
        pair.Point = point;
        pair.RelativeVelocity = relative;

        if (contactCount == contacts.Length) Array.Resize(ref contacts, contactCount * 2);
        // Built after the wake calls above, so a body just woken takes part in this step; one
        // still asleep is left null and acts as immovable. Friction is the mean of both sides and
        // bounce the larger: 0.4 and 0.8 give friction 0.6, but bounce 0.8. The impulses come from
        // the last step, or are zero for a new pair.
        contacts[contactCount++] = new SolverContact
        {
            Pair = pi,
            BodyA = bodyA is { Sleeping: false } ? bodyA : null,
            BodyB = bodyB is { Sleeping: false } ? bodyB : null,
            VelocityA = va,
            VelocityB = vb,
            Normal = normal,
            Separation = separation,
            Friction = (a.Friction + b.Friction) * 0.5f,
            Bounce = MathF.Max(a.Bounciness, b.Bounciness),
            NormalImpulse = pair.NormalImpulse,
            FrictionImpulse = pair.FrictionImpulse,
        };
    }

    private static bool IsMoving(Vector3 otherVelocity, Body sleeper) =>
        otherVelocity.LengthSquared() > sleeper.SleepSpeed * sleeper.SleepSpeed;

    private void SolveVelocities(float dt)
    {
        for (int k = 0; k < contactCount; k++)
        {
            ref var c = ref contacts[k];
            // A missing body has inverse mass 0: it takes no impulse and acts as infinitely heavy.
            float imA = c.BodyA?.InverseMass ?? 0f, imB = c.BodyB?.InverseMass ?? 0f;
            float sum = imA + imB;
            c.EffectiveMass = sum > 0f ? 1f / sum : 0f;
            if (sum <= 0f) continue;
            var va = c.BodyA?.LinearVelocity ?? c.VelocityA;
            var vb = c.BodyB?.LinearVelocity ?? c.VelocityB;
            float vn = Vector3.Dot(va - vb, c.Normal);
            // Bounce only off an impact that happens within this step.
            c.BounceTarget = c.Bounce > 0f && vn < -BounceThreshold && -vn * dt >= c.Separation ? -c.Bounce * vn : 0f;
            // Starting from 80 percent of the last step's impulses puts a resting stack close to
            // its answer, so few passes are needed. They are applied at once, because the passes
            // below assume that the stored totals are already in the velocities.
            c.NormalImpulse *= 0.8f;
            c.FrictionImpulse *= 0.8f;
            Apply(ref c, c.Normal * c.NormalImpulse + c.FrictionImpulse);
        }
        for (int it = 0; it < SolverIterations; it++)
        {
            for (int k = 0; k < contactCount; k++)
            {
                ref var c = ref contacts[k];
                if (c.EffectiveMass <= 0f) continue;
                var va = c.BodyA?.LinearVelocity ?? c.VelocityA;
                var vb = c.BodyB?.LinearVelocity ?? c.VelocityB;
                // With a gap of 0.1 and dt 0.02 the target is -5: the sides may approach at 5
                // units per second and just meet at the end of the step.
                float vn = Vector3.Dot(va - vb, c.Normal);
                // A gap may close within the step; an overlap is left to the position pass, which adds no energy.
                float target = c.Separation > 0f ? -c.Separation / dt : 0f;
                if (c.BounceTarget > 0f) target = c.BounceTarget;
                // The running total is kept at zero or above, not the change. A pass can take back
                // part of an earlier push, yet the contact as a whole does not pull.
                float newImpulse = MathF.Max(c.NormalImpulse + (target - vn) * c.EffectiveMass, 0f);
                float dj = newImpulse - c.NormalImpulse;
                c.NormalImpulse = newImpulse;
                Apply(ref c, c.Normal * dj);

                // Read again, since the normal impulse has just changed them.
                va = c.BodyA?.LinearVelocity ?? c.VelocityA;
                vb = c.BodyB?.LinearVelocity ?? c.VelocityB;
                var rel = va - vb;
                var tangent = rel - c.Normal * Vector3.Dot(rel, c.Normal);
                var newFriction = c.FrictionImpulse - tangent * c.EffectiveMass;
                // Friction can be at most the friction coefficient times the normal impulse. With
                // 0.5 and 4 the limit is 2, so a friction impulse of length 5 is scaled by 0.4.
                // The scaling runs only for a length above the limit, so it does not divide by
                // zero.
                float limit = c.Friction * c.NormalImpulse;
                float len2 = newFriction.LengthSquared();
                if (len2 > limit * limit) newFriction *= limit / MathF.Sqrt(len2);
                Apply(ref c, newFriction - c.FrictionImpulse);
                c.FrictionImpulse = newFriction;
            }
        }
        for (int k = 0; k < contactCount; k++)
        {
            // Stored on the pair as the starting point for the next step, since the contacts
            // themselves are rebuilt each time.
            ref var c = ref contacts[k];
            ref var pair = ref pairs[c.Pair];
            pair.NormalImpulse = c.NormalImpulse;
            pair.FrictionImpulse = c.FrictionImpulse;
        }
    }

    /// <summary>
    /// Gives both sides equal and opposite impulses, weighted by inverse mass. Just the linear
    /// velocity changes, so a contact does not make a body spin.
    /// </summary>
    private static void Apply(ref SolverContact c, Vector3 impulse)
    {
        if (c.BodyA is { } a) a.LinearVelocity += impulse * a.InverseMass;
        if (c.BodyB is { } b) b.LinearVelocity -= impulse * b.InverseMass;
    }

    /// <summary>
    /// From here until WriteBack, Correction holds the whole planned travel of the step. The
    /// transforms stay untouched, so SolvePositions can adjust the travel first.
    /// </summary>
    private void IntegratePositions(float dt)
    {
        foreach (var b in bodies)
            b.Correction = b.IsKinematic || b.Sleeping ? Vector3.Zero : b.LinearVelocity * dt;
    }

    private void SolvePositions()
    {
        for (int it = 0; it < 3; it++)
        {
            for (int k = 0; k < contactCount; k++)
            {
                ref var c = ref contacts[k];
                if (c.EffectiveMass <= 0f) continue;
                float s = CurrentSeparation(ref c);
                if (s >= -PenetrationSlop) continue;
                // Each pass removes 60 percent of the overlap beyond the slop, shared by inverse
                // mass. For a single contact 0.055 deep that leaves 0.025, then 0.013, then about
                // 0.008. Velocities are not changed, so the push does not fling bodies apart.
                float push = (-s - PenetrationSlop) * 0.6f * c.EffectiveMass;
                if (c.BodyA is { } a) a.Correction += c.Normal * (push * a.InverseMass);
                if (c.BodyB is { } b) b.Correction -= c.Normal * (push * b.InverseMass);
            }
        }
    }

    /// <summary>
    /// Estimates the gap from the planned travel along the stored normal, without a new shape test.
    /// A side without a body counts as still, because its shape was already at its new place when
    /// the gap was measured.
    /// </summary>
    private static float CurrentSeparation(ref SolverContact c)
    {
        var da = c.BodyA?.Correction ?? Vector3.Zero;
        var db = c.BodyB?.Correction ?? Vector3.Zero;
        return c.Separation + Vector3.Dot(da - db, c.Normal);
    }

    private void WriteBack(float dt)
    {
        bool moved = false;
        foreach (var b in bodies)
        {
            if (!b.IsKinematic && !b.Sleeping && b.Spin != Vector3.Zero)
            {
                Turn(b, dt);
                moved = true;
            }
            if (b.IsKinematic || b.Sleeping || b.Correction == Vector3.Zero) continue;
            b.Transform.Position += b.Correction;
            b.Transform.AddStepMotion(b.Correction);
            moved = true;
        }
        if (!moved) return;
        // The tests that follow read the shapes, which must match the new transforms. Without a
        // moved body they already do.
        foreach (var c in active)
            if (c.Motion == MotionKind.Dynamic) c.RefreshShape();
    }

    /// <summary>Turns a spinning body by one step of its spin about the world axes.</summary>
    private static void Turn(Body b, float dt)
    {
        float angle = b.Spin.Length() * dt;
        // Also stops a NaN angle, and keeps a zero spin from being normalized.
        if (!(angle > 0f)) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(b.Spin), angle);
        // The new turn stands on the left, which applies it after the present rotation and so
        // about world axes. Normalizing stops rounding errors from building up over many steps.
        b.Transform.Rotation = Quaternion.Normalize(turn * b.Transform.Rotation);
    }

    private void MarkTouching(float dt)
    {
        for (int k = 0; k < contactCount; k++)
        {
            ref var c = ref contacts[k];
            // A speculative contact whose gap stays above ContactOffset keeps its pair but is not
            // marked, so a near miss raises no enter.
            if (SeparationAfterStep(ref c, dt) <= ContactOffset) pairs[c.Pair].Touching = true;
        }
    }

    /// <summary>
    /// The gap the solver aimed at: a side without a solved body (kinematic, controller, moved by the game) counts
    /// as moving on at its step velocity, as the velocity pass assumed. Measuring only the dynamic side would see a
    /// body pushed at the pusher's speed as always one step's travel ahead, and never touching.
    /// </summary>
    private static float SeparationAfterStep(ref SolverContact c, float dt)
    {
        // A pusher at speed 2 with dt 0.02 counts as moving 0.04; a body it drives 0.04 ahead then
        // keeps the gap as measured.
        var da = c.BodyA?.Correction ?? c.VelocityA * dt;
        var db = c.BodyB?.Correction ?? c.VelocityB * dt;
        return c.Separation + Vector3.Dot(da - db, c.Normal);
    }

    private void UpdateSleep(float dt)
    {
        foreach (var b in bodies)
        {
            if (b.IsKinematic || b.Sleeping) continue;
            // One fast step starts the count again. A thrown body that is slow for a moment at the
            // top of its path therefore does not fall asleep in the air, as long as SleepDelay is
            // longer than that moment.
            if (!b.CanSleep || b.LinearVelocity.LengthSquared() > b.SleepSpeed * b.SleepSpeed || b.Spin.LengthSquared() > b.SleepSpeed * b.SleepSpeed)
            {
                b.SlowTime = 0f;
                continue;
            }
            b.SlowTime += dt;
            if (b.SlowTime >= b.SleepDelay) b.Sleep();
        }
    }

    private void TestTriggers()
    {
        for (int i = 0; i < triggerCount; i++)
        {
            var a = triggerA[i];
            var b = triggerB[i];
            triggerA[i] = null!;
            triggerB[i] = null!;
            if (!SweptOverlap(a, b)) continue;
            int pi = pairs.GetOrAdd(a, b, true, out _);
            ref var pair = ref pairs[pi];
            // Set again because the pair may date from when both colliders were solid.
            pair.IsTrigger = true;
            pair.SeenStep = stepIndex;
            pair.Frozen = false;
            pair.Touching = true;
            pair.Normal = Vector3.Zero;
            // An overlap has no contact point, so the middle between the two centres stands in for
            // it.
            pair.Point = (a.Shape.Center + b.Shape.Center) * 0.5f;
        }
        triggerCount = 0;
    }

    /// <summary>Whether two colliders met anywhere along their paths through the step.</summary>
    private static bool SweptOverlap(Collider a, Collider b)
    {
        if (Geometry.Overlaps(a.Shape, b.Shape)) return true;
        var da = a.Baselined ? a.Shape.Center - a.StepStartCenter : Vector3.Zero;
        var db = b.Baselined ? b.Shape.Center - b.StepStartCenter : Vector3.Zero;
        // Only the relative travel matters: b is held still at its end position and a moves along
        // the difference.
        var d = da - db;
        float len = d.Length();
        if (len < 1e-6f) return false;
        // Samples are at most this far apart while the limit of 64 is not reached, so that a thin
        // shape is not stepped over. The floor avoids dividing by zero for flat shapes. Travel 2
        // with half thicknesses of 0.25 each gives a spacing of 0.5 and 4 samples.
        float spacing = MathF.Max(1e-3f, a.Shape.MinHalfThickness + b.Shape.MinHalfThickness);
        int samples = Math.Min(64, (int)MathF.Ceiling(len / spacing));
        if (!a.Shape.Bounds.Swept(-d).Overlaps(b.Shape.Bounds)) return false;
        for (int k = 1; k <= samples; k++)
        {
            // Walks back from the end of the step; the last sample, k = samples, is where the step
            // began. The end position itself was tested at the top.
            var moved = a.Shape.Moved(-d * (k / (float)samples));
            if (Geometry.Overlaps(moved, b.Shape)) return true;
        }
        return false;
    }

    private void TakeControllerTouches()
    {
        foreach (var cc in controllers)
        {
            for (int i = 0; i < cc.TouchCount; i++)
            {
                var other = cc.Touches[i];
                // The touch was noted earlier, and the collider may have left since or come back
                // as a new registration; such a touch is dropped.
                bool live = other.IsRegistered && other.Generation == cc.TouchGenerations[i];
                var normal = cc.TouchNormals[i];
                var point = cc.TouchPoints[i];
                cc.Touches[i] = null!;
                if (!live || !cc.IsRegistered) continue;
                int pi = pairs.GetOrAdd(cc, other, false, out _);
                ref var pair = ref pairs[pi];
                pair.SeenStep = stepIndex;
                pair.Frozen = false;
                pair.Touching = true;
                // The pair is ordered by slot, so the controller can be either side. Normal and
                // relative velocity are flipped when it is B, to keep the rule that they are seen
                // from A.
                bool controllerIsA = ReferenceEquals(pair.A, cc);
                pair.Normal = controllerIsA ? normal : -normal;
                pair.Point = point;
                var rel = cc.Velocity - other.StepVelocity;
                pair.RelativeVelocity = controllerIsA ? rel : -rel;
            }
            // Emptied so that a controller that does not move again reports nothing in the next
            // step.
            cc.TouchCount = 0;
        }
    }

    // ---- events -----------------------------------------------------------------------------------

    private void QueueEvents()
    {
        eventCount = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            ref var p = ref pairs[i];
            // Not found in this step: apart, removed from the layer matrix, or no longer touched
            // by a controller. The pair ends with an exit if an enter was sent.
            if (p.SeenStep != stepIndex)
            {
                if (p.EventActive) AddEvent(MakeEvent(ref p, ContactPhase.Exit));
                p.EventActive = false;
                continue;
            }
            // A pair at rest with a sleeping body sends nothing, but EventActive stays set, so
            // after waking it goes on with stay and not a second enter.
            if (p.Frozen) continue;
            if (p.Touching)
            {
                AddEvent(MakeEvent(ref p, p.EventActive ? ContactPhase.Stay : ContactPhase.Enter));
                p.EventActive = true;
            }
            else if (p.EventActive)
            {
                // Still close enough to be a contact, but not touching. The pair remains in the
                // table, and touching again raises a new enter.
                AddEvent(MakeEvent(ref p, ContactPhase.Exit));
                p.EventActive = false;
            }
            p.Touching = false;
        }
        // Removal waits for a loop of its own, because RemoveAt reorders the pairs and the loop
        // above would miss some.
        for (int i = pairs.Count - 1; i >= 0; i--)
            if (pairs[i].SeenStep != stepIndex) pairs.RemoveAt(i);
    }

    private void AddEvent(in ContactEvent e)
    {
        if (eventCount == events.Length) Array.Resize(ref events, eventCount * 2);
        events[eventCount++] = e;
    }

    /// <summary>
    /// Copies what the handlers need, since the pair may be changed or removed before the event is
    /// delivered. The generations tell Dispatch whether both sides are still the same registration.
    /// </summary>
    private static ContactEvent MakeEvent(ref ContactPair p, ContactPhase phase) => new()
    {
        Phase = phase,
        Trigger = p.IsTrigger,
        A = p.A,
        B = p.B,
        GenerationA = p.A.Generation,
        GenerationB = p.B.Generation,
        Normal = p.Normal,
        Point = p.Point,
        RelativeVelocity = p.RelativeVelocity,
    };

    private void Dispatch(in ContactEvent e)
    {
        bool aLive = e.A.IsRegistered && e.A.Generation == e.GenerationA;
        bool bLive = e.B.IsRegistered && e.B.Generation == e.GenerationB;
        // Enter and stay need both sides in the world; an exit reaches whichever side is still there.
        if (e.Phase != ContactPhase.Exit && !(aLive && bLive)) return;
        if (aLive)
        {
            // While A hears an enter, B has not: should A's handler end the pair, B hears neither enter nor exit.
            var (savedA, savedB) = (enterHeardBy, enterUnheardBy);
            // The earlier values are put back afterwards because dispatches nest: a handler that
            // removes a collider causes exits to be sent from inside this call.
            if (e.Phase == ContactPhase.Enter) (enterHeardBy, enterUnheardBy) = (e.A, e.B);
            try { SendTo(e.A, e.B, e.Phase, e.Trigger, e.Normal, e.Point, e.RelativeVelocity); }
            finally { (enterHeardBy, enterUnheardBy) = (savedA, savedB); }
        }
        // A's handler may have taken either side out (its exit has then been sent); B hears no stale enter.
        if (e.Phase != ContactPhase.Exit && !(IsLive(e.A, e.GenerationA) && IsLive(e.B, e.GenerationB))) return;
        // B gets the normal and relative velocity reversed, so for either receiver the normal
        // points towards itself.
        if (bLive && IsLive(e.B, e.GenerationB)) SendTo(e.B, e.A, e.Phase, e.Trigger, -e.Normal, e.Point, -e.RelativeVelocity);
    }

    private static bool IsLive(Collider c, int generation) => c.IsRegistered && c.Generation == generation;

    private static void SendTo(Collider self, Collider other, ContactPhase phase, bool trigger, Vector3 normal, Vector3 point, Vector3 relative)
    {
        var obj = self.SceneObject;
        var collision = new Collision(other, normal, point, relative);
        SendToObject(obj, other, phase, trigger, collision);
        var body = self.AttachedBody;
        // A collider on a child object also reports to the object that holds its body. The check
        // for destruction is needed because the handlers just run may have destroyed that object.
        if (body is not null && !ReferenceEquals(body.SceneObject, obj) && !body.SceneObject.IsDestroyed)
            SendToObject(body.SceneObject, other, phase, trigger, collision);
    }

    private static void SendToObject(SceneObject obj, Collider other, ContactPhase phase, bool trigger, in Collision collision)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked right before the call, so a behaviour disabled by an earlier handler of the
            // same event is skipped.
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            // The catch sits inside the loop, so one failing handler does not keep the event from
            // the remaining behaviours or break off the step.
            try
            {
                if (trigger)
                {
                    if (phase == ContactPhase.Enter) b.RunOnTriggerEnter(other);
                    else if (phase == ContactPhase.Stay) b.RunOnTriggerStay(other);
                    else b.RunOnTriggerExit(other);
                }
                else
                {
                    if (phase == ContactPhase.Enter) b.RunOnCollisionEnter(collision);
                    else if (phase == ContactPhase.Stay) b.RunOnCollisionStay(collision);
                    else b.RunOnCollisionExit(collision);
                }
            }
            catch (Exception ex) { Log.Exception(ex, b); }
        }
    }
}
