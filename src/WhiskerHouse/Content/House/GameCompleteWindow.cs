using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.LocationProgress;
using Mossgrove.MissionView;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse;

/// <summary>
/// The window shown when every quest-giver of a level has done all its missions: "All missions done!", the line
/// that announces the location this completion unlocked, "To the locations" (the location-select screen) and
/// "Stay". It holds the game still like the briefing and Escape closes it.
/// </summary>
internal static class GameCompleteWindow
{
    public const string Id = "GameCompleteWindow";
    public const string UnlockLineName = "UnlockLine";
    public const string LocationsScene = "SwitchLocation";
    private static readonly Vector2 CardSize = new(960, 560);
    private static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.55f);
    private static readonly Color Card = new(1f, 0.96f, 0.87f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Gold = new(0.85f, 0.55f, 0.05f);
    private static readonly Color Green = new(0.25f, 0.65f, 0.3f);
    private static readonly Color Gray = new(0.55f, 0.52f, 0.5f);

    /// <summary>The window; <paramref name="unlock"/> is the location this level unlocks (none for the last), its line keyed <paramref name="unlockLineKey"/>.</summary>
    public static WindowAsset Asset(WindowAsset gameplay, LocationDataUnlock? unlock, string unlockLineKey) =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, () => Build(gameplay, unlock, unlockLineKey));
        });

    private static SceneObject Build(WindowAsset gameplay, LocationDataUnlock? unlock, string unlockLineKey)
    {
        var root = new SceneObject(Id);
        var dim = root.AddComponent<Image>(i => i.Color = Dim);
        dim.Rect.Stretch();
        root.AddComponent<UiGroup>();
        var card = UiBuild.Panel(dim, "Card", new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));

        UiBuild.LocalizedText(card, "Header", new Vector2(0, 180), new Vector2(880, 100), "[game_complete_header]", 62, Gold);
        UiBuild.LocalizedText(card, "Thanks", new Vector2(0, 70), new Vector2(840, 90), "[game_complete_text]", 34, Ink);
        // The last location unlocks nothing: its window has no unlock line.
        if (unlock is not null)
        {
            var unlockLine = UiBuild.LocalizedText(card, UnlockLineName, new Vector2(0, -30), new Vector2(860, 80), "[" + unlockLineKey + "]", 36, Green);
            unlockLine.SceneObject.SetActive(false);
            card.SceneObject.AddComponent<LocationUnlockCompleteView>(v =>
            {
                v.nextScene = new SceneNameInfo(unlock.UnlockedLocation.SceneName);
                v.textUnlockLocation = unlockLine.SceneObject;
                v.locationDataUnlock = unlock;
            });
        }

        var go = UiBuild.LabelButton(card, "LocationsButton", new Vector2(0.5f, 0f), new Vector2(400, 100), new Vector2(-220, 90), Green, "[game_complete_locations]", 38);
        go.SceneObject.AddComponent<ButtonLoadView>(b => b.NextSceneId = new SceneNameInfo(LocationsScene));
        var stay = UiBuild.LabelButton(card, "StayButton", new Vector2(0.5f, 0f), new Vector2(300, 100), new Vector2(220, 90), Gray, "[game_complete_stay]", 38);
        stay.SceneObject.AddComponent<ButtonClose>();

        root.AddComponent<MissionWindow>(w => w.gameplayWindow = gameplay);
        root.AddComponent<AnimationTransition>(t => t.timeAnimation = ResultWindow.FadeSeconds);
        return root;
    }
}
