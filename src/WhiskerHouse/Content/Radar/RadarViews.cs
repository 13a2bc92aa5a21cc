using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse;

/// <summary>Builders of the radar views a level's screen shows; each returns its radar.</summary>
public static class RadarViews
{
    private static readonly Color MapBack = new(0.1f, 0.16f, 0.12f, 0.7f);
    private static readonly Color MapRim = new(1f, 0.97f, 0.9f, 0.85f);
    private static readonly Color StripBack = new(0.1f, 0.08f, 0.07f, 0.6f);
    private static readonly Color Needle = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// The compass strip: its texture scrolls with the player's heading (north in red), a needle marks the centre,
    /// and marks slide along it.
    /// </summary>
    public static HorizontalCompass Compass(Component canvas, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The backing reaches under the strip, where the marks' distances show.
        var back = UiBuild.Panel(canvas, "CompassBack", anchor, size + new Vector2(40f, 46f), position - new Vector2(0f, 16f), StripBack, SpriteShapes.RoundedPanel(16));
        back.RaycastTarget = false;
        var obj = SceneObject.Create("Compass", canvas.Transform);
        var strip = obj.AddComponent<RawImage>(r =>
        {
            r.Texture = RadarIcons.CompassStrip;
            r.RaycastTarget = false;
        });
        strip.Rect.Place(anchor, size, position, new Vector2(0.5f, 0.5f));
        var needle = UiBuild.Add<Image>(strip, "Needle", new Vector2(0.5f, 0f), new Vector2(18f, 14f), new Vector2(0f, -4f));
        needle.Sprite = SpriteShapes.ArrowUp;
        needle.Color = Needle;
        needle.RaycastTarget = false;
        var marks = SceneObject.Create("CompassMarks", strip.Transform).AddComponent<UiRect>();
        marks.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero, new Vector2(0.5f, 0.5f));
        obj.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = RadarMarkers.Compass();
            c.spawnRoot = marks.Transform;
        });
        return obj.AddComponent<HorizontalCompass>();
    }

    /// <summary>A plain round minimap: the player's arrow at the centre, blips kept inside the circle.</summary>
    public static MiniMapRadar RoundMinimap(Component canvas, Vector2 anchor, Vector2 position, float diameter, float range)
    {
        var rim = UiBuild.Add<Image>(canvas, "MinimapRim", anchor, new Vector2(diameter + 10f, diameter + 10f), position);
        rim.Sprite = SpriteShapes.Circle;
        rim.Color = MapRim;
        rim.RaycastTarget = false;
        var map = UiBuild.Add<Image>(canvas, "Minimap", anchor, new Vector2(diameter, diameter), position);
        map.Sprite = SpriteShapes.Circle;
        map.Color = MapBack;
        map.RaycastTarget = false;
        var player = UiBuild.Add<Image>(map, "PlayerArrow", new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.13f, diameter * 0.13f), Vector2.Zero);
        player.Sprite = RadarIcons.Player;
        player.RaycastTarget = false;
        map.SceneObject.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = RadarMarkers.Minimap(diameter * 0.13f);
            c.spawnRoot = map.Transform;
        });
        return map.SceneObject.AddComponent<MiniMapRadar>(r =>
        {
            r.distanceInsideView = range;
            r.circleRadar = true;
            r.targetViewSize = 0f;
        });
    }
}
