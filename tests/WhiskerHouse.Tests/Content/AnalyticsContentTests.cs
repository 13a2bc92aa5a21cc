using CustomCode;
using Hearth;
using NativePlugins;
using WhiskerHouse.Tests.Foundation;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Content;

/// <summary>The game's analytics as the scenes hold them: the persistent object, the screens, the menu and the house's rooms.</summary>
public sealed class AnalyticsContentTests : StartupTest
{
    private readonly List<AnalyticsCall> calls = new();

    public AnalyticsContentTests()
    {
        var standIn = new AnalyticsStandIn(() => DataDirectory);
        standIn.Called += calls.Add;
        JavaRuntime.Register(standIn);
        // An http address that is not loopback is refused at once: the client goes on offline, with the packaged default.
        WritePackageFile(TibParseJsonConfig.AppConfigFile, ValidAppConfig.Replace("https://config.example.invalid", "http://config.example.invalid"));
        WritePackageFile(TibParseJsonConfig.DefaultConfigFile, ValidDefaultConfig);
    }

    /// <summary>
    /// Built anew from calls at each use, so it shows what has been sent up to that moment.
    /// </summary>
    private List<string> Sent => calls.Select(c => c.Name).ToList();

    private void StartWithAnalytics(string firstScene = "Loading")
    {
        StartGame([DataAsset.Create<QSTconfigsHandler>("QSTconfigsHandler"), DataAsset.Create<AnalyticsManager.EventManager>("EventManager")], firstScene: firstScene);
        // The configuration client finishes over several frames. The wait ends as soon as it is
        // ready and fails the test if the limit of 600 runs out; the half second after it gives
        // the opening events time to go out.
        Assert.True(Host.RunUntil(() => OrvoResourcesManager.isInit, 600));
        Host.RunFor(0.5);
    }

    [Fact]
    public void The_analytics_object_opens_the_session_through_the_plugin_which_also_hears_the_configuration_client()
    {
        StartWithAnalytics();

        Assert.Equal(["InitBalance", "StartSession"], Sent.Take(2));
        Assert.Equal(2, Sent.Count(n => n == "qst.inited"));
        var info = calls.Single(c => c.Name == "session.info");
        // Compares the full data in order, so a field added to session.info fails here, while the
        // play test looks only at the first one.
        Assert.Equal(["session.Number=1", "session.Today=1", "time.total=0:0:0"], info.Data.Select(e => e.Key + "=" + e.Value));
        var analytics = SceneObject.Find(AnalyticsObject.ObjectName);
        Assert.NotNull(analytics);
        Assert.Same(Engine.Scenes.PersistentScene, analytics!.Scene);
        // A second bridge object would mean that the analytics had been set up twice.
        Assert.Single(SceneObject.FindAll<VantorDev.AnalyticsBridge.AnaliticsBridge>());
    }

    [Fact]
    public void Nothing_sent_holds_the_device_id()
    {
        StartWithAnalytics();
        string id = Engine.Application.DeviceUniqueIdentifier;
        Assert.NotEmpty(calls);
        // Searches names and values of the recorded calls; the check above makes sure there is
        // something to search.
        Assert.DoesNotContain(calls, c => c.Name.Contains(id) || c.Data.Any(e => e.Value.Contains(id)));
    }

    [Fact]
    public void The_menu_reports_its_screen_and_counts_its_visits()
    {
        // The start below loads the menu by its name, so the scene has to be registered first.
        Engine.Scenes.Register(new MenuScene());
        StartWithAnalytics(MenuScene.SceneName);
        Host.RunFor(1.2);

        Assert.Equal("menu.visits=1", string.Join(",", calls.Single(c => c.Name == "menu.open").Data.Select(e => e.Key + "=" + e.Value)));
        Assert.Equal("Screen_Name=Menu", string.Join(",", calls.Single(c => c.Name == "Show_Screen").Data.Select(e => e.Key + "=" + e.Value)));
    }

    [Fact]
    public void The_house_writes_the_cats_room_and_reports_it_when_the_level_ends()
    {
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.Register(new MenuScene());
        // A completed house keeps every door open, so the kitchen is open without a mission.
        Preferences.SetInt(HouseLevel.SceneName + DoorsController.CompletedSuffix, 1);
        StartWithAnalytics(HouseLevel.SceneName);
        Assert.Equal("hall", GetAnalyticsWord("room"));

        // The cat walks left along the hall, a little forward, and left again through the kitchen door.
        var input = Hearth.Input.InputSystem.Install(Engine);
        input.Play(Hearth.Input.InputScript.Parse("""
            [ {"press": "<Keyboard>/a"}, {"waitSeconds": 1.0}, {"release": "<Keyboard>/a"},
              {"press": "<Keyboard>/w"}, {"waitSeconds": 0.23}, {"release": "<Keyboard>/w"},
              {"press": "<Keyboard>/a"}, {"waitSeconds": 1.5}, {"release": "<Keyboard>/a"} ]
            """, input));
        // The key holds take 1.0 + 0.23 + 1.5 = 2.73 seconds, so three seconds play the whole
        // walk.
        Host.RunFor(3);
        Assert.Equal("kitchen", GetAnalyticsWord("room"));
        Host.RunFor(1.2);
        // Loading the menu ends the house level, and that is what sends level.exit with the room
        // last written.
        Engine.Scenes.LoadNow(MenuScene.SceneName);

        var exit = calls.Single(c => c.Name == "level.exit");
        Assert.Equal("room=kitchen", string.Join(",", exit.Data.Select(e => e.Key + "=" + e.Value)));
        // The name is tested first because Single throws on an event with more than one field,
        // such as session.info.
        Assert.Contains(calls, c => c.Name == "Show_Screen" && c.Data.Single().Value == "House");
    }

    [Fact]
    public void Only_the_cat_can_enter_a_room_zone()
    {
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        var physics = PhysicsSystem.For(Engine);
        Assert.True(physics.LayersCollide(HouseLevel.RoomZoneLayer, CatTemplates.PlayerLayer));
        // Layer 0 and the zones themselves are shut out, so neither objects on that layer nor a
        // neighbouring zone can change the reported room.
        Assert.False(physics.LayersCollide(HouseLevel.RoomZoneLayer, 0));
        Assert.False(physics.LayersCollide(HouseLevel.RoomZoneLayer, HouseLevel.RoomZoneLayer));
    }
}
