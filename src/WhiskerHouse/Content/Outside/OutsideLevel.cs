using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The yard "outside": a fenced lawn behind the house with the pool, the mini-game hub and the cat fight's
/// zone (a paw mat with its sign) that opens the bid panel, the scratching post for claw training, and the
/// fight's ring beside the yard. The cat spawns on the path, facing the fight's mat; the camera follows it.
/// </summary>
public sealed class OutsideLevel : SceneRecipe
{
    public const string SceneName = "outside";
    public const string HudCanvasName = "YardHud";

    public static readonly Vector3 SpawnPoint = new(0f, 0.3f, 4.6f);
    public static readonly Vector3 CatBattleZone = new(0f, 0f, 1.4f);
    public const float ZoneSize = 2.4f;
    // The race's and the thimbles' mats lie left and right of the path, each against something that stops the cat.
    public static readonly Vector3 MouseRacingZone = new(-5f, 0f, 4.6f);
    public static readonly Vector3 NaperstkiZone = new(5.3f, 0f, 4.6f);
    public static readonly Vector3 ThimblesSpot = new(7f, 0f, 4.6f);
    public static readonly Vector3 BenchSpot = new(-9f, 0f, -7f);
    public static readonly Vector3 ScratchPostSpot = new(6f, 0f, -3f);
    public static readonly Vector3 PoolCentre = new(-9f, 0f, 9.5f);
    public const float PoolRadius = 2.2f;
    public static readonly Vector3 RespawnAfterWater = new(-3f, 0.3f, 9.5f);
    public const float FallLimit = -5f;

    private static readonly Color Grass = new(0.38f, 0.66f, 0.3f);
    private static readonly Color Fence = new(0.9f, 0.88f, 0.82f);
    private static readonly Color WallOutside = new(0.85f, 0.72f, 0.6f);
    private static readonly Color Path = new(0.72f, 0.7f, 0.66f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        CameraWallGuard.PivotHeight = CameraWallGuard.DefaultPivotHeight;
        var yard = Group("Yard").Transform;
        BuildLawn(yard);
        Pool.Build(yard, PoolCentre, PoolRadius, 14, RespawnAfterWater, FallLimit);
        var (zone, marker) = OutsideDressing.Zone(yard, "CatBattleZone", "catBattle", CatBattleZone, ZoneSize, "fight_zone_sign");
        var (_, raceMarker) = OutsideDressing.Zone(yard, "MouseRacingZone", "mouseRacing", MouseRacingZone, ZoneSize, "race_zone_sign");
        Block(yard, "RaceHedge", MouseRacingZone + new Vector3(-ZoneSize / 2f - 0.5f, 0f, -ZoneSize / 2f), MouseRacingZone + new Vector3(-ZoneSize / 2f - 0.1f, 0.6f, ZoneSize / 2f),
            new Color(0.2f, 0.48f, 0.22f));
        var (_, thimblesMarker) = OutsideDressing.Zone(yard, "NaperstkiZone", "naperstki", NaperstkiZone, ZoneSize, "thimbles_zone_sign");
        ScratchPost.Build(yard, ScratchPostSpot);
        NaperstokBench.Build(yard, BenchSpot);
        BuildFlowerBeds(yard);
        HouseLevel.BuildLight();
        HouseLevel.BuildCameraRig(SpawnPoint);
        BuildServices(yard, zone, [marker, raceMarker, thimblesMarker]);
        HouseMinimap.Build(SceneName, doorZones: false);
        AudioObjects.AddTo(scene);
        FocusPause.AddTo(scene);
    }

    private static void BuildLawn(Transform t)
    {
        Block(t, "Lawn", new(-15f, -0.2f, -12f), new(15f, 0f, 14f), Grass);
        for (int i = 0; i < 6; i++)
            Shape(t, "PathStone" + i, PrimitiveShape.Cylinder, new Vector3(i % 2 == 0 ? -0.25f : 0.25f, 0.01f, 11.5f - i * 1.1f), new Vector3(0.6f, 0.03f, 0.5f), Path, solid: false);
        // The house's back wall closes the yard on the north; its door is shut from this side.
        Block(t, "HouseBackWall", new(-15f, 0f, -12.3f), new(15f, 4.2f, -12f), WallOutside);
        Block(t, "BackDoor", new(-0.8f, 0f, -11.99f), new(0.8f, 2.3f, -11.95f), new Color(0.62f, 0.42f, 0.26f), solid: false);
        Block(t, "Roof", new(-15.5f, 4.2f, -13f), new(15.5f, 4.5f, -11.6f), new Color(0.62f, 0.28f, 0.22f), solid: false);
        Block(t, "FenceSouth", new(-15f, 0f, 13.8f), new(15f, 0.9f, 14f), Fence);
        Block(t, "FenceWest", new(-15.2f, 0f, -12f), new(-15f, 0.9f, 14f), Fence);
        Block(t, "FenceEast", new(15f, 0f, -12f), new(15.2f, 0.9f, 14f), Fence);
        for (int i = 0; i <= 30; i += 2)
            Block(t, "Picket" + i, new(-15.05f + i, 0f, 13.75f), new(-14.85f + i, 1.2f, 13.8f), Fence, solid: false);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-11f + i * 11f, 0f, -8f + (i % 2) * 3f);
            Shape(t, "Trunk" + i, PrimitiveShape.Cylinder, at + new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 2.4f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
            Shape(t, "Crown" + i, PrimitiveShape.Sphere, at + new Vector3(0f, 3.2f, 0f), new Vector3(3f, 2.6f, 3f), new Color(0.22f, 0.5f, 0.22f), solid: false);
        }
    }

    // Beds of flowers along the back wall and by the fence.
    private static void BuildFlowerBeds(Transform t)
    {
        Color[] blooms = [new(0.95f, 0.4f, 0.5f), new(1f, 0.8f, 0.2f), new(0.6f, 0.45f, 0.95f), new(0.98f, 0.98f, 0.95f)];
        (Vector3 From, int Count)[] beds = [(new(-13f, 0f, -11.2f), 10), (new(3f, 0f, -11.2f), 10), (new(14.2f, 0f, -6f), 8)];
        foreach (var (from, count) in beds)
        {
            bool alongX = from.X < 14f;
            var end = from + (alongX ? new Vector3(count, 0f, 0f) : new Vector3(0f, 0f, count));
            Block(t, $"Bed{from.X}_{from.Z}", from + new Vector3(-0.3f, 0f, -0.3f), end + new Vector3(0.3f, 0.08f, 0.3f), new Color(0.42f, 0.28f, 0.18f), solid: false);
            for (int i = 0; i < count; i++)
            {
                var at = from + (alongX ? new Vector3(i + 0.5f, 0f, 0f) : new Vector3(0f, 0f, i + 0.5f));
                Shape(t, $"Stem{from.X}_{from.Z}_{i}", PrimitiveShape.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.04f, 0.3f, 0.04f), new Color(0.2f, 0.5f, 0.2f), solid: false);
                Shape(t, $"Bloom{from.X}_{from.Z}_{i}", PrimitiveShape.Sphere, at + new Vector3(0f, 0.38f, 0f), new Vector3(0.22f, 0.16f, 0.22f), blooms[i % blooms.Length], solid: false);
            }
        }
    }

    private static void BuildServices(Transform yard, SceneObject zone, SceneObject[] markers)
    {
        HouseRadar.BuildRegistry();
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        new SceneObject("Timer").AddComponent<Timer>();
        OutsideQuests.Build(registry, yard);
        new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        // No banner while the cat plays: it would cover the games' Start and Back; leaving gives back the state from before.
        NoBanner.AddTo();
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = SpawnPoint;
        spawner.AddComponent<catSpawner>(s => s.cats = CatTemplates.All());

        var hud = UiBuild.Canvas(HudCanvasName, sortOrder: 4);
        var hint = UiBuild.Panel(hud, "HintBack", new Vector2(0.5f, 0f), new Vector2(820, 60), new Vector2(0, 50), new Color(0.16f, 0.12f, 0.1f, 0.62f), SpriteShapes.RoundedPanel(20));
        hint.RaycastTarget = false;
        FightHud.Loc(hint, "Hint", new Vector2(0.5f, 0.5f), new Vector2(800, 56), Vector2.Zero, "yard_hint", 32, new Color(1f, 0.97f, 0.9f));
        // The heads-up window (coins, fish, minimap, missions, pause) joins these when the level starts.
        SceneObject[] hudObjects = [hud.SceneObject];

        var hub = MinigameHubUi.Build(hudObjects, markers);
        // A yard mission puts the mats away; the hint that sends the cat to them goes with them.
        hub.startZonesHint = hint.SceneObject;
        BuildFight(zone);
        RaceTrack.Build(hub);
        ThimblesTable.Build(yard, ThimblesSpot, markers[2]);
        new SceneObject("LevelStart").AddComponent<OutsideLevelStart>();
    }

    // The fighter wears the look of the cat the player chose.
    private static void BuildFight(SceneObject zone)
    {
        int selected = PlayerPrefsHelper.GetInt(catSpawner.SelectedKey, 0);
        var look = CatTemplates.Looks[selected >= 0 && selected < CatTemplates.Looks.Length ? selected : 0];
        var arena = OutsideArena.Build(look);
        var (ui, panels, win, lose, champion) = FightHud.Build(arena.Fighter, arena.Enemy);
        var battle = new SceneObject("CatBattleController").AddComponent<catBattleController>(c =>
        {
            c.catBattle = arena.Root;
            c.catBattleUI = ui;
            c.catBattlePanels = panels;
            c.WinPanel = win;
            c.LosePanel = lose;
            c.championNote = champion;
            c.startCatBattleArea = zone;
            c.fighter = arena.Fighter;
        });
        MinigameScreens.Bind(win, battle.Restart, battle.ReturnToGame);
        MinigameScreens.Bind(lose, battle.Restart, battle.ReturnToGame);
    }
}
