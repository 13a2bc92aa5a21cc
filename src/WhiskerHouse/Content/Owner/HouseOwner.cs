using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The house owner, built from primitives (2.1 units tall: trousers, a cardigan, grey hair in a bun), with the five
/// spots it walks between, its own walkable grid (wider than the cat's, since the owner is bigger) and the speech
/// bubble of its lines. The owner sits under an always-active home object that brings it back for missions with it.
/// </summary>
public static class HouseOwner
{
    public const string GridName = "Owner";
    public const float WalkSpeed = 1.8f;
    public const float Height = 2.1f;
    public const string ObjectName = "Owner";

    /// <summary>Where the owner stands to do something: by the hall's shoe rack, at the kitchen counter, by the sofa, at the wardrobe, at the WC sink.</summary>
    public static readonly (string Name, Vector3 At)[] Spots =
    [
        ("ShoeRack", new Vector3(-2.1f, 0f, 6.0f)),
        ("KitchenCounter", new Vector3(-9.9f, 0f, 4.9f)),
        ("Sofa", new Vector3(9.4f, 0f, 2.3f)),
        ("Wardrobe", new Vector3(-2.5f, 0f, -6.3f)),
        ("WCSink", new Vector3(10.2f, 0f, -2.5f)),
    ];

    public static readonly Vector3 StartPoint = new(-9.9f, 0f, 4.0f);

    /// <summary>The owner's grid: the house's rooms, for a body 0.45 wide each side that needs 2.1 of headroom.</summary>
    public static readonly NavGridSettings GridSettings = new()
    {
        Name = GridName,
        Bounds = new Aabb(new Vector3(-12.2f, -0.5f, -8.2f), new Vector3(12.2f, 3.0f, 8.2f)),
        CellSize = 0.25f,
        AgentRadius = 0.45f,
        AgentHeight = Height,
        StepHeight = 0.3f,
        LayerMask = ~(1 << CatTemplates.PlayerLayer),
    };

    private static readonly Color Trousers = new(0.2f, 0.24f, 0.38f);
    private static readonly Color Cardigan = new(0.62f, 0.25f, 0.28f);
    private static readonly Color Shirt = new(0.93f, 0.92f, 0.86f);
    private static readonly Color Skin = new(0.96f, 0.8f, 0.68f);
    private static readonly Color Hair = new(0.68f, 0.66f, 0.64f);
    private static readonly Color Shoes = new(0.3f, 0.2f, 0.14f);
    private static readonly Color Dark = new(0.12f, 0.1f, 0.1f);

    private static AnimatorController? controller;

    /// <summary>The owner's animator: walking, and idling while "idle" is set.</summary>
    public static AnimatorController Controller => controller ??= BuildController();

    public static OwnerHouseController Build(Transform house)
    {
        var spots = Group("OwnerSpots", house).Transform;
        foreach (var (name, at) in Spots) Group(name, spots).Transform.LocalPosition = at;

        var home = new SceneObject("OwnerHome");
        var owner = SceneObject.Create(ObjectName, home.Transform);
        owner.Transform.Position = StartPoint;
        BuildModel(owner.Transform);
        owner.AddComponent<NavAgent>(a =>
        {
            a.GridName = GridName;
            a.Speed = WalkSpeed;
            a.Acceleration = 6f;
            a.AngularSpeed = 240f;
        });
        var controllerComponent = owner.AddComponent<OwnerHouseController>(o => o.rootSpots = spots);
        RadarMarks.Add(owner, RadarMarkKind.Owner);
        home.AddComponent<OwnerPresence>(p => p.owner = owner);
        OwnerSpeechBubble.Build(controllerComponent);
        return controllerComponent;
    }

    private static void BuildModel(Transform owner)
    {
        // The model is the owner's first child: its height is kept by the owner's ground check.
        var model = Group("Model", owner);
        var m = model.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            var leg = Group(side < 0 ? "LegL" : "LegR", m).Transform;
            leg.LocalPosition = new Vector3(side * 0.13f, 0.95f, 0f);
            Part(leg, "Trouser", PrimitiveShape.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f), Trousers);
            Part(leg, "Shoe", PrimitiveShape.Box, new Vector3(0f, -0.9f, -0.06f), new Vector3(0.18f, 0.1f, 0.32f), Shoes);
        }
        var torso = Group("Torso", m).Transform;
        torso.LocalPosition = new Vector3(0f, 0.95f, 0f);
        Part(torso, "Hips", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.16f, 0.28f), Trousers);
        Part(torso, "Cardigan", PrimitiveShape.Box, new Vector3(0f, 0.38f, 0f), new Vector3(0.56f, 0.66f, 0.3f), Cardigan);
        Part(torso, "Shirt", PrimitiveShape.Box, new Vector3(0f, 0.5f, -0.152f), new Vector3(0.14f, 0.42f, 0.01f), Shirt);
        for (int i = 0; i < 3; i++)
            Part(torso, "Button" + i, PrimitiveShape.Sphere, new Vector3(0.09f, 0.2f + i * 0.15f, -0.155f), new Vector3(0.035f, 0.035f, 0.02f), Shirt);
        Part(torso, "Shoulders", PrimitiveShape.Capsule, new Vector3(0f, 0.66f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Cardigan,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = Group(side < 0 ? "ArmL" : "ArmR", torso).Transform;
            arm.LocalPosition = new Vector3(side * 0.35f, 0.68f, 0f);
            Part(arm, "Sleeve", PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.15f, 0.6f, 0.15f), Cardigan);
            Part(arm, "Hand", PrimitiveShape.Sphere, new Vector3(0f, -0.66f, 0f), new Vector3(0.12f, 0.14f, 0.12f), Skin);
        }
        Part(torso, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.77f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Skin);
        var head = Group("Head", torso).Transform;
        head.LocalPosition = new Vector3(0f, 0.97f, 0f);
        Part(head, "Face", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.28f, 0.32f, 0.28f), Skin);
        Part(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.05f, 0.035f), new Vector3(0.31f, 0.28f, 0.3f), Hair);
        Part(head, "Bun", PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0.14f), new Vector3(0.14f, 0.13f, 0.13f), Hair);
        Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, -0.02f, -0.14f), new Vector3(0.045f, 0.06f, 0.05f), Skin);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(head, side < 0 ? "EyeL" : "EyeR", PrimitiveShape.Sphere, new Vector3(side * 0.06f, 0.03f, -0.125f), new Vector3(0.035f, 0.035f, 0.02f), Dark);
            Part(head, side < 0 ? "CheekL" : "CheekR", PrimitiveShape.Sphere, new Vector3(side * 0.085f, -0.045f, -0.105f), new Vector3(0.05f, 0.035f, 0.02f), new Color(0.95f, 0.6f, 0.58f));
        }
        Part(head, "Mouth", PrimitiveShape.Box, new Vector3(0f, -0.085f, -0.128f), new Vector3(0.06f, 0.012f, 0.01f), new Color(0.6f, 0.25f, 0.25f));

        model.AddComponent<Animator>(a => a.Controller = Controller);
        model.AddComponent<OwnerPose>();
    }

    // A shape of the owner's body: drawn only, so the owner shapes neither the physics world nor the walkable grids.
    private static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Shape(parent, name, shape, centre, size, color, solid: false, rotation: rotation);

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Owner");
        c.AddParameter("idle", AnimatorParameterType.Bool);
        var walk = c.AddState(OwnerPose.WalkState, 1f).SetLoop();
        var idle = c.AddState(OwnerPose.IdleState, 3f).SetLoop();
        walk.AddTransition(idle).When("idle").Blend(0.2f);
        idle.AddTransition(walk).WhenNot("idle").Blend(0.2f);
        return c;
    }
}
