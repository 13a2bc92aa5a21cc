/*
 * Assembles the dog and everything it depends on in one call to Build. The bed, route points and
 * fear point come first, then the model, agent and senses, and then the state components, which
 * are handed references to all of these. The controller is added once the states exist, and the
 * manager, emote senders and screen hints follow. The model's joint names are a contract with
 * DogPose, and the child names and initial states of the effects are one with FightCloud. The
 * animator controller is built once and reused.
 */
using System.Numerics;
using Hearth;
using Mossgrove.CatEmotes;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The first house's dog, built from primitives (brown, a white chest, floppy ears, a red collar, its shoulder about
/// 1.4 times the cat's): asleep on its bed on the porch when the level begins, patrolling round the pool, the lawn
/// and the hall once woken, chasing the cat that comes near, and running off behind the far tree at the whistle.
/// </summary>
public static class HouseDog
{
    public const string ObjectName = "Dog";
    public const string StatesName = "DogStates";
    public const string ViewName = "dogView";
    // Tuning, in one place (the cat walks 3.5 a second).
    public const float PatrolSpeed = 1.6f;
    /// <summary>
    /// Slower than the cat's 3.5, so a cat walking straight away gains half a unit each second.
    /// </summary>
    public const float ChaseSpeed = 3.0f;
    public const string PatrolMusic = "music_game_1";
    /// <summary>
    /// The grid settings, the agent and the senses all use this one name; they must agree for the
    /// dog to move and sense on the same grid.
    /// </summary>
    public const string GridName = "Dog";

    /// <summary>
    /// The dog's grid: the level's floors up to knee height for a body 0.3 wide each side. Table tops, shelves and
    /// the cat tree's upper steps are left out, so a cat that jumps up there is out of the dog's reach.
    /// </summary>
    public static readonly NavGridSettings GridSettings = new()
    {
        Name = GridName,
        Bounds = new Aabb(new Vector3(-20.5f, -0.5f, -8.2f), new Vector3(20.5f, 0.7f, 26.2f)),
        CellSize = 0.25f,
        AgentRadius = 0.3f,
        AgentHeight = 0.8f,
        StepHeight = 0.3f,
        LayerMask = ~(1 << CatTemplates.PlayerLayer),
    };

    /// <summary>
    /// Both the bed and the dog are placed here, so the dog is already home when it is first sent
    /// back to sleep. Like the fear point and the waypoints, it lies inside the grid's bounds and
    /// must stay there if moved.
    /// </summary>
    public static readonly Vector3 BedPoint = new(-3.8f, 0f, 11.6f);
    public static readonly Vector3 FearPoint = new(10.2f, 0f, 20.6f);

    /// <summary>The patrol: the hall, then round the lawn and the pool.</summary>
    public static readonly Vector3[] Waypoints =
    [
        new(0f, 0f, 4.6f),
        new(-3.2f, 0f, 11.2f),
        new(-4.4f, 0f, 16.2f),
        new(0f, 0f, 20.6f),
        new(4.4f, 0f, 16.2f),
        new(7.5f, 0f, 11.5f),
    ];

    private static readonly Color Fur = new(0.55f, 0.34f, 0.18f);
    private static readonly Color DarkFur = new(0.38f, 0.22f, 0.12f);
    private static readonly Color Chest = new(0.96f, 0.94f, 0.9f);
    private static readonly Color Collar = new(0.85f, 0.12f, 0.12f);
    private static readonly Color Dark = new(0.08f, 0.07f, 0.07f);

    /// <summary>
    /// Filled on the first read of Controller and kept in a static field, so later builds get this
    /// same instance.
    /// </summary>
    private static AnimatorController? controller;

    /// <summary>The dog's animator: running, sleeping and knocked down, each a bool.</summary>
    public static AnimatorController Controller => controller ??= BuildController();

    /// <summary>
    /// The yard parents the bed, route and fear point, while the dog itself is a root object. A
    /// null registry is accepted: the states are then not registered and the manager receives null.
    /// </summary>
    public static DogController Build(Transform yard, EventPlaceContainer? registry)
    {
        var emotes = EmoteScreen.Emotes();
        var bed = BuildBed(yard);
        var route = Group("DogWaypoints", yard).Transform;
        var waypoints = new Transform[Waypoints.Length];
        // The array keeps the order of Waypoints, which is the order handed to the patrol state.
        // World positions are set, so an offset on the yard does not shift the route.
        for (int i = 0; i < Waypoints.Length; i++)
        {
            waypoints[i] = Group("Waypoint" + i, route).Transform;
            waypoints[i].Position = Waypoints[i];
        }
        var fear = Group("DogFearPoint", yard).Transform;
        fear.Position = FearPoint;

        var dog = new SceneObject(ObjectName);
        dog.Transform.Position = BedPoint;
        // Built before the Zzz, cloud, stars and states, which keeps the model the dog's first
        // child.
        var model = BuildModel(dog.Transform);
        // Cannot be null here, because BuildModel adds an Animator to the very object it returns.
        var animator = model.GetComponent<Animator>()!;
        var agent = dog.AddComponent<NavAgent>(a =>
        {
            a.GridName = GridName;
            a.Speed = PatrolSpeed;
            a.Acceleration = 10f;
            a.AngularSpeed = 420f;
        });
        var senses = dog.AddComponent<DogPerciptionDistance>(p =>
        {
            p.dog = dog;
            p.emoteId = emotes["dog_noticed"];
            p.gridName = GridName;
        });

        var zzz = SceneObject.Create("Zzz", dog.Transform);
        zzz.Transform.LocalPosition = new Vector3(0.15f, 0.75f, -0.1f);
        zzz.AddComponent<Billboard>(b =>
        {
            b.Size = new Vector2(0.8f, 0.45f);
            b.Color = new Color(1f, 1f, 1f, 0f);
            b.Text = "Zzz";
            b.TextScale = 0.9f;
        });
        // Added after the position and the billboard are set, because FloatingZzz reads both in
        // OnCreate and drifts from that stored position.
        zzz.AddComponent<FloatingZzz>();
        // Starts hidden, as the cloud and stars do; each is handed to the state it belongs to.
        zzz.SetActive(false);
        var cloud = BuildFightCloud(dog.Transform);
        var stars = BuildStars(dog.Transform);

        // All the states share this one child object, which is what the controller, the registry
        // and the fight emote sender are given.
        var states = SceneObject.Create(StatesName, dog.Transform);
        states.AddComponent<DogPatrolState>(s =>
        {
            s.waypoints = waypoints;
            s.agent = agent;
            s.animator = animator;
            s.dogPerciptionDistance = senses;
            s.dogSpeed = PatrolSpeed;
            s.gameplayMusicName = PatrolMusic;
        });
        states.AddComponent<ChaseDogState>(s =>
        {
            s.animator = animator;
            s.navMeshAgent = agent;
            s.dogSpeed = ChaseSpeed;
            s.dogPerciptionDistance = senses;
        });
        states.AddComponent<FearDogState>(s =>
        {
            s.navMeshAgent = agent;
            s.fearPoint = fear;
            s.animator = animator;
        });
        states.AddComponent<FearingDogState>(s => s.animator = animator);
        // The view passed here is the model, not the dog's root, because the cloud is also a child
        // of that root and has to stay separate from the view.
        states.AddComponent<FightState>(s =>
        {
            s.emoteId = emotes["fight"];
            s.particleObject = cloud;
            s.dogView = model.Transform;
        });
        states.AddComponent<KnockDownState>(s =>
        {
            s.animator = animator;
            s.starObject = stars;
        });
        states.AddComponent<SleepDogState>(s =>
        {
            s.sleepEffect = zzz;
            s.animator = animator;
        });
        // Home is the bed object. DogStartsAsleep starts this state at the beginning of the level,
        // so the dog falls asleep through the same route as it does later.
        states.AddComponent<ReturnToSleepState>(s =>
        {
            s.navMeshAgent = agent;
            s.homeObject = bed;
            s.animator = animator;
        });
        // Comes after every state has been added to the states object. DogStartsAsleep then waits
        // for this controller's isInited before asking for a state.
        var dogController = dog.AddComponent<DogController>(c => c.statesObject = states);
        dog.AddComponent<DogStartsAsleep>(s => s.dog = dogController);
        dog.AddComponent<DogCatchPenalty>(p =>
        {
            p.dogPerciptionDistance = senses;
            p.currencyData = GameCurrencies.Fishes;
        });
        RadarMarks.Add(dog, RadarMarkKind.Dog);

        // The chase counts the cat's escapes; the dog comes and goes with the missions that have it.
        registry?.sceneObjects.Add(states);
        // Placed on its own object rather than on the dog it manages, so it does not depend on the
        // dog being active.
        new SceneObject("DogManager").AddComponent<DogManager>(m =>
        {
            m.dogObject = dog;
            m.eventConteiner = registry;
        });
        // Each sender targets the object whose component carries the same emote: the senses sit on
        // the dog, while FightState sits on the states object. Moving either component means
        // changing the target too.
        new SceneObject("DogNoticedEmote").AddComponent<EmoteStateSender>(s =>
        {
            s.emote = emotes["dog_noticed"];
            s.targetState.Add(dog);
        });
        new SceneObject("DogFightEmote").AddComponent<EmoteStateSender>(s =>
        {
            s.emote = emotes["fight"];
            s.targetState.Add(states);
        });
        // DogHud finds the ability panel by name at this moment, so that panel must already exist
        // for its buttons to be hidden during a fight.
        DogHud.Build();
        return dogController;
    }

    private static SceneObject BuildBed(Transform yard)
    {
        var bed = Group("DogBed", yard);
        bed.Transform.Position = BedPoint;
        var t = bed.Transform;
        var cushion = new Color(0.35f, 0.45f, 0.7f);
        Shape(t, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.0f, 0.06f, 0.8f), HouseBuilder.Shade(cushion, 0.7f), solid: false);
        Shape(t, "Cushion", PrimitiveShape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.86f, 0.05f, 0.66f), new Color(0.88f, 0.82f, 0.7f), solid: false);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau;
            // Leaves an opening in the rim on the +z side. The spheres are 36 degrees apart, and
            // those at 72 and 108 degrees lie about 0.31 radians from 90, so Rim2 and Rim3 are
            // skipped and eight remain.
            if (MathF.Abs(a - MathF.PI / 2f) < 0.5f) continue;
            var at = new Vector3(MathF.Cos(a) * 0.46f, 0.1f, MathF.Sin(a) * 0.36f);
            Shape(t, "Rim" + i, PrimitiveShape.Sphere, at, new Vector3(0.26f, 0.2f, 0.26f), cushion, solid: false);
        }
        return bed;
    }

    /// <summary>
    /// DogPose finds Body, Head, Tail, EarL, EarR and Leg0 to Leg3 by name. Without any one of the
    /// first five it poses nothing; a missing leg is just passed over.
    /// </summary>
    private static SceneObject BuildModel(Transform dog)
    {
        // The model is the dog's first child; it faces -z, as the agent turns it.
        var model = Group(ViewName, dog);
        var m = model.Transform;
        // Must sit at the model's origin, because DogPose overwrites its local position every
        // frame with offsets from zero.
        var body = Group("Body", m).Transform;
        // The quarter turn about X lays the upright capsule along z, the length of the dog.
        Part(body, "Torso", PrimitiveShape.Capsule, new Vector3(0f, 0.42f, 0f), new Vector3(0.34f, 0.4f, 0.34f), Fur,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Part(body, "Chest", PrimitiveShape.Sphere, new Vector3(0f, 0.38f, -0.26f), new Vector3(0.26f, 0.28f, 0.2f), Chest);
        Part(body, "Back", PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0.05f), new Vector3(0.26f, 0.12f, 0.5f), DarkFur);
        Part(body, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 0.54f, -0.3f), new Vector3(0.22f, 0.05f, 0.22f), Collar,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        Part(body, "Tag", PrimitiveShape.Sphere, new Vector3(0f, 0.49f, -0.4f), new Vector3(0.05f, 0.05f, 0.02f), new Color(0.95f, 0.8f, 0.25f));

        var head = Group("Head", body).Transform;
        head.LocalPosition = new Vector3(0f, 0.64f, -0.38f);
        Part(head, "Skull", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.26f, 0.24f, 0.26f), Fur);
        Part(head, "Muzzle", PrimitiveShape.Box, new Vector3(0f, -0.05f, -0.15f), new Vector3(0.14f, 0.1f, 0.16f), Chest);
        Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, -0.02f, -0.23f), new Vector3(0.06f, 0.05f, 0.05f), Dark);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(head, side < 0 ? "EyeL" : "EyeR", PrimitiveShape.Sphere, new Vector3(side * 0.065f, 0.04f, -0.11f), new Vector3(0.045f, 0.045f, 0.03f), Dark);
            var ear = Group(side < 0 ? "EarL" : "EarR", head).Transform;
            // This is the ear's hinge at the side of the skull. The flap hangs below it, so
            // turning the group about z makes the ear droop rather than spin in place.
            ear.LocalPosition = new Vector3(side * 0.12f, 0.07f, 0.01f);
            Part(ear, "Flap", PrimitiveShape.Sphere, new Vector3(side * 0.03f, -0.1f, 0f), new Vector3(0.07f, 0.22f, 0.13f), DarkFur);
        }

        var tail = Group("Tail", body).Transform;
        tail.LocalPosition = new Vector3(0f, 0.5f, 0.3f);
        Part(tail, "Brush", PrimitiveShape.Capsule, new Vector3(0f, 0f, 0.1f), new Vector3(0.06f, 0.12f, 0.06f), Fur,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

        // Legs 0 and 1 in front, 2 and 3 behind; each turns about its hip.
        for (int i = 0; i < 4; i++)
        {
            // Even legs are on the -x side, giving 0 and 3, and 1 and 2, as diagonal pairs.
            // DogPose swings these pairs against each other, so renumbering the legs would break
            // the trot.
            float x = (i % 2 == 0 ? -1f : 1f) * 0.1f;
            float z = i < 2 ? -0.2f : 0.2f;
            // Legs hang from the model, not from Body, so they stay put when the body bobs or
            // sinks.
            var leg = Group("Leg" + i, m).Transform;
            // The hip height matches the leg: the paw's centre is 0.3 lower, at 0.02, and its half
            // height of 0.025 brings it down to the floor.
            leg.LocalPosition = new Vector3(x, 0.32f, z);
            Part(leg, "Upper", PrimitiveShape.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(0.09f, 0.3f, 0.09f), i < 2 ? Chest : Fur);
            Part(leg, "Paw", PrimitiveShape.Sphere, new Vector3(0f, -0.3f, -0.02f), new Vector3(0.1f, 0.05f, 0.12f), Chest);
        }
        model.AddComponent<Animator>(a => a.Controller = Controller);
        model.AddComponent<DogPose>();
        return model;
    }

    private static SceneObject BuildFightCloud(Transform dog)
    {
        var cloud = SceneObject.Create("FightCloud", dog);
        cloud.Transform.LocalPosition = new Vector3(0f, 0.35f, -0.3f);
        var grey = new Color(0.74f, 0.76f, 0.82f);
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.Tau;
            // Heights cycle through -0.1, 0.02 and 0.14 while sizes alternate between 0.42 and
            // 0.54, so the ring looks uneven without any randomness.
            var at = new Vector3(MathF.Cos(a) * 0.32f, (i % 3) * 0.12f - 0.1f, MathF.Sin(a) * 0.32f);
            float size = 0.42f + (i % 2) * 0.12f;
            Part(cloud.Transform, "Puff" + i, PrimitiveShape.Sphere, at, new Vector3(size, size * 0.9f, size), HouseBuilder.Shade(grey, 0.85f + (i % 3) * 0.07f));
        }
        Part(cloud.Transform, "PuffCore", PrimitiveShape.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.6f, 0.7f), grey);
        Color[] flashColours = [new(1f, 0.95f, 0.4f), new(1f, 1f, 1f), new(1f, 0.6f, 0.2f)];
        for (int i = 0; i < 4; i++)
        {
            float a = i / 4f * MathF.Tau + 0.4f;
            var at = new Vector3(MathF.Cos(a) * 0.5f, 0.25f + (i % 2) * 0.15f, MathF.Sin(a) * 0.5f);
            // The "Flash" prefix is what FightCloud sorts by. Shape is called directly because
            // Part has no emission argument.
            var flash = Shape(cloud.Transform, "Flash" + i, PrimitiveShape.Sphere, at, new Vector3(0.16f, 0.16f, 0.16f), flashColours[i % 3], solid: false,
                emission: flashColours[i % 3]);
            // Only the first is lit, matching FightCloud's starting index of 0; another lit flash
            // would stay on until the cycle reached it.
            flash.SetActive(i == 0);
        }
        // Added after the children, since FightCloud lists them once in OnCreate and would not
        // notice later ones.
        cloud.AddComponent<FightCloud>();
        cloud.SetActive(false);
        return cloud;
    }

    private static SceneObject BuildStars(Transform dog)
    {
        var ring = SceneObject.Create("Stars", dog);
        // Hung from the dog near head height, not from the head joint, so the ring stays level
        // when the head sinks.
        ring.Transform.LocalPosition = new Vector3(0f, 0.62f, -0.3f);
        var gold = new Color(1f, 0.85f, 0.2f);
        for (int i = 0; i < 4; i++)
        {
            float a = i / 4f * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 0.26f, (i % 2) * 0.04f, MathF.Sin(a) * 0.26f);
            var star = Group("Star" + i, ring.Transform).Transform;
            // Turning the parent ring carries this offset round in a circle of radius 0.26.
            star.LocalPosition = at;
            // A star of two crossed flat boxes.
            Shape(star, "A", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 0.03f, 0.03f), gold, solid: false, emission: new Color(0.5f, 0.4f, 0.05f),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.8f));
            // Tilts of 0.8 and -0.8 radians put the two boxes about 92 degrees apart, close to a
            // right-angled cross.
            Shape(star, "B", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 0.03f, 0.03f), gold, solid: false, emission: new Color(0.5f, 0.4f, 0.05f),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.8f));
        }
        ring.AddComponent<DogStars>();
        ring.SetActive(false);
        return ring;
    }

    // A shape of the dog's body: drawn only, so the dog shapes neither the physics world nor the walkable grid.
    private static SceneObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Shape(parent, name, shape, centre, size, color, solid: false, rotation: rotation);

    /// <summary>
    /// DogPose reads the Sleeping and Knockdown parameters directly, so these names must match its
    /// own, and its pose follows the bools without waiting for the transitions below. Its gait
    /// comes from the agent's speed, not from Running.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Dog");
        c.AddParameter("Running", AnimatorParameterType.Bool);
        c.AddParameter("Sleeping", AnimatorParameterType.Bool);
        c.AddParameter("Knockdown", AnimatorParameterType.Bool);
        var idle = c.AddState("Idle", 1f).SetLoop();
        var run = c.AddState("Run", 0.6f).SetLoop();
        var sleep = c.AddState("Sleep", 2f).SetLoop();
        var down = c.AddState("Knockdown", 1f).SetLoop();
        idle.AddTransition(run).When("Running").Blend(0.15f);
        run.AddTransition(idle).WhenNot("Running").Blend(0.15f);
        // Sleep and Knockdown are entered from Idle or Run and left only to Idle. A dog that wakes
        // and runs therefore passes through Idle, and one still in Sleep cannot go straight to
        // Knockdown.
        foreach (var from in new[] { idle, run })
        {
            from.AddTransition(sleep).When("Sleeping").Blend(0.3f);
            from.AddTransition(down).When("Knockdown").Blend(0.15f);
        }
        sleep.AddTransition(idle).WhenNot("Sleeping").Blend(0.3f);
        down.AddTransition(idle).WhenNot("Knockdown").Blend(0.2f);
        return c;
    }
}
