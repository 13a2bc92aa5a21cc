using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// The house's quest-givers and their briefing: Murka by the cat tree, Barsik on the porch and Pushok in the hall's
/// corner by the bedroom door, all listed in the level's registry and sharing one briefing window. The level's window
/// aggregator starts with the level's heads-up window, which takes the input back when the briefing closes.
/// </summary>
internal static class HouseQuestGivers
{
    public const string GameplayWindowId = GameplayHud.Id;
    public const int WindowSortOrder = 10;

    public static readonly CatLook MurkaLook = new("Murka", new Color(0.62f, 0.6f, 0.58f), new Color(0.3f, 0.27f, 0.25f), CatPattern.Tabby, new Color(0.55f, 0.85f, 0.3f), new Color(0.93f, 0.9f, 0.85f));
    public static readonly CatLook BarsikLook = new("Barsik", new Color(0.2f, 0.2f, 0.23f), new Color(0.97f, 0.97f, 0.97f), CatPattern.Socks, new Color(0.98f, 0.75f, 0.15f), new Color(0.97f, 0.97f, 0.97f));
    public static readonly CatLook PushokLook = new("Pushok", new Color(0.99f, 0.98f, 0.95f), new Color(0.9f, 0.6f, 0.3f), CatPattern.Patches, new Color(0.35f, 0.65f, 0.98f), new Color(1f, 1f, 1f));

    // Where each sits (on the floor), clear of the ways through the hall and out of the door, and which way it looks.
    public static readonly Vector3 MurkaSpot = new(1.9f, 0f, 1.6f);
    public static readonly Vector3 BarsikSpot = new(1.2f, 0.03f, 9.0f);
    // Pushok sits in the hall's corner by the bedroom door, off the ways between the rooms and the other two: behind
    // a room's door he could not be reached while a mission keeps that room shut, and a mission taken there would
    // shut the cat in with him.
    public static readonly Vector3 PushokSpot = new(-3.55f, 0f, 0.8f);

    /// <summary>One quest-giver of a level: its object name, id, look, seat and missions.</summary>
    public sealed record Giver(string Name, string CatID, CatLook Look, Vector3 Spot, float Yaw, HouseQuestMissions.Entry[] Missions);

    public static Npc[] Build(EventPlaceContainer registry) =>
        Build(registry,
        [
            new("Npc1", "murka", MurkaLook, MurkaSpot, 196f, HouseQuestMissions.Murka),
            new("Npc2", "barsik", BarsikLook, BarsikSpot, 120f, HouseQuestMissions.Barsik),
            new("Npc3", "pushok", PushokLook, PushokSpot, 215f, HouseQuestMissions.Pushok),
        ], HouseHideAndSeek.Hidden);

    /// <summary>A level's quest-givers with their briefing, the level's hidden objects and its windows.</summary>
    public static Npc[] Build(EventPlaceContainer registry, Giver[] givers, (string Id, string Mission, Vector3 At, Color Color)[] hidden)
    {
        var ids = new Dictionary<string, ObjectID>(StringComparer.Ordinal);
        ObjectID Id(string name)
        {
            if (!ids.TryGetValue(name, out var id)) ids[name] = id = DataAsset.Create<ObjectID>(name, o => o.id = name);
            return id;
        }

        var npcs = DataAsset.Create<NpcContainer>("NpcContainer");
        var container = DataAsset.Create<WindowContainer>("MissionWindowContainer");
        var settings = SettingsScreen.Asset();
        var pause = PauseScreen.Asset(settings);
        var dressRoom = DressRoom.Asset();
        // The level's wardrobe corner, built before, shows its prompt on the heads-up window.
        var wardrobe = SceneObject.FindFirst<DressRoomTrigger>();
        var entries = givers.SelectMany(g => g.Missions);
        var briefings = HouseQuestMissions.Briefings(Id, entries);
        var controls = ControlsCard.Asset();
        var gameplay = GameplayHud.Asset(pause, dressRoom, briefings, npcs, wardrobe?.windowContainer, controls);
        var hideAndSeek = HouseHideAndSeek.Build(registry, npcs, Id, hidden);
        var briefingAsset = BriefingWindow.Asset(briefings, npcs, container, gameplay, hideAndSeek);
        container.windowAsset = briefingAsset;
        BuildWindows([gameplay, briefingAsset, hideAndSeek, pause, settings, dressRoom, controls]);

        var briefing = new QuestGiverCat.Briefing(briefingAsset, npcs, container);
        var all = givers.Select(g => QuestGiverCat.Build(g.Name, g.CatID, g.Look, g.Spot, g.Yaw, HouseQuestMissions.Records(g.Missions, Id), briefing)).ToArray();
        foreach (var npc in all)
        {
            registry.sceneObjects.Add(npc.SceneObject);
            RadarMarks.Add(npc.SceneObject, RadarMarkKind.QuestGiver, moves: false);
        }
        return all;
    }

    /// <summary>The level's windows; the first one (the heads-up window) is open from the start.</summary>
    private static void BuildWindows(List<WindowAsset?> assets)
    {
        var gameplay = assets[0]!;
        var windows = new SceneObject("Windows");
        windows.AddComponent<LoadWindowInspector>(l => l.WindowsForScene = assets);
        windows.AddComponent<WindowAgregator>(a =>
        {
            a.StateLoad = WindowAgregator.TypeLoad.InspectorLoad;
            a.StateWindow = WindowAgregator.TypeWindow.RectTransform;
            a.Canvas = new ObjectTemplate("WindowCanvas", () => UiBuild.Canvas("WindowCanvas", WindowSortOrder).SceneObject);
            a.StartWindow = gameplay;
        });
    }
}
