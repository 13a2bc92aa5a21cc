using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace WhiskerHouse;

/// <summary>
/// The mini-game hub of a level and its screens: the bid panel (title, the bid between "-" and "+", the note
/// that the fish do not cover it, Start and Back) that pops in with a scale tween, and the black screen the
/// fades darken over everything. A house gets the hub with the black screen only, for the pool.
/// </summary>
internal static class MinigameHubUi
{
    public const string HubName = "MinigameController";
    public const string BidCanvasName = "BidCanvas";
    public const string FadeCanvasName = "FadeCanvas";

    private static readonly Color Paper = new(1f, 0.96f, 0.87f, 0.97f);
    private static readonly Color PaperInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Green = new(0.3f, 0.68f, 0.32f);
    private static readonly Color Brown = new(0.45f, 0.35f, 0.28f);
    private static readonly Color FishBlue = new(0.3f, 0.6f, 0.9f);
    private static readonly Color Warning = new(0.85f, 0.2f, 0.2f);

    /// <summary>The house's hub: only the fade.</summary>
    public static minigameController BuildFadeOnly() =>
        new SceneObject(HubName).AddComponent<minigameController>(h => h.blackScreen = BlackScreen());

    /// <summary>The yard's hub with its bid panel; the heads-up objects and the start zones are the level's.</summary>
    public static minigameController Build(SceneObject[] hud, SceneObject[] startZones)
    {
        var hubObject = new SceneObject(HubName);
        var hub = hubObject.AddComponent<minigameController>(h =>
        {
            h.catSimUIElements = hud;
            h.startMissionZones = startZones;
            h.blackScreen = BlackScreen();
        });

        var canvas = UiBuild.Canvas(BidCanvasName, sortOrder: 8);
        var panel = UiBuild.Panel(canvas, "BidPanel", new Vector2(0.5f, 0.5f), new Vector2(860, 560), Vector2.Zero, Paper, SpriteShapes.RoundedPanel(36));
        panel.SceneObject.AddComponent<ScaleTweener>(t =>
        {
            t.From = new Vector3(0.6f, 0.6f, 1f);
            t.To = Vector3.One;
            t.Duration = 0.25f;
            t.Ease = Ease.OutBack;
        });
        var title = UiBuild.Text(panel, "Title", new Vector2(0.5f, 1f), new Vector2(800, 90), new Vector2(0, -75), "", 54, PaperInk, bold: true);
        FightHud.Loc(panel, "Hint", new Vector2(0.5f, 1f), new Vector2(800, 50), new Vector2(0, -140), "minigame_bid_hint", 32, Brown);

        var fish = UiBuild.Add<Image>(panel, "Fish", new Vector2(0.5f, 0.5f), new Vector2(90, 90), new Vector2(-70, 30));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        fish.RaycastTarget = false;
        var bid = UiBuild.Text(panel, "Bid", new Vector2(0.5f, 0.5f), new Vector2(160, 100), new Vector2(60, 30), "2", 72, PaperInk, bold: true);
        RoundButton(panel, "Minus", new Vector2(-280, 30), "-").OnClick.AddListener(hub.decBid);
        RoundButton(panel, "Plus", new Vector2(280, 30), "+").OnClick.AddListener(hub.incBid);
        var note = FightHud.Loc(panel, "NotEnoughFish", new Vector2(0.5f, 0.5f), new Vector2(800, 50), new Vector2(0, -70), "minigame_not_enough_fish", 36, Warning);

        FightHud.Button(panel, "Start", new Vector2(190, -180), "minigame_start", Green).OnClick.AddListener(() => hub.onStartButton(true));
        FightHud.Button(panel, "Back", new Vector2(-190, -180), "minigame_back", Brown).OnClick.AddListener(hub.EndMinigame);

        hub.title = title;
        hub.bidLabel = bid;
        hub.bidPanel = panel.SceneObject;
        hub.notEnoughFish = note.SceneObject;
        return hub;
    }

    internal static Button RoundButton(Component parent, string name, Vector2 at, string sign)
    {
        var image = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), new Vector2(120, 120), at, Brown, SpriteShapes.Circle);
        var button = image.SceneObject.AddComponent<Button>();
        UiBuild.Text(image, "Sign", new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0, 4), sign, 80, Color.White, bold: true).RaycastTarget = false;
        return button;
    }

    private static Image BlackScreen()
    {
        var canvas = UiBuild.Canvas(FadeCanvasName, sortOrder: 30);
        // It takes every press while it is up: nothing is clicked through a fade.
        return UiBuild.FullScreen(canvas, "BlackScreen", new Color(0f, 0f, 0f, 0f));
    }
}
