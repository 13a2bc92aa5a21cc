using Brindlewood.Analytics;
using Hearth;
using VantorDev.AnalyticsBridge;

namespace WhiskerHouse;

/// <summary>The analytics objects the scenes hold: the screen sender, the menu's visit count and the house's rooms.</summary>
public static class ScreenAnalytics
{
    public const string MenuOpenEvent = "menu.open";
    public const string MenuVisitsWord = "menu.visits";
    public const string RoomWord = "room";
    public const string LevelExitEvent = "level.exit";

    /// <summary>"Show_Screen" with the screen's name a second after the scene opens; no screen waits for a start offer yet.</summary>
    public static SceneObject AddShowScreen(string screenName) =>
        Object("ShowScreenAnalytics", o => o.AddComponent<ShowScreenAnalyticsSender>(s => s.value = screenName));

    /// <summary>"menu.open" with the number of times the menu has been opened.</summary>
    public static SceneObject AddMenuOpen() => Object("MenuOpenAnalytics", o =>
    {
        o.AddComponent<SessionCountKeySetter>(s => s.key = MenuVisitsWord);
        o.AddComponent<CustomEnableAnalyticsSender>(s =>
        {
            s.eventName = MenuOpenEvent;
            s.paramKeys = new() { MenuVisitsWord };
        });
    });

    /// <summary>"level.exit" with the room the cat was in last, sent within the level's end (a delayed send would die with it).</summary>
    public static SceneObject AddLevelExit() => Object("LevelExitAnalytics", o => o.AddComponent<CustomDestroyAnalyticsSender>(s =>
    {
        s.eventName = LevelExitEvent;
        s.paramKeys = new() { RoomWord };
        s.delay = 0f;
    }));

    private static SceneObject Object(string name, Action<SceneObject> build)
    {
        var o = new SceneObject(name);
        build(o);
        return o;
    }
}
