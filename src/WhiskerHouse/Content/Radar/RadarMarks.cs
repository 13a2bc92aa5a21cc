using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse;

/// <summary>
/// Puts things on the radars: the marker types the level's views show and one call that gives an object its
/// <see cref="Target"/> with the icon of its kind in every type. Characters and collectables call it when they are built.
/// </summary>
public static class RadarMarks
{
    /// <summary>The round minimap's blips.</summary>
    public const string Minimap = "minimap";
    /// <summary>The compass strip's marks.</summary>
    public const string Compass = "compass";
    /// <summary>The screen-edge markers.</summary>
    public const string Screen = "screen";

    private static readonly string[] AllTypes = [Minimap, Compass, Screen];

    /// <summary>Marks the object on the radars as one of a kind; <paramref name="moves"/> makes it report its own moves.</summary>
    public static Target Add(SceneObject obj, RadarMarkKind kind, bool moves = true)
    {
        var icon = Icon(kind);
        return obj.AddComponent<Target>(t =>
        {
            t.idTarget = Id(kind);
            t.isTargetCanMove = moves;
            t.defaultIcon = icon;
            foreach (var type in AllTypes)
                t.targetIcons.Add(DataAsset.Create<TypeIconTarget>(type + "_" + t.idTarget, a =>
                {
                    a.idType = type;
                    a.iconTarget = icon;
                }));
        });
    }

    public static string Id(RadarMarkKind kind) => kind switch
    {
        RadarMarkKind.QuestGiver => "quest_giver",
        RadarMarkKind.Dog => "dog",
        RadarMarkKind.Owner => "owner",
        RadarMarkKind.Mouse => "mouse",
        _ => "fish",
    };

    public static UiSprite Icon(RadarMarkKind kind) => kind switch
    {
        RadarMarkKind.QuestGiver => RadarIcons.QuestGiver,
        RadarMarkKind.Dog => RadarIcons.Dog,
        RadarMarkKind.Owner => RadarIcons.Owner,
        RadarMarkKind.Mouse => RadarIcons.Mouse,
        _ => RadarIcons.Fish,
    };

    /// <summary>The level's registry holder: one per level, built before anything is marked.</summary>
    public static ContainerTargetManager AddRegistry(string name = "RadarTargets")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<TargetManager>();
        return obj.AddComponent<ContainerTargetManager>();
    }
}
