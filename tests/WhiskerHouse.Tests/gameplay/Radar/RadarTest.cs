using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse.Tests.Gameplay.Radar;

/// <summary>
/// A player with its locator and a camera behind it looking the same way (north, -z), the level's registry, and a
/// 1920x1080 canvas with one unit per pixel; every frame is one physics step of 0.02 s.
/// </summary>
public abstract class RadarTest : UiEngineTest
{
    protected RadarTest()
    {
        Host.FrameSeconds = 0.02;
        Canvas = MakeCanvas();
        Player = new SceneObject("Player");
        CameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        CameraObject.Transform.Position = new Vector3(0f, 1f, 3f);
        PlayerCamera = CameraObject.AddComponent<Camera>(c => c.FieldOfView = 60f);
        Locator = Player.AddComponent<PlayerLocator>(l => l.cameraPlayer = PlayerCamera);
        Registry = RadarMarks.AddRegistry();
        Manager = Registry.GetComponent<TargetManager>()!;
        PlayerLocator.onUpdateLocator += () => Updates++;
    }

    protected Canvas Canvas { get; }
    protected SceneObject Player { get; }
    protected SceneObject CameraObject { get; }
    protected Camera PlayerCamera { get; }
    protected PlayerLocator Locator { get; }
    protected ContainerTargetManager Registry { get; }
    protected TargetManager Manager { get; }
    /// <summary>Raises of the radar update since the test began.</summary>
    protected int Updates { get; set; }

    /// <summary>A still target at a place, shown in the given marker types (all three when none are given).</summary>
    protected Target AddTarget(Vector3 at, string id = "t", params string[] types)
    {
        var obj = new SceneObject("Target_" + id);
        obj.Transform.Position = at;
        var icon = new UiSprite("icon_" + id, 2, 2, new byte[16]);
        return obj.AddComponent<Target>(t =>
        {
            t.idTarget = id;
            t.defaultIcon = new UiSprite("default_" + id, 2, 2, new byte[16]);
            foreach (var type in types.Length == 0 ? [RadarMarks.Minimap, RadarMarks.Compass, RadarMarks.Screen] : types)
                t.targetIcons.Add(DataAsset.Create<TypeIconTarget>(type, a => { a.idType = type; a.iconTarget = icon; }));
        });
    }

    /// <summary>A rectangular minimap of the given size in the canvas's centre, with its markers under the map.</summary>
    protected MiniMapRadar Minimap(Vector2 size, float targetViewSize = 5f, bool circle = false, bool fadeOut = false, TargetViewTemplate? template = null)
    {
        var map = Add<Image>(Canvas, "Map", size);
        map.SceneObject.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = template ?? PlainMinimapMarker();
            c.spawnRoot = map.Transform;
        });
        return map.SceneObject.AddComponent<MiniMapRadar>(r =>
        {
            r.targetViewSize = targetViewSize;
            r.circleRadar = circle;
            r.targetsFadeOut = fadeOut;
        });
    }

    /// <summary>A minimap marker whose own image is its icon, as the Part lays one out.</summary>
    protected static TargetViewTemplate PlainMinimapMarker(string type = RadarMarks.Minimap) => new("Blip", type, () =>
    {
        var obj = new SceneObject("Blip");
        var image = obj.AddComponent<Image>();
        obj.AddComponent<MiniMapTargetView>(v => { v.idIconTarget = type; v.iconTarget = image; });
        return obj;
    });

    protected static ContainerTargetsView Container(AbstractRadar radar) => radar.GetComponent<ContainerTargetsView>()!;

    protected static T Marker<T>(AbstractRadar radar, int index = 0) where T : BaseTargetView => (T)Container(radar).Targets[index];

    /// <summary>The marker's rectangle: left edge from the map's left, top edge from the map's top.</summary>
    protected static Vector2 TopLeft(MiniMapTargetView blip) => new(blip.rectPositionView!.AnchoredPosition.X, -blip.rectPositionView.AnchoredPosition.Y);
}
