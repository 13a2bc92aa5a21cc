/*
 * Sets up a level's hide-and-seek missions from one table of hidden objects. Build creates a data
 * asset per mission, whose template makes that mission's glowing objects through BuildSet, and a
 * pair of slot icons per object. It also prepares the window asset, whose template runs
 * BuildWindow. Two containers tie these parts together: the spawner and the slot view share one,
 * while the object triggers and the window share the other. The object trees are made only when
 * their templates run, after Build has wired the containers.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;
using Mossgrove.HideAndSeek;
using Mossgrove.MissionView;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;
using static WhiskerHouse.HouseBuilder;
using Layer = WhiskerHouse.PaintedSprites.Layer;

namespace WhiskerHouse;

/// <summary>
/// The first house's hide-and-seek: Lost_Things (keys, glasses and a sock in the bedroom and the WC) and Toy_Hunt
/// (six toys about the house), each object glowing where it lies; the spawner listed in the level's registry; and
/// the window of the mission's slots, with the "F: take" prompt shown while the cat is near a listed object.
/// </summary>
internal static class HouseHideAndSeek
{
    public const string WindowId = "HideAndSeekWindow";
    public const int Slots = 5;
    /// <summary>
    /// The prompt's text is this key in square brackets, and the object showing it carries a
    /// LocalizeUIText component.
    /// </summary>
    public const string PromptKey = "hide_and_seek_take";
    /// <summary>How near the cat must come to a hidden object to take it.</summary>
    public const float TakeRadius = 0.6f;

    /// <summary>Where each hidden object lies, its colour and its mission.</summary>
    public static readonly (string Id, string Mission, Vector3 At, Color Color)[] Hidden =
    [
        ("Keys", "Lost_Things", new(-11.05f, 0.72f, -6.9f), new(0.85f, 0.72f, 0.25f)),
        ("Glasses", "Lost_Things", new(-2.0f, 0.05f, -6.6f), new(0.2f, 0.2f, 0.25f)),
        ("Sock", "Lost_Things", new(10.6f, 0.05f, -4.6f), new(0.9f, 0.3f, 0.35f)),
        ("ToyMouse", "Toy_Hunt", new(-1.0f, 0.05f, 1.0f), new(0.6f, 0.6f, 0.62f)),
        ("Feather", "Toy_Hunt", new(-6.0f, 0.05f, 1.0f), new(0.3f, 0.75f, 0.9f)),
        ("Bell", "Toy_Hunt", new(7.0f, 0.05f, 2.2f), new(0.95f, 0.8f, 0.2f)),
        ("YarnBall", "Toy_Hunt", new(-8.0f, 0.05f, -1.5f), new(0.9f, 0.4f, 0.7f)),
        ("RubberDuck", "Toy_Hunt", new(9.8f, 0.05f, -1.2f), new(1f, 0.85f, 0.1f)),
        ("Pompom", "Toy_Hunt", new(-3.0f, 0.05f, 13.0f), new(0.55f, 0.35f, 0.85f)),
    ];

    private static readonly Color Outline = new(0.55f, 0.55f, 0.55f);
    private static readonly Color SlotFace = new(0.98f, 0.95f, 0.88f, 0.92f);

    /// <summary>The spawner and the window; returns the window's asset for the briefing and the aggregator.</summary>
    public static WindowAsset Build(EventPlaceContainer registry, NpcContainer npcs, Func<string, ObjectID> id) =>
        Build(registry, npcs, id, Hidden);

    /// <summary>The same for a level's own hidden objects.</summary>
    public static WindowAsset Build(EventPlaceContainer registry, NpcContainer npcs, Func<string, ObjectID> id,
        (string Id, string Mission, Vector3 At, Color Color)[] hidden)
    {
        // Both containers start out as shared, empty holders, so the callbacks below can capture
        // them before the window asset exists.
        var spawners = DataAsset.Create<HideAndSeekSpawnerContainer>("HideAndSeekSpawnerContainer");
        var windows = DataAsset.Create<WindowContainer>("HideAndSeekWindowContainer");
        var spawner = new SceneObject("HideAndSeekSpawner");
        spawner.AddComponent<HideAndSeekSpawner>(s =>
        {
            s.hideAndSeekContainer = spawners;
            // Distinct yields one data asset per mission, not per object: the nine rows of Hidden
            // give two, Lost_Things and Toy_Hunt. A new mission name in the table gets its own
            // asset without further code, provided the id function can resolve it.
            foreach (var mission in hidden.Select(h => h.Mission).Distinct())
                s.hideAndSeekData.Add(DataAsset.Create<HideAndSeekData>(mission + "_Hidden", d =>
                {
                    d.objectID = id(mission);
                    d.spawnTemplate = new ObjectTemplate(mission + "_Hidden", () => BuildSet(mission, npcs, windows, id, hidden));
                }));
        });
        registry.sceneObjects.Add(spawner);

        // ToList creates the icon assets once, here. Left as a lazy query, each enumeration would
        // create and paint them again.
        var icons = hidden.Select(h => DataAsset.Create<HideAndSeekObjectsDataIcons>(h.Id + "_Icon", i =>
        {
            i.objectID = id(h.Id);
            i.iconBorder = Icon(h.Id + "_Border", Outline, outline: true);
            i.iconImage = Icon(h.Id + "_Picture", h.Color, outline: false);
        })).ToList();
        var missions = hidden.Select(h => h.Mission).Distinct().Select(id).ToList();
        // The asset and its container need each other: the window's template captures windows, and
        // windows must point at the asset. Creating the asset with only its id, then filling in
        // the container and the template, resolves the circle.
        var asset = DataAsset.Create<WindowAsset>(WindowId, a => a.id = WindowId);
        windows.windowAsset = asset;
        asset.mobileWindow = new ObjectTemplate(WindowId, () => BuildWindow(npcs, spawners, windows, icons, missions));
        return asset;
    }

    private static SceneObject BuildSet(string mission, NpcContainer npcs, WindowContainer windows, Func<string, ObjectID> id,
        (string Id, string Mission, Vector3 At, Color Color)[] hidden)
    {
        var root = new SceneObject(mission + "_Hidden");
        var relay = root.AddComponent<HideAndSeekTriggerProvider>();
        foreach (var (name, owner, at, color) in hidden)
        {
            // The whole table is scanned and other missions' rows are skipped, so a Lost_Things
            // set holds just Keys, Glasses and Sock.
            if (owner != mission) continue;
            var obj = Group(name, root.Transform);
            obj.Transform.Position = at;
            // With solid false, Shape adds no collider, so the visible spheres do not block the
            // cat. The thing is 0.14 high around 0.08 and so spans 0.01 to 0.15 above the object's
            // place. Its emission is its own colour at 45 percent, for example 0.9 becomes 0.405.
            Shape(obj.Transform, "Thing", PrimitiveShape.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.22f, 0.14f, 0.22f), color, solid: false,
                emission: Shade(color, 0.45f));
            // A larger shell at 30 percent opacity around the same centre, so the thing stays
            // visible inside its halo.
            Shape(obj.Transform, "Glow", PrimitiveShape.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.42f, 0.3f, 0.42f), new Color(1f, 0.95f, 0.6f, 0.3f),
                solid: false, emission: new Color(0.5f, 0.45f, 0.2f));
            // The trigger sits on the unscaled parent, so TakeRadius keeps its full 0.6. On the
            // thing or the glow, the scale that gives them their size would affect it too.
            obj.AddComponent<SphereCollider>(c => { c.Radius = TakeRadius; c.IsTrigger = true; });
            obj.AddComponent<HideAndSeekTrigger>(t =>
            {
                t.itemID = id(name);
                t.currentNpcMission = npcs;
                t.particle = Meow;
            });
            obj.AddComponent<HideAndSeekTriggerView>(v => v.windowContainer = windows);
            // The relay on the root lists the set's objects, so an object created here must also
            // be added to it.
            relay.collisions.Add(obj);
        }
        return root;
    }

    /// <summary>Where a hidden object was taken: a sparkle and a meow.</summary>
    private static readonly ObjectTemplate Meow = new("FoundMeow", () =>
    {
        // Starts from an instance of the coin's sparkle and adds the voice to that instance, so
        // the effect and the sound share one object.
        var root = SceneObject.Instantiate(FishCoin.Sparkle);
        root.Name = "FoundMeow";
        var voice = root.AddComponent<AudioSource>();
        root.AddComponent<CatRandomSound>(s =>
        {
            s.audioSource = voice;
            // Clip names count from 1, so this loads meow1 to meow5. Another clip needs both the
            // sound resource and a higher bound.
            for (int i = 1; i <= 5; i++) s.audioClips.Add(Resources.Load<AudioClip>("Sounds/meow" + i));
        });
        return root;
    });

    private static SceneObject BuildWindow(NpcContainer npcs, HideAndSeekSpawnerContainer spawners, WindowContainer windows,
        List<HideAndSeekObjectsDataIcons> icons, List<ObjectID> missions)
    {
        var root = new SceneObject(WindowId);
        root.AddComponent<UiRect>().Stretch();
        // The width follows the slot count: 5 * 130 + 30 = 680.
        var panel = UiBuild.Panel(root.GetComponent<UiRect>()!, "Slots", new Vector2(0.5f, 0f), new Vector2(Slots * 130 + 30, 150), new Vector2(0, 110),
            new Color(0.2f, 0.16f, 0.12f, 0.55f), SpriteShapes.RoundedPanel(24));
        var borders = new List<Image?>();
        var pictures = new List<Image?>();
        for (int i = 0; i < Slots; i++)
        {
            // Centres the row on the panel: with five slots, x runs -260, -130, 0, 130, 260. Faces
            // 116 wide at a step of 130 leave gaps of 14, and 22 remains between the outer faces
            // and the panel's edges.
            var x = (i - (Slots - 1) / 2f) * 130f;
            var face = UiBuild.Panel(panel, "Slot" + i, new Vector2(0.5f, 0.5f), new Vector2(116, 116), new Vector2(x, 0), SlotFace, SpriteShapes.RoundedPanel(18));
            face.RaycastTarget = false;
            var border = UiBuild.Panel(face, "Border", new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero, Color.White);
            border.RaycastTarget = false;
            // Border and picture cover the same square and both start inactive, so a newly built
            // slot shows only its face.
            border.SceneObject.SetActive(false);
            var picture = UiBuild.Panel(face, "Picture", new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero, Color.White);
            picture.RaycastTarget = false;
            picture.SceneObject.SetActive(false);
            // Both lists grow in the same pass, so one index means the same slot in each.
            borders.Add(border);
            pictures.Add(picture);
        }
        // The prompt hangs from the root and not from the slot panel, so switching the panel off
        // does not hide it.
        var prompt = UiBuild.Text(root.GetComponent<UiRect>()!, "TakePrompt", new Vector2(0.5f, 0.5f), new Vector2(500, 70), new Vector2(0, -120),
            "[" + PromptKey + "]", 44, Color.White, bold: true);
        prompt.RaycastTarget = false;
        prompt.SceneObject.AddComponent<LocalizeUIText>();
        prompt.SceneObject.SetActive(false);
        // OpenImage is placed on the root because the prompt itself starts inactive; it holds the
        // prompt as the object it works on.
        root.AddComponent<OpenImage>(o => o.useImage = prompt.SceneObject);
        var view = panel.SceneObject.AddComponent<HideAndSeekObjectsView>(v =>
        {
            v.npcContainer = npcs;
            v.hideAndSeekContainer = spawners;
            v.missionIconBorders = borders;
            v.missionIcon = pictures;
            // Cast only adapts the element type to the view's nullable lists and drops nothing.
            // ToList gives each built window its own list, so changes there do not reach the lists
            // the template reuses for the next build.
            v.icons = icons.Cast<HideAndSeekObjectsDataIcons?>().ToList();
            v.missionName = missions.Cast<ObjectID?>().ToList();
            v.hideAndSeelWindow = panel.SceneObject;
        });
        root.AddComponent<HideAndSeekWindow>(w => w.hideAndSeekObjectsView = view);
        root.AddComponent<WindowComponentInitializer>(i => i.windowContainer = windows);
        return root;
    }

    // A round token for a slot: an outline ring when empty, a filled coloured token with a shine when found.
    private static UiSprite Icon(string name, Color color, bool outline) => outline
        ? PaintedSprites.Paint(name, 96, new Layer(p => Sdf.Ring(p, Vector2.Zero, 0.72f, 0.08f), color),
            new Layer(p => Sdf.Ring(p, Vector2.Zero, 0.4f, 0.05f), color))
        : PaintedSprites.Paint(name, 96, new Layer(p => Sdf.Circle(p, Vector2.Zero, 0.8f), Shade(color, 0.7f)),
            new Layer(p => Sdf.Circle(p, Vector2.Zero, 0.68f), color),
            new Layer(p => Sdf.Circle(p, new Vector2(-0.25f, 0.28f), 0.18f), new Color(1f, 1f, 1f, 0.8f)));
}
