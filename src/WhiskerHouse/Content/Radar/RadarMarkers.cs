using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse;

/// <summary>
/// The marker templates of the radar views. Minimap blips are centred on the point the map places, so the player's
/// arrow at the map's centre and a target at the player's feet coincide; compass and screen marks carry a distance label.
/// </summary>
public static class RadarMarkers
{
    private static readonly Color LabelColour = new(1f, 0.97f, 0.9f);
    /// <summary>A compass mark at the strip's ends stays faintly visible.</summary>
    private static readonly Color CompassEdge = new(1f, 1f, 1f, 0.3f);

    /// <summary>A minimap blip of the given size (canvas units); the dog's blip turns with the dog's heading.</summary>
    public static TargetViewTemplate Minimap(float iconSize = 30f) => new("MinimapMark", RadarMarks.Minimap, () =>
    {
        var root = new SceneObject("MinimapMark");
        var rect = root.AddComponent<UiRect>();
        var icon = Icon(root.Transform, new Vector2(0f, 1f), iconSize);
        var turn = root.AddComponent<RotateRadarMark>(r => r.markTransform = icon.Transform);
        root.AddComponent<MiniMapTargetView>(v =>
        {
            v.idIconTarget = RadarMarks.Minimap;
            v.iconTarget = icon;
            v.extensionsForView.Add(turn);
        });
        return root;
    });

    /// <summary>A mark on the compass strip with its distance under it.</summary>
    public static TargetViewTemplate Compass(float iconSize = 40f) => new("CompassMark", RadarMarks.Compass, () =>
    {
        var root = new SceneObject("CompassMark");
        root.AddComponent<UiRect>(r => r.Stretch());
        var icon = Icon(root.Transform, new Vector2(0.5f, 0.5f), iconSize);
        var distance = Label(icon, iconSize);
        root.AddComponent<HorizontalTargetView>(v =>
        {
            v.idIconTarget = RadarMarks.Compass;
            v.iconTarget = icon;
            v.arrowOut = CompassEdge;
            v.extensionsForView.Add(distance);
        });
        return root;
    });

    /// <summary>A screen-edge marker (shown only while its target is off screen) with its distance under it.</summary>
    public static TargetViewTemplate Screen(float iconSize = 56f) => new("ScreenMark", RadarMarks.Screen, () =>
    {
        var root = new SceneObject("ScreenMark");
        root.AddComponent<UiRect>(r => r.Stretch());
        var icon = Icon(root.Transform, new Vector2(0.5f, 0.5f), iconSize);
        var distance = Label(icon, iconSize);
        root.AddComponent<HudTargetView>(v =>
        {
            v.idIconTarget = RadarMarks.Screen;
            v.iconTarget = icon;
            v.extensionsForView.Add(distance);
        });
        return root;
    });

    private static Image Icon(Transform parent, Vector2 anchor, float size)
    {
        var obj = SceneObject.Create("Icon", parent);
        var image = obj.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        image.Rect.Place(anchor, new Vector2(size, size), Vector2.Zero, new Vector2(0.5f, 0.5f));
        return image;
    }

    private static DistanceViewTarget Label(Image icon, float iconSize)
    {
        var obj = SceneObject.Create("Distance", icon.Transform);
        var text = obj.AddComponent<UiText>(t =>
        {
            t.FontSize = iconSize * 0.55f;
            t.Color = LabelColour;
            t.Bold = true;
            t.Alignment = BoxAlignment.MiddleCenter;
        });
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(iconSize * 2.5f, iconSize * 0.7f), new Vector2(0f, -iconSize * 0.4f), new Vector2(0.5f, 0.5f));
        return obj.AddComponent<DistanceViewTarget>(d =>
        {
            d.textDistance = text;
            d.imageTarget = icon;
            d.changeAlphaText = true;
        });
    }
}
