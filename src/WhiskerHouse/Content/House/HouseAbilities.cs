using System.Numerics;
using Hearth;
using Mossgrove.Ability;
using Mossgrove.CatEmotes;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// What the cat's abilities and emotes need in the first house: the slipper and sofa props with their zones
/// (registered in the level's event registry), the whistle's controller, the cheese switch for missions, the
/// emote zones at the kitchen bowl, the pool and the bed, and the screens that show the buttons and the bubbles.
/// </summary>
internal static class HouseAbilities
{
    // Tuning, in one place: seconds of a full refill, and the fabric of the dining sofa.
    public const float CooldownSeconds = 10f;
    public static readonly Color SofaFabric = new(0.35f, 0.5f, 0.45f);
    public const string WhistleEmoteAction = "PlayerAbility/Wistle";

    public static void Build(Transform house, Transform yard)
    {
        var registry = SceneObject.FindFirst<EventPlaceContainer>();
        var hallSlippers = Slippers(house.Find("Hall/Slippers"), new Vector3(-0.7f, 0f, -1.1f), new Vector3(0.7f, 0.6f, 0.75f));
        var bedSlippers = Slippers(house.Find("BedRoom/BedSlippers"), new Vector3(-0.7f, 0f, -0.8f), new Vector3(0.7f, 0.6f, 0.8f));
        var sofa = Sofa(house.Find("DiningRoom/Sofa"));
        // The slippers' triggers take part in the missions that count peed slippers and go off at every mission's end.
        new SceneObject("MissionSlippers").AddComponent<MissionSlippers>(m =>
        {
            foreach (var zone in new[] { hallSlippers, bedSlippers })
                if (zone?.GetComponent<BoxCollider>() is { } trigger) m.perchlings.Add(trigger);
        });
        if (registry is not null)
            foreach (var prop in new[] { hallSlippers, bedSlippers, sofa })
                if (prop is not null) registry.sceneObjects.Add(prop);

        new SceneObject("WhistleController").AddComponent<WhistleController>(w => w.wistleEffect = WhistleRings.Template);
        new SceneObject("AbilityForMissionHandler").AddComponent<AbilityForMissionHandler>(h => h.eventConteiner = registry);

        var emotes = EmoteScreen.Emotes();
        EmoteZone(house, "HungryZone", new Vector3(-5.6f, 0f, 6.6f), new Vector3(-4.4f, 0.6f, 7.85f), emotes["hungry"]);
        EmoteZone(house, "SleepyZone", new Vector3(-9.9f, 0.6f, -7.7f), new Vector3(-6.1f, 1.2f, -3.7f), emotes["sleepy"]);
        float rim = HouseLevel.PoolRadius + 0.7f;
        EmoteZone(yard, "WaterZone", HouseLevel.PoolCentre + new Vector3(-rim, 0f, -rim), HouseLevel.PoolCentre + new Vector3(rim, 0.6f, rim), emotes["water"]);
        new SceneObject("WhistleEmote").AddComponent<EmoteInputSender>(s => { s.emote = emotes["note"]; s.actionReference = WhistleEmoteAction; });

        AbilityPanel.Build();
        EmoteScreen.Build(emotes.Values);
    }

    /// <summary>The slippers' trigger round a pair, from corner to corner about the pair's place; null when the pair is missing.</summary>
    private static SceneObject? Slippers(Transform? pair, Vector3 min, Vector3 max)
    {
        if (pair is null) return null;
        var zone = Trigger(pair, "SlippersZone", SceneObject.Untagged, min, max);
        zone.AddComponent<SlippersController>();
        return zone;
    }

    /// <summary>The sofa prop: its fabric named for tearing, the torn fabric, and the zone over its seat.</summary>
    private static SceneObject? Sofa(Transform? sofa)
    {
        if (sofa is null) return null;
        var fabric = new Material(SofaFabric, SofaController.FabricName);
        foreach (var part in new[] { "Seat", "Back", "ArmNorth", "ArmSouth" })
            if (sofa.Find(part)?.SceneObject.GetComponent<ShapeRenderer>() is { } shape) shape.Material = fabric;
        sofa.SceneObject.AddComponent<SofaController>(s =>
        {
            s.normal = fabric;
            s.podrano = TornFabric.Material(SofaFabric);
        });
        var zone = Trigger(sofa, "AboveSofa", SceneObject.Untagged, new Vector3(10.4f, 0.5f, 0.75f), new Vector3(11.5f, 1.2f, 3.75f));
        zone.AddComponent<AboveSofa>();
        return sofa.SceneObject;
    }

    private static void EmoteZone(Transform parent, string name, Vector3 min, Vector3 max, Emote emote) =>
        Trigger(parent, name, SceneObject.Untagged, min, max).AddComponent<TriggerSender>(s => s.emote = emote);
}
