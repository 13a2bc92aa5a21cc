/*
 * Assembles a complete quest-giver under one root object and returns its Npc component, which
 * callers such as the reward payer and the mission reset take as an array. Build places the root,
 * then hangs the body, the look point, the marks, the trigger zone, the start zone and the chime
 * from it as children, so they all move and turn with it. The Npc component is made before the
 * window provider, which needs a reference to it. Only the body is scaled; everything else is laid
 * out in the root's own units.
 */
using System.Numerics;
using Hearth;
using Mossgrove.Containers;
using Mossgrove.MissionView;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// A quest-giving cat of the house, built from primitives: a cat sitting upright, a spinning "!" or "?" above its
/// head (gold when it has something for the player, gray when not now) with a sparkle, the ring of its "npc"
/// trigger on the floor with a turning ring of paw prints round it, the point the player's cat turns to at a start,
/// and a chime at the give.
/// </summary>
internal static class QuestGiverCat
{
    /// <summary>
    /// Sizes three things that must agree: the trigger sphere, the floor ring (twice this, 1.2
    /// across) and the paw prints, which stand 0.14 outside it at 0.74 from the centre.
    /// </summary>
    public const float ZoneRadius = 0.6f;
    /// <summary>
    /// Enlarges the Body child only. The collider and the look point hang on the unscaled root, so
    /// they multiply by this themselves: the collider's radius is 0.22 * 1.25 = 0.275, and its
    /// centre is as high, so it just touches the floor.
    /// </summary>
    public const float Scale = 1.25f;
    /// <summary>
    /// Measured in root units and not multiplied by Scale, so a larger cat needs this raised by
    /// hand. The head's centre is now at 0.42 * 1.25 = 0.525, well below the marks.
    /// </summary>
    private const float MarkHeight = 0.95f;
    /// <summary>The tag that keeps a mission marker's own turning speed.</summary>
    public const string PawRingTag = "startMissionParticle";
    private const int PawRingPrints = 6;
    // An eighth of a turn a second.
    private const float PawRingTurn = 0.25f;
    private static readonly Color GoldColor = new(1f, 0.78f, 0.15f);
    private static readonly Color GrayColor = new(0.6f, 0.6f, 0.63f);

    /// <summary>The marks' two looks, shared by every quest-giver.</summary>
    public static readonly Material Gold = new(GoldColor, "MarkGold") { Emission = new Color(0.55f, 0.4f, 0.05f) };
    /// <summary>
    /// Both mark materials are single static instances, so changing a colour on one at run time
    /// changes it on every quest-giver in the game.
    /// </summary>
    public static readonly Material Gray = new(GrayColor, "MarkGray");

    /// <summary>
    /// The parts of the mission window that Build only passes on to the window provider, bundled so
    /// that one value can serve several quest-givers.
    /// </summary>
    public sealed record Briefing(WindowAsset Window, NpcContainer Npcs, WindowContainer Container);

    /// <summary>
    /// The yaw is in degrees. The missions array may hold null entries and is handed to the Npc as
    /// it stands, without a check here.
    /// </summary>
    public static Npc Build(string name, string catID, CatLook look, Vector3 position, float yawDegrees,
        MissionsInLevels?[] missions, Briefing briefing)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.YawRotation(yawDegrees);
        // The cat is solid: the player walks round it, not through it.
        root.AddComponent<SphereCollider>(c => { c.Radius = 0.22f * Scale; c.Center = new Vector3(0f, 0.22f * Scale, 0f); });

        var body = SceneObject.Create("Body", root.Transform);
        body.Transform.LocalScale = new Vector3(Scale);
        BuildSittingCat(body.Transform, look);

        // Matches the centre of the head in BuildSittingCat, (0, 0.42, -0.06), times Scale. If the
        // head moves there, this has to move too, or the player's cat will turn to a point off the
        // face.
        var lookPoint = SceneObject.Create("LookPoint", root.Transform);
        lookPoint.Transform.LocalPosition = new Vector3(0f, 0.42f * Scale, -0.06f * Scale);

        var npc = root.AddComponent<Npc>(n =>
        {
            n.catID = catID;
            n.mission = missions;
            n.lookPoint = lookPoint;
        });
        root.AddComponent<NpcMissionWindowProvider>(p =>
        {
            p.missionWindows = briefing.Window;
            p.questNpc = npc;
            p.npcContainer = briefing.Npcs;
            p.missionWindow = briefing.Container;
        });

        BuildMarks(root.Transform);
        BuildZone(root.Transform);
        BuildStartZone(root.Transform);
        SceneObject.Create("Chime", root.Transform).AddComponent<QuestGiveChime>();
        return npc;
    }

    private static void BuildMarks(Transform root)
    {
        // One parent carries both marks and the sparkle, so a single Rotator turns them together
        // and they keep the same height.
        var marks = SceneObject.Create("Marks", root);
        marks.Transform.LocalPosition = new Vector3(0f, MarkHeight, 0f);
        marks.AddComponent<Rotator>(r => r.rotate = new Vector3(0f, 90f, 0f));

        var exclamation = SceneObject.Create("ExclamationMark", marks.Transform);
        var exModel = exclamation.AddComponent<ModelRenderer>();
        // The bar is centred at 0.09 and 0.2 tall, so it ends at -0.01; the dot's top is at -0.05,
        // which leaves the 0.04 gap that makes the shape read as an exclamation mark.
        exModel.AddPart(MarkPart(exclamation.Transform, "Bar", PrimitiveShape.Box, new Vector3(0f, 0.09f, 0f), new Vector3(0.07f, 0.2f, 0.07f)));
        exModel.AddPart(MarkPart(exclamation.Transform, "Dot", PrimitiveShape.Sphere, new Vector3(0f, -0.09f, 0f), new Vector3(0.08f, 0.08f, 0.08f)));
        exModel.Materials = [Gold];

        var question = SceneObject.Create("QuestionMark", marks.Transform);
        var qModel = question.AddComponent<ModelRenderer>();
        qModel.AddPart(MarkPart(question.Transform, "Top", PrimitiveShape.Box, new Vector3(0f, 0.18f, 0f), new Vector3(0.16f, 0.06f, 0.06f)));
        qModel.AddPart(MarkPart(question.Transform, "Side", PrimitiveShape.Box, new Vector3(0.07f, 0.12f, 0f), new Vector3(0.06f, 0.12f, 0.06f)));
        qModel.AddPart(MarkPart(question.Transform, "Hook", PrimitiveShape.Box, new Vector3(0.035f, 0.05f, 0f), new Vector3(0.1f, 0.06f, 0.06f)));
        qModel.AddPart(MarkPart(question.Transform, "Stem", PrimitiveShape.Box, new Vector3(0f, 0.0f, 0f), new Vector3(0.06f, 0.08f, 0.06f)));
        qModel.AddPart(MarkPart(question.Transform, "Dot", PrimitiveShape.Sphere, new Vector3(0f, -0.09f, 0f), new Vector3(0.08f, 0.08f, 0.08f)));
        // The starting looks are a gold exclamation mark and a gray question mark; NpcMarkView
        // below is given both materials and both objects to work with.
        qModel.Materials = [Gray];

        var sparkle = SceneObject.Create("Sparkle", marks.Transform);
        sparkle.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 20;
            // Nine particles a second living 1.1 seconds make about ten alive at once, so the cap
            // of 20 is not reached. Raising the rate or the lifetime past that product would make
            // the cap matter.
            e.Rate = 9f;
            e.Lifetime = 1.1f;
            e.EmitRadius = 0.22f;
            e.StartVelocity = new Vector3(0f, 0.25f, 0f);
            e.Spread = 0.12f;
            e.StartSize = 0.035f;
            e.EndSize = 0.005f;
            e.StartColor = new Color(1f, 0.92f, 0.45f);
            e.EndColor = new Color(1f, 0.85f, 0.3f, 0f);
        });

        // Added last because it takes references to the marks and the sparkle, which must exist by
        // then.
        marks.AddComponent<NpcMarkView>(v =>
        {
            v.goldMark = Gold;
            v.grayMark = Gray;
            v.questionMark = question;
            v.exclamationMark = exclamation;
            v.particleEffect = sparkle;
        });
    }

    /// <summary>
    /// Position and scale are relative to the mark, not the cat. No material is set here; the
    /// mark's ModelRenderer is given one for its parts.
    /// </summary>
    private static ShapeRenderer MarkPart(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent<ShapeRenderer>(r => r.Shape = shape);
    }

    private static void BuildZone(Transform root)
    {
        var zone = SceneObject.Create("Zone", root);
        zone.Tag = "npc";
        // The sphere's centre is 0.25 above the floor, so it is 0.6 wide each way at that height
        // but only about 0.55 at floor level, a little inside the drawn ring.
        var collider = zone.AddComponent<SphereCollider>(c =>
        {
            c.Radius = ZoneRadius;
            c.Center = new Vector3(0f, 0.25f, 0f);
            c.IsTrigger = true;
        });
        zone.AddComponent<NpcTriggerZone>(z => z.zoneCollider = collider);
        var ring = SceneObject.Create("Ring", zone.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.012f, 0f);
        ring.Transform.LocalScale = new Vector3(ZoneRadius * 2f, 0.01f, ZoneRadius * 2f);
        ring.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.Material = new Material(new Color(1f, 0.85f, 0.35f, 0.28f), "NpcRing") { Unlit = true };
        });
    }

    /// <summary>
    /// The mission start zone: a ring of gold paw prints turning round the quest-giver's ring, shown once the level
    /// has settled when no mission runs.
    /// </summary>
    private static void BuildStartZone(Transform root)
    {
        // The check sits on this parent, which stays active, while only the child ring is switched
        // off. Put on the ring itself, it would be inactive along with it.
        var start = SceneObject.Create("MissionStart", root);
        start.AddComponent<checkMissionEnabled>();
        var ring = SceneObject.Create("PawRing", start.Transform);
        ring.Tag = PawRingTag;
        ring.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        for (int i = 0; i < PawRingPrints; i++)
        {
            // Six prints are 60 degrees apart. For i = 1 the angle is a third of pi, the print
            // lands at about (0.37, 0, 0.64) and its yaw is 180 - 60 = 120 degrees.
            float a = i * MathF.Tau / PawRingPrints;
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (ZoneRadius + 0.14f);
            // Each print's toes point along the ring, as if a cat had walked round it.
            PawPrints.Print(ring.Transform, "Paw" + i, at, 180f - a * 180f / MathF.PI, 0.24f, GoldColor);
        }
        // The lower-case rotator is a different type from the Rotator on the marks, with its own
        // field and its own unit of speed, so the two can't be swapped.
        ring.AddComponent<rotator>(r => r.koeff = PawRingTurn);
        ring.SetActive(false);
    }

    /// <summary>
    /// Dimensions are those of the cat before Scale, with the floor at y = 0 and the face towards
    /// -Z. Overlapping primitives form the outline, so moving one can open a gap or bury its
    /// neighbour.
    /// </summary>
    private static void BuildSittingCat(Transform t, CatLook look)
    {
        CatTemplates.Shape(t, "Haunch", PrimitiveShape.Sphere, new Vector3(0f, 0.13f, 0.05f), new Vector3(0.3f, 0.26f, 0.3f), look.Fur);
        CatTemplates.Shape(t, "Chest", PrimitiveShape.Sphere, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.22f, 0.3f, 0.2f), look.Fur);
        CatTemplates.Shape(t, "Bib", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, -0.09f), new Vector3(0.15f, 0.22f, 0.12f), look.Belly);
        // Runs twice, with side -1 and then 1, and mirrors each limb by multiplying only its x by
        // side.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            CatTemplates.Shape(t, "Thigh" + s, PrimitiveShape.Sphere, new Vector3(side * 0.11f, 0.08f, 0.02f), new Vector3(0.1f, 0.14f, 0.2f), look.Fur);
            CatTemplates.Shape(t, "Leg" + s, PrimitiveShape.Cylinder, new Vector3(side * 0.05f, 0.08f, -0.11f), new Vector3(0.05f, 0.16f, 0.05f), look.Fur);
            var paw = look.Pattern == CatPattern.Socks ? look.Marking : look.Belly;
            CatTemplates.Shape(t, "Paw" + s, PrimitiveShape.Sphere, new Vector3(side * 0.05f, 0.015f, -0.13f), new Vector3(0.065f, 0.035f, 0.08f), paw);
        }
        // The tail curls round the front paws on the floor.
        var tail = CatTemplates.Shape(t, "Tail", PrimitiveShape.Capsule, new Vector3(0.13f, 0.025f, -0.02f), new Vector3(0.045f, 0.12f, 0.045f), look.Pattern == CatPattern.Tabby ? look.Marking : look.Fur);
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // A tabby has the whole tail in the marking colour, a cat with socks only this tip, and
        // other patterns keep both in the fur colour.
        CatTemplates.Shape(t, "TailTip", PrimitiveShape.Sphere, new Vector3(0.09f, 0.025f, -0.13f), new Vector3(0.05f, 0.045f, 0.05f), look.Pattern is CatPattern.Socks or CatPattern.Tabby ? look.Marking : look.Fur);

        // The face is built in the head's own space, so the brow and the eye patch below use
        // offsets from the head, while the stripes and the back patch use the body's.
        var head = SceneObject.Create("Head", t).Transform;
        head.LocalPosition = new Vector3(0f, 0.42f, -0.06f);
        CatTemplates.BuildFace(head, look);
        if (look.Pattern == CatPattern.Tabby)
        {
            CatTemplates.Shape(head, "Brow", PrimitiveShape.Sphere, new Vector3(0f, 0.06f, -0.04f), new Vector3(0.06f, 0.07f, 0.12f), look.Marking);
            // The stripes sit at heights 0.12, 0.19 and 0.26. The top one is 0.235 wide against
            // the chest's 0.22, so it shows at the sides instead of sinking into the fur.
            for (int i = 0; i < 3; i++)
                CatTemplates.Shape(t, "Stripe" + i, PrimitiveShape.Sphere, new Vector3(0f, 0.12f + i * 0.07f, 0.02f), new Vector3(0.235f, 0.035f, 0.22f), look.Marking);
        }
        else if (look.Pattern == CatPattern.Patches)
        {
            CatTemplates.Shape(t, "PatchBack", PrimitiveShape.Sphere, new Vector3(0.06f, 0.18f, 0.08f), new Vector3(0.18f, 0.16f, 0.2f), look.Marking);
            CatTemplates.Shape(head, "PatchEye", PrimitiveShape.Sphere, new Vector3(0.05f, 0.04f, -0.03f), new Vector3(0.13f, 0.13f, 0.14f), look.Marking);
        }
    }
}
