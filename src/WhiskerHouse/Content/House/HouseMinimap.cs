using System.Numerics;
using Hearth;
using Mossgrove.MiniMap;

namespace WhiskerHouse;

/// <summary>
/// The house's minimap in the world: a top-down camera 18 units above the cat that sees only the map layer, the map
/// plane on that layer with two pictures painted from the level's floor and wall boxes (0: the house and the yard,
/// 1: the inside), and zone triggers on both sides of the front door.
/// </summary>
internal static class HouseMinimap
{
    public const int MapLayer = 10;
    public const float CameraHeight = 18f;
    public const float CameraFieldOfView = 60f;
    public const int PictureSize = 256;
    public const string ZoneKey = "minimap_zone";
    // The square of ground the pictures cover (x and z from, side).
    public static readonly Vector2 MapFrom = new(-20f, -12f);
    public const float MapSide = 40f;

    private static readonly Color Ground = new(0.16f, 0.2f, 0.15f);
    private static readonly Color WallInk = new(0.2f, 0.15f, 0.12f);

    /// <summary>
    /// Builds the minimap of the house for the scene of that name (the house is also built under other names); a level
    /// without a front door (the yard) has no <paramref name="doorZones"/> and keeps the outside picture.
    /// </summary>
    public static void Build(string sceneName, bool doorZones = true)
    {
        var main = Camera.Main ?? SceneObject.FindFirst<Camera>();
        if (main is not null) main.CullingMask &= ~(1 << MapLayer);

        var zone = DataAsset.Create<ProgressDataInt>("MinimapZone", z => z.prefsKey = ZoneKey + "_" + sceneName);
        var renderTexture = new RenderTexture(PictureSize, PictureSize, "MinimapTexture");
        var set = DataAsset.Create<MiniMapDataImage>("MinimapHouse", s =>
        {
            s.locationName = new SceneNameInfo(sceneName);
            s.renderTexture = renderTexture;
            s.locationsMaps = [Paint("MapHouseAndYard", inside: false), Paint("MapInside", inside: true)];
        });

        var plane = new SceneObject("MinimapPlane") { Layer = MapLayer };
        plane.Transform.Position = new Vector3(MapFrom.X + MapSide / 2f, -1f, MapFrom.Y + MapSide / 2f);
        plane.Transform.LocalScale = new Vector3(MapSide, 1f, MapSide);
        var renderer = plane.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.Material = new Material(Color.White, "MinimapPicture") { Unlit = true };
        });

        var cameraObject = new SceneObject("MinimapCamera");
        cameraObject.Transform.Position = new Vector3(0f, CameraHeight, 0f);
        // Straight down with north (-z) at the top of the picture.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = CameraFieldOfView;
            c.NearClip = 1f;
            c.FarClip = CameraHeight + 5f;
            c.CullingMask = 1 << MapLayer;
            c.TargetTexture = renderTexture;
            c.ClearColor = Ground;
            c.Depth = -10f;
        });
        cameraObject.AddComponent<MapCameraPosition>(m =>
        {
            m.mapCamera = camera;
            m.cameraPositionY = CameraHeight;
        });
        cameraObject.AddComponent<MiniMapImageSwitcher>(s =>
        {
            s.miniMapDataImages = [set];
            s.mapRenderer = renderer;
            s.progressData = zone;
            s.topDownCamera = camera;
        });

        if (!doorZones) return;
        // Walking in through the front door shows the inside; walking out shows the house and the yard.
        var zones = new SceneObject("MinimapZones").Transform;
        Zone(zones, "MinimapZoneInside", zone, 1, new Vector3(-0.9f, 0f, 6.9f), new Vector3(0.9f, 2f, 7.7f));
        Zone(zones, "MinimapZoneYard", zone, 0, new Vector3(-1.6f, 0f, 8.4f), new Vector3(1.6f, 2f, 9.2f));
    }

    private static void Zone(Transform parent, string name, ProgressDataInt zone, int index, Vector3 from, Vector3 to)
    {
        var trigger = HouseBuilder.Trigger(parent, name, SceneObject.Untagged, from, to);
        trigger.Layer = HouseLevel.RoomZoneLayer;
        trigger.AddComponent<MiniMapSwitcherTrigger>(t =>
        {
            t.progressData = zone;
            t.locationIndex = index;
        });
    }

    /// <summary>Paints the level's floors, lawn and walls seen from above, north at the top.</summary>
    private static ImageTexture Paint(string name, bool inside)
    {
        var picture = new ImageTexture(PictureSize, PictureSize, name);
        Fill(picture, new Vector2(MapFrom.X, MapFrom.Y), new Vector2(MapFrom.X + MapSide, MapFrom.Y + MapSide), Ground);
        var renderers = SceneObject.FindAll<ShapeRenderer>();
        foreach (var r in renderers)
        {
            string n = r.SceneObject.Name;
            bool floor = n.EndsWith("Floor", StringComparison.Ordinal) || n == "Lawn" || n == "Porch";
            if (!floor) continue;
            var colour = r.Color;
            // Inside, the yard fades so the rooms stand out.
            if (inside && n is "Lawn" or "Porch") colour = new Color(colour.R * 0.35f, colour.G * 0.35f, colour.B * 0.35f);
            FillBounds(picture, r.WorldBounds, colour);
        }
        foreach (var r in renderers)
        {
            string n = r.SceneObject.Name;
            if (n.Contains("Lintel", StringComparison.Ordinal)) continue;
            if (n.Contains("Wall", StringComparison.Ordinal) || n.StartsWith("Fence", StringComparison.Ordinal))
                FillBounds(picture, r.WorldBounds, WallInk, minPixels: inside ? 2 : 1);
        }
        picture.Apply();
        return picture;
    }

    private static void FillBounds(ImageTexture picture, Aabb bounds, Color colour, int minPixels = 0) =>
        Fill(picture, new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z), colour, minPixels);

    private static void Fill(ImageTexture picture, Vector2 from, Vector2 to, Color colour, int minPixels = 0)
    {
        float scale = PictureSize / MapSide;
        int x0 = (int)MathF.Floor((from.X - MapFrom.X) * scale), x1 = (int)MathF.Ceiling((to.X - MapFrom.X) * scale);
        int y0 = (int)MathF.Floor((from.Y - MapFrom.Y) * scale), y1 = (int)MathF.Ceiling((to.Y - MapFrom.Y) * scale);
        if (x1 - x0 < minPixels) x1 = x0 + minPixels;
        if (y1 - y0 < minPixels) y1 = y0 + minPixels;
        for (int y = Math.Max(0, y0); y < Math.Min(PictureSize, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(PictureSize, x1); x++)
                picture.SetPixel(x, y, colour);
    }
}
