using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse;

/// <summary>
/// "SwitchLocation", the location select: a map of meadow with a path of paw prints from the first house's card
/// to the cottage's. A card plays its location when open, for one of the five energy attempts (the bar at the top
/// left); without one its Play opens the energy window. The cottage stays locked until every mission of the first
/// house is done (or the configuration opens it). Back (or Escape) returns to the cat select.
/// </summary>
internal sealed class SwitchLocationScene : SceneRecipe
{
    public const string SceneName = "SwitchLocation";
    public const string HouseCardName = "HouseCard";
    public const string House2CardName = "House2Card";
    public static readonly Vector2 HouseCardAt = new(-340, 10);
    public static readonly Vector2 House2CardAt = new(340, 10);
    public const string YardCardName = "YardCard";
    // The yard's card is smaller, right of the houses across from the tutorial's, clear of the bottom ad banner
    // that would cover its Play; it is open from the start.
    public static readonly Vector2 YardCardAt = new(800, 10);
    public const float YardCardScale = 0.55f;

    private static readonly Color Meadow = new(0.55f, 0.78f, 0.45f);
    private static readonly Color MeadowDark = new(0.47f, 0.7f, 0.4f);
    private static readonly Color PathPaw = new(0.93f, 0.86f, 0.68f, 0.85f);
    private static readonly Color Title = new(1f, 0.97f, 0.9f);
    private static readonly Color BackBrown = new(0.55f, 0.38f, 0.25f);
    private static readonly Color TitleShadow = new(0.25f, 0.35f, 0.2f, 0.75f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        SceneLook.Camera(new Vector3(0, 2, 10), Vector3.Zero, Meadow);
        AudioObjects.AddTo(scene);
        NoBanner.AddTo();
        ScreenAnalytics.AddShowScreen(SceneName);
        var canvas = UiBuild.Canvas("LocationCanvas");
        BuildMap(canvas);
        UiBuild.LocalizedText(canvas, "TitleShadow", new Vector2(4, 454), new Vector2(1200, 120), "[location_select_title]", 80, TitleShadow);
        UiBuild.LocalizedText(canvas, "Title", new Vector2(0, 460), new Vector2(1200, 120), "[location_select_title]", 80, Title);

        var map = canvas.SceneObject.AddComponent<MapManager>();
        var openEnergy = EnergyPanels.HiddenButton(canvas, "OpenEnergyWindow");
        var input = canvas.SceneObject.AddComponent<LocationSelectInput>();
        Mossgrove.LocationProgress.LocationUnlockView Card(LocationCard.Entry entry, Vector2 at)
        {
            var view = LocationCard.Build(canvas, entry, at, openEnergy, out var play, out var hidden);
            map.playButtons.Add(hidden);
            input.locations.Add((entry.Scene, play, hidden));
            return view;
        }
        Card(new LocationCard.Entry(HouseCardName, GameLocations.House, "location_card_house", LocationPictures.House, null, null), HouseCardAt);
        var remote = ConfigContent.Load<AdapterConfigBool>(ConfigContent.BalanceFolder, ConfigContent.House2Unlock);
        Card(new LocationCard.Entry(House2CardName, GameLocations.House2, "location_card_house2", LocationPictures.Cottage, GameLocations.House2Unlock, remote), House2CardAt);
        var yard = Card(new LocationCard.Entry(YardCardName, OutsideLevel.SceneName, "location_card_yard", YardCardPicture.Yard, null, null), YardCardAt);
        yard.Transform.LocalScale = new Vector3(YardCardScale, YardCardScale, 1f);
        var back = UiBuild.LabelButton(canvas, "BackButton", new Vector2(0f, 0f), new Vector2(240, 90), new Vector2(160, 80), BackBrown, "[location_back]", 40);
        back.SceneObject.AddComponent<ButtonLoadView>(b => b.NextSceneId = new SceneNameInfo(LocationSelectInput.BackScene));
        EnergyPanels.Build(canvas, map, openEnergy);
        TutorialCard.Build(canvas);
        FocusPause.AddTo(scene);
    }

    // Darker meadow patches and the paw-print path from one card to the other.
    private static void BuildMap(Canvas canvas)
    {
        UiBuild.FullScreen(canvas, "Meadow", Meadow).RaycastTarget = false;
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var patch = UiBuild.Add<Image>(canvas, "Patch" + i, new Vector2(0.5f, 0.5f), new Vector2(260 + rng.Next(200), 120 + rng.Next(80)),
                new Vector2(rng.Next(-900, 900), rng.Next(-500, 500)));
            patch.Sprite = SpriteShapes.Circle;
            patch.Color = MeadowDark;
            patch.RaycastTarget = false;
        }
        for (int i = 0; i < 7; i++)
        {
            float x = -150 + i * 50;
            var paw = UiBuild.Add<Image>(canvas, "Paw" + i, new Vector2(0.5f, 0.5f), new Vector2(36, 36), new Vector2(x, 40 + (i % 2 == 0 ? 18 : -18)));
            paw.Sprite = SpriteShapes.Paw;
            paw.Color = PathPaw;
            paw.RaycastTarget = false;
        }
    }
}
