/*
 * Loads the house level and checks that the map picture, the top-down camera's field of view and
 * the radar's range change together when the zone changes. The zone is the value of the switcher's
 * progress data; tests set it directly or move the cat into a trigger. The remaining tests compare
 * camera, radar marks and picture rotation with the cat's own transform. Each test calls Load
 * first, because the constructor only registers the level.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Mossgrove.MiniMap;

namespace WhiskerHouse.Tests.Progression.MiniMap;

/// <summary>The house's minimap: its zones, the top-down camera's view and the radar's range over it.</summary>
public sealed class CatMinimapTests : EngineTest
{
    public CatMinimapTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
    }

    /// <summary>
    /// Writes the stored zone before loading, so the scene meets it on start. The key ends in the
    /// scene's name, which keeps one level's zone apart from another's.
    /// </summary>
    private void Load(int storedZone = 0)
    {
        Preferences.SetInt(HouseMinimap.ZoneKey + "_" + HouseLevel.SceneName, storedZone);
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(3);
    }

    private static MiniMapImageSwitcher Switcher => SceneObject.FindFirst<MiniMapImageSwitcher>()!;
    private static CatMinimap Map => SceneObject.FindFirst<CatMinimap>()!;

    [Fact]
    public void A_new_scene_starts_on_zone_0_whatever_zone_was_stored()
    {
        Load(storedZone: 1);

        var set = Switcher.currentMiniMapDataImages!;
        Assert.Same(set.locationsMaps[0], Switcher.mapRenderer!.Material.Texture);
        Assert.Equal(HouseMinimap.CameraFieldOfView, Switcher.topDownCamera!.FieldOfView);
        // The range is checked against the map's own function and, on the next line, against the
        // bare trigonometry, so an error inside the function cannot hide. Height 18 with a 60
        // degree view gives 18 * tan(30°), about 10.39 units.
        Assert.Equal(CatMinimap.GroundHalfWidth(18f, 60f), Map.distanceInsideView, 0.001f);
        Assert.Equal(18f * MathF.Tan(MathF.PI / 6f), Map.distanceInsideView, 0.001f);
    }

    [Fact]
    public void A_zone_shows_its_picture_with_the_close_view_and_zone_0_restores_the_authored_view()
    {
        Load();
        var set = Switcher.currentMiniMapDataImages!;
        // Adds a third picture so that index 2 is valid and index 7, used below, is still out of
        // range.
        set.locationsMaps.Add(new ImageTexture(4, 4, "Third"));

        Switcher.progressData!.Value = 2;
        Assert.Same(set.locationsMaps[2], Switcher.mapRenderer!.Material.Texture);
        Assert.Equal(MiniMapImageSwitcher.NEW_FOV, Switcher.topDownCamera!.FieldOfView);
        // The close view has a half angle of 10 degrees, so the range shrinks to 18 * tan(10°),
        // about 3.17 units.
        Assert.Equal(18f * MathF.Tan(10f * MathF.PI / 180f), Map.distanceInsideView, 0.001f);

        // A zone beyond the pictures changes nothing.
        Switcher.progressData.Value = 7;
        Assert.Same(set.locationsMaps[2], Switcher.mapRenderer.Material.Texture);
        Assert.Equal(MiniMapImageSwitcher.NEW_FOV, Switcher.topDownCamera.FieldOfView);

        Switcher.progressData.Value = 0;
        Assert.Same(set.locationsMaps[0], Switcher.mapRenderer.Material.Texture);
        Assert.Equal(HouseMinimap.CameraFieldOfView, Switcher.topDownCamera.FieldOfView);
    }

    [Fact]
    public void The_camera_follows_the_cat_from_above_and_only_it_sees_the_map_layer()
    {
        Load();
        var cat = catSpawner.PlayerTransform!;
        var camera = Switcher.topDownCamera!;
        Step(2);

        // The sideways position may be off by 0.2, while the height must match exactly.
        Assert.Equal(cat.Position.X, camera.Transform.Position.X, 0.2f);
        Assert.Equal(cat.Position.Z, camera.Transform.Position.Z, 0.2f);
        Assert.Equal(HouseMinimap.CameraHeight, camera.Transform.Position.Y);
        Assert.True(camera.Shows(HouseMinimap.MapLayer));
        // The separation holds both ways: the map camera does not draw layer 0, and the main
        // camera does not draw the map layer.
        Assert.False(camera.Shows(0));
        Assert.False(Camera.Main!.Shows(HouseMinimap.MapLayer));
    }

    /// <summary>
    /// The mark is placed along the cat's forward direction, so its world position differs between
    /// the two headings while its place on the radar must not.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_mark_five_units_ahead_of_the_resting_cat_sits_above_the_map_centre(float heading)
    {
        Load();
        var cat = catSpawner.PlayerTransform!;
        cat.Rotation = MathUtil.YawRotation(heading);
        var ahead = new SceneObject("Ahead");
        ahead.Transform.Position = cat.Position + cat.Forward * 5f;
        var target = RadarMarks.Add(ahead, RadarMarkKind.Mouse, moves: false);
        Step(3);

        var mark = Map.GetComponent<RadarComponents.ContainerTargetsView>()!.Targets.Single(v => ReferenceEquals(v.CurrentTarget, target));
        // The mark's point is its rectangle's top-left corner, measured from the map's top-left.
        var at = mark.GetComponent<Hearth.UI.UiRect>()!.AnchoredPosition;
        float half = HudMinimap.Diameter / 2f;
        Assert.Equal(half, at.X, 1f);
        // Zone 0 shows about 10.39 units from centre to edge, so 5 units are about 0.48 of the
        // radius. The mark then sits about 0.52 of the radius below the top edge, negative because
        // y falls downwards.
        Assert.Equal(-(half - 5f / Map.distanceInsideView * half), at.Y, 1f);
    }

    [Fact]
    public void The_picture_turns_with_the_cat_and_walking_through_the_front_door_switches_the_zone()
    {
        Load();
        var cat = catSpawner.PlayerTransform!;
        cat.Rotation = MathUtil.YawRotation(90f);
        Step(3);
        var expected = RadarComponents.RadarMath.ScreenTurn(RadarComponents.RadarMath.Heading(cat.Rotation));
        // A dot product near 1 means nearly equal rotations; 0.999 allows about 5 degrees between
        // them.
        Assert.True(Quaternion.Dot(expected, Map.mapImage!.LocalRotation) > 0.999f);

        // In from the porch: the inside picture.
        var zone = SceneObject.FindAll<MiniMapSwitcherTrigger>().Single(t => t.locationIndex == 1);
        cat.Position = zone.Transform.Position + new Vector3(0, 0.3f, 0);
        // The cat was put into the trigger's place without walking, so a few frames must pass for
        // the trigger to notice it and change the zone.
        Step(5);
        Assert.Equal(1, Switcher.progressData!.Value);
        Assert.Same(Switcher.currentMiniMapDataImages!.locationsMaps[1], Switcher.mapRenderer!.Material.Texture);
    }
}
