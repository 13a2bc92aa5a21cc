using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.MiniMap;
using RadarComponents;

namespace WhiskerHouse;

/// <summary>
/// The heads-up minimap at the top right, over the coin and fish panel: the top-down camera's picture turning under a round window in a dark
/// plate, the paw of the cat at its centre and the radar's markers over it. It needs the level's minimap camera
/// and its zone switcher; a level without them logs one error and shows no minimap.
/// </summary>
internal static class HudMinimap
{
    public const string Name = "CatMinimap";
    public const string FrameName = "MinimapFrame";
    public const float Diameter = 230f;
    public static readonly Vector2 Position = new(-176f, -154f);
    /// <summary>Where the coin and fish panel sits: under the minimap.</summary>
    public static readonly Vector2 MoneyPosition = new(-176f, -373f);
    private const float Plate = 256f;
    private static readonly Color PlateColour = new(0.2f, 0.15f, 0.12f);
    private static readonly Color Rim = new(1f, 0.97f, 0.9f, 0.85f);
    private static readonly Color PawColour = new(1f, 0.97f, 0.9f);

    private static readonly UiSprite Porthole = SpriteShapes.Rasterize("MinimapPorthole", 128, 128, default,
        (p, px) => MathF.Max(Sdf.Box(p, Vector2.Zero, Vector2.One, 0.22f), -Sdf.Circle(p, Vector2.Zero, Diameter / Plate)));

    public static void Build(UiRect parent)
    {
        var switcher = SceneObject.FindFirst<MiniMapImageSwitcher>();
        if (switcher?.topDownCamera is not { } camera)
        {
            Log.Error("Heads-up minimap: the level has no minimap camera and zone switcher; no minimap is shown.");
            return;
        }
        var anchor = new Vector2(1f, 1f);
        var frame = UiBuild.Add<Image>(parent, FrameName, anchor, new Vector2(Plate, Plate), Position);
        frame.Color = PlateColour;
        frame.RaycastTarget = false;
        frame.SceneObject.AddComponent<Mask>(m => m.ShowGraphic = false);

        var picture = UiBuild.Add<RawImage>(frame, "MinimapPicture", new Vector2(0.5f, 0.5f), new Vector2(Diameter, Diameter), Vector2.Zero);
        picture.RaycastTarget = false;
        picture.SceneObject.AddComponent<MiniMapRawImage>(r =>
        {
            r.miniMapDataImages = switcher.miniMapDataImages;
            r.mapImage = picture;
        });
        var plate = UiBuild.Add<Image>(frame, "MinimapPlate", new Vector2(0.5f, 0.5f), new Vector2(Plate, Plate), Vector2.Zero);
        plate.Sprite = Porthole;
        plate.Color = PlateColour;
        plate.RaycastTarget = false;
        var rim = UiBuild.Add<Image>(frame, "MinimapRim", new Vector2(0.5f, 0.5f), new Vector2(Diameter + 8f, Diameter + 8f), Vector2.Zero);
        rim.Sprite = SpriteShapes.RoundedFrame(120, 4);
        rim.Color = Rim;
        rim.RaycastTarget = false;

        // The markers take the map's size from the image on its root: a clear one over the round window.
        var map = UiBuild.Add<Image>(frame, Name, new Vector2(0.5f, 0.5f), new Vector2(Diameter, Diameter), Vector2.Zero);
        map.Color = Color.Clear;
        map.RaycastTarget = false;
        var paw = UiBuild.Add<Image>(map, "Paw", new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), Vector2.Zero);
        paw.Sprite = SpriteShapes.Paw;
        paw.Color = PawColour;
        paw.RaycastTarget = false;
        map.SceneObject.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = RadarMarkers.Minimap(Diameter * 0.13f);
            c.spawnRoot = map.Transform;
        });
        map.SceneObject.AddComponent<CatMinimap>(r =>
        {
            r.circleRadar = true;
            r.targetViewSize = 0f;
            r.mapImage = picture.Transform;
            r.mapCamera = camera;
            r.cameraHeight = camera.Transform.Position.Y;
            r.switcher = switcher;
        });
    }
}
