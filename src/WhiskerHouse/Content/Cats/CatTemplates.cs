/*
 * Assembles a playable cat as a tree of primitive shapes with its control components on the root.
 * Each template wraps Build, which makes the root and its Cocoon, has BuildBody fill the Cocoon,
 * dresses the result and then adds the animator, the pose and the root's components. BuildBody
 * sets unscaled joints with Part and visible pieces with Shape, and leaves the head to BuildFace.
 * CatPose finds the joints by name and moves them each frame, so a joint renamed here must be
 * renamed there too.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The player's cats, built from primitives: a body, a head with ears, eyes and a muzzle, a two-part tail and four
/// legs under a "Torso", all inside the child "Cocoon" that carries the animator and the pose. The cat's object is
/// the centre of its character controller; "Cocoon" sits at its feet. Index in <see cref="All"/> = cat id.
/// </summary>
public static class CatTemplates
{
    /// <summary>The layer of the player's cat, left out of the camera's wall test.</summary>
    public const int PlayerLayer = 8;
    public const string PlayerTag = "Player";

    public const float Radius = 0.2f;
    /// <summary>
    /// Also sets how far the Cocoon hangs below the root, so a new height keeps the feet at the
    /// controller's bottom, but the body's shapes do not scale with it.
    /// </summary>
    public const float Height = 0.5f;
    public const float StepOffset = 0.12f;
    public const float WalkSpeed = 3.5f;

    private static readonly Color Pink = new(0.95f, 0.6f, 0.65f);
    private static readonly Color Pupil = new(0.05f, 0.05f, 0.06f);

    /// <summary>
    /// The position is the cat id: Ginger 0, Smoky 1, Patch 2, Coal 3. Inserting or reordering
    /// entries therefore changes which cat an id means; a new look belongs at the end.
    /// </summary>
    public static readonly CatLook[] Looks =
    [
        new("Ginger", new Color(0.93f, 0.55f, 0.2f), new Color(0.7f, 0.33f, 0.08f), CatPattern.Tabby, new Color(0.45f, 0.8f, 0.3f), new Color(0.98f, 0.85f, 0.68f)),
        new("Smoky", new Color(0.5f, 0.53f, 0.58f), new Color(0.96f, 0.96f, 0.96f), CatPattern.Socks, new Color(0.95f, 0.8f, 0.2f), new Color(0.92f, 0.92f, 0.92f)),
        new("Patch", new Color(0.97f, 0.96f, 0.93f), new Color(0.12f, 0.11f, 0.11f), CatPattern.Patches, new Color(0.35f, 0.6f, 0.95f), new Color(0.99f, 0.98f, 0.96f)),
        new("Coal", new Color(0.12f, 0.12f, 0.14f), new Color(0.2f, 0.2f, 0.22f), CatPattern.Plain, new Color(0.8f, 0.85f, 0.2f), new Color(0.2f, 0.2f, 0.22f)),
    ];

    /// <summary>One template per look, in cat-id order.</summary>
    public static ObjectTemplate[] All() => Looks.Select(Template).ToArray();

    /// <summary>
    /// The look is captured by the factory, so every cat made from one template has the same
    /// colours and markings.
    /// </summary>
    public static ObjectTemplate Template(CatLook look) => new("Cat_" + look.Name, () => Build(look));

    /// <summary>Builds one cat with its controller, movement, animation driver and camera input.</summary>
    public static SceneObject Build(CatLook look)
    {
        var root = new SceneObject("Cat_" + look.Name) { Tag = PlayerTag, Layer = PlayerLayer };
        // The root is the controller's centre, so half of 0.5 puts the Cocoon's origin 0.25 below
        // it, at floor level; body heights are measured up from there.
        var cocoon = Part(root.Transform, PlayerCatMovement.CocoonName, new Vector3(0f, -Height / 2f, 0f));
        BuildBody(cocoon.Transform, look);
        // Dressed from the accessory screens' choices: a hat on the head, a collar at the neck.
        CatWardrobe.AddAppearance(root, cocoon.Transform);
        // The animator goes on before CatPose, which fetches it from the same object in OnCreate
        // and does nothing without it. The body already exists by then, so its joints can be found
        // as well.
        cocoon.AddComponent<Animator>(a => a.Controller = CatStateMachine.Shared);
        cocoon.AddComponent<CatPose>();
        // Part and Shape leave the layer alone, so it is set here over the whole tree, hidden
        // pieces included. This has to follow the body and the wardrobe: a piece added later would
        // miss the layer and could count as a wall for the camera.
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true)) t.SceneObject.Layer = PlayerLayer;

        root.AddComponent<CharacterController>(c =>
        {
            c.Radius = Radius;
            c.Height = Height;
            c.StepOffset = StepOffset;
            c.SlopeLimit = 50f;
            c.SkinWidth = 0.01f;
        });
        root.AddComponent<PlayerCatMovement>(m => m.movementSpeed = WalkSpeed);
        root.AddComponent<AnimationController>();
        root.AddComponent<CameraObserve>();
        // The radars measure from the cat and its camera (the scene's main camera).
        root.AddComponent<RadarComponents.PlayerLocator>();
        // The abilities: the world makes each available where it applies (slippers, sofa, mice, the dog's chase).
        root.AddComponent<CatPissAbility>(a => a.timeColdDown = HouseAbilities.CooldownSeconds);
        root.AddComponent<TearAbility>(a => a.timeColdDown = HouseAbilities.CooldownSeconds);
        root.AddComponent<SpawnCheeseAbility>(a => a.timeColdDown = HouseAbilities.CooldownSeconds);
        root.AddComponent<WhistleAbility>(a => a.effect = WhistleRings.Template);
        return root;
    }

    internal static void BuildBody(Transform cocoon, CatLook look)
    {
        const float legLength = 0.13f;
        // The torso is raised by one leg's length so the hips, at its height zero, stand 0.13
        // above the feet. CatPose takes this position as its rest and adds the drop to it.
        var torso = Part(cocoon, "Torso", new Vector3(0f, legLength, 0f));
        var t = torso.Transform;
        Shape(t, "Body", PrimitiveShape.Sphere, new Vector3(0f, 0.08f, 0.01f), new Vector3(0.24f, 0.2f, 0.46f), look.Fur);
        Shape(t, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.04f, -0.06f), new Vector3(0.19f, 0.15f, 0.3f), look.Belly);

        var head = Part(t, "Head", new Vector3(0f, 0.19f, -0.23f)).Transform;
        BuildFace(head, look);

        // The tail is built straight up from its joint; CatPose tips it back by 90 degrees less
        // its tail pitch, so a pitch of 35 leans it back 55 degrees.
        var tail = Part(t, "Tail", new Vector3(0f, 0.14f, 0.21f)).Transform;
        Shape(tail, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.045f, 0.17f, 0.045f), look.Fur);
        var tip = Part(tail, "TailTip", new Vector3(0f, 0.16f, 0f)).Transform;
        Shape(tip, "Segment", PrimitiveShape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.04f, 0.15f, 0.04f), look.Pattern == CatPattern.Tabby ? look.Marking : look.Fur);
        Shape(tip, "End", PrimitiveShape.Sphere, new Vector3(0f, 0.145f, 0f), new Vector3(0.042f, 0.042f, 0.042f), look.Pattern is CatPattern.Socks or CatPattern.Tabby ? look.Marking : look.Fur);

        Leg(t, "LegFL", new Vector3(-0.07f, 0f, -0.14f), look);
        Leg(t, "LegFR", new Vector3(0.07f, 0f, -0.14f), look);
        Leg(t, "LegBL", new Vector3(-0.07f, 0f, 0.15f), look);
        Leg(t, "LegBR", new Vector3(0.07f, 0f, 0.15f), look);

        // Only patterns that need extra shapes have a case. Socks colours the paws and the tail's
        // end instead, and Plain adds nothing.
        switch (look.Pattern)
        {
            case CatPattern.Tabby:
                // Four thin discs at z -0.1, -0.025, 0.05 and 0.125, slightly wider and taller
                // than the body (0.245 by 0.205 against 0.24 by 0.2) so they show through the fur
                // as bands.
                for (int i = 0; i < 4; i++)
                    Shape(t, "Stripe" + i, PrimitiveShape.Sphere, new Vector3(0f, 0.085f, -0.1f + i * 0.075f), new Vector3(0.245f, 0.205f, 0.035f), look.Marking);
                Shape(head, "Brow", PrimitiveShape.Sphere, new Vector3(0f, 0.06f, -0.04f), new Vector3(0.06f, 0.07f, 0.12f), look.Marking);
                break;
            case CatPattern.Patches:
                Shape(t, "PatchBack", PrimitiveShape.Sphere, new Vector3(0.03f, 0.13f, 0.06f), new Vector3(0.2f, 0.12f, 0.22f), look.Marking);
                Shape(t, "PatchSide", PrimitiveShape.Sphere, new Vector3(-0.07f, 0.07f, -0.08f), new Vector3(0.12f, 0.12f, 0.14f), look.Marking);
                Shape(head, "PatchEye", PrimitiveShape.Sphere, new Vector3(0.05f, 0.04f, -0.03f), new Vector3(0.13f, 0.13f, 0.14f), look.Marking);
                break;
        }
    }

    /// <summary>A cat's head on its "Head" object: skull, muzzle, nose, eyes and ears, looking along -z.</summary>
    internal static void BuildFace(Transform head, CatLook look)
    {
        Shape(head, "Skull", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.21f, 0.19f, 0.19f), look.Fur);
        Shape(head, "Muzzle", PrimitiveShape.Sphere, new Vector3(0f, -0.035f, -0.085f), new Vector3(0.1f, 0.07f, 0.06f), look.Belly);
        Shape(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, -0.012f, -0.118f), new Vector3(0.025f, 0.018f, 0.015f), Pink);
        // Runs twice, with side -1 for the left and 1 for the right; multiplying x by it mirrors
        // each piece.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            var eye = Shape(head, "Eye" + s, PrimitiveShape.Sphere, new Vector3(side * 0.05f, 0.025f, -0.082f), new Vector3(0.045f, 0.045f, 0.03f), look.Eyes);
            // Touches this eye alone, because Shape gives each piece a material of its own.
            eye.Material.Emission = look.Eyes * 0.25f;
            Shape(head, "Pupil" + s, PrimitiveShape.Sphere, new Vector3(side * 0.05f, 0.025f, -0.096f), new Vector3(0.018f, 0.035f, 0.01f), Pupil);
            var ear = Part(head, "Ear" + s, new Vector3(side * 0.06f, 0.075f, 0.005f));
            // The sign leans each ear outwards: the right one turns -18 degrees about z, tipping
            // its point towards +x, and the left one +18.
            ear.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 18f * MathUtil.Deg2Rad);
            Shape(ear.Transform, "Outer", PrimitiveShape.Cone, new Vector3(0f, 0.04f, 0f), new Vector3(0.075f, 0.085f, 0.05f), look.Fur);
            Shape(ear.Transform, "Inner", PrimitiveShape.Cone, new Vector3(0f, 0.035f, -0.012f), new Vector3(0.045f, 0.06f, 0.02f), Pink);
        }
    }

    private static void Leg(Transform torso, string name, Vector3 hip, CatLook look)
    {
        // The joint sits at the hip with the shin and paw hanging below it, so turning it swings
        // the whole leg. The paw's centre ends 0.12 down, 0.01 above the feet's level.
        var leg = Part(torso, name, hip).Transform;
        Shape(leg, "Shin", PrimitiveShape.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0.055f, 0.13f, 0.055f), look.Fur);
        var paw = look.Pattern == CatPattern.Socks ? look.Marking : look.Pattern == CatPattern.Tabby ? look.Belly : look.Fur;
        Shape(leg, "Paw", PrimitiveShape.Sphere, new Vector3(0f, -0.12f, -0.012f), new Vector3(0.066f, 0.04f, 0.085f), paw);
    }

    private static SceneObject Part(Transform parent, string name, Vector3 position)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>
    /// The scale is set on the shape's own object and would stretch anything parented to it, so
    /// attach further pieces to a Part instead.
    /// </summary>
    internal static ShapeRenderer Shape(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var obj = Part(parent, name, position);
        obj.Transform.LocalScale = scale;
        return obj.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(color);
        });
    }
}
