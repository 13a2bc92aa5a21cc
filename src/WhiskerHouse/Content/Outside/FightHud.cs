/*
 * Builds the fight's screen from code and hands the pieces to the two scripts that run the fight.
 * Build takes an existing fighter and enemy, creates the bars, labels and hints through the small
 * helpers below, and stores the ones that change during play in the scripts' own fields, so little
 * of the screen has to be looked up by name later. The result panels come from MinigameScreens,
 * which in turn uses Loc and Button from here, as the bid panel does. Both canvases are returned
 * switched off, and the result buttons do nothing until MinigameScreens.Bind is called on their
 * panels.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The cat fight's screen: the player's bars (vitality, claw energy, force) at the top left, the enemy's
/// portrait and bar at the top right, the swipe hint, the strike hints over the screen's left and right
/// thirds, the claw button, the enemy's cut and the combo mark; and, on a canvas above, the win and lose
/// panels with their two buttons. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class FightHud
{
    public const string CanvasName = "CatBattleUI";
    public const string PanelsName = "CatBattlePanels";

    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.72f);
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color Life = new(0.9f, 0.25f, 0.25f);
    private static readonly Color Energy = new(0.35f, 0.7f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Paper = new(1f, 0.96f, 0.87f, 0.97f);
    private static readonly Color PaperInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Green = new(0.3f, 0.68f, 0.32f);

    /// <summary>
    /// Writes into both scripts as it goes, so they must exist before the screen is built. The
    /// caller keeps the returned objects: the two canvases to show and hide, the win and lose
    /// panels, and the champion line inside the win panel.
    /// </summary>
    public static (SceneObject Ui, SceneObject Panels, SceneObject Win, SceneObject Lose, SceneObject Champion) Build(MainCatScript fighter, EnemyCat enemy)
    {
        var canvas = UiBuild.Canvas(CanvasName, sortOrder: 6);
        var topLeft = new Vector2(0f, 1f);
        var player = UiBuild.Panel(canvas, "PlayerPanel", topLeft, new Vector2(520, 230), new Vector2(300, -155), Back, SpriteShapes.RoundedPanel(24));
        player.RaycastTarget = false;
        Loc(player, "You", new Vector2(0.5f, 1f), new Vector2(480, 50), new Vector2(0, -34), "fight_you", 36, Gold);
        // Bar returns the coloured fill rather than its dark backing, so the fighter holds the
        // image whose FillAmount changes. The current and starting numbers are separate labels,
        // which lets one change without rewriting the other.
        fighter.LivesIcon = Bar(player, "Lives", new Vector2(0, 2), 440, Life);
        fighter.LiveValue = Value(player, "LiveValue", new Vector2(-60, 2));
        fighter.LiveStartValue = Value(player, "LiveStartValue", new Vector2(60, 2));
        fighter.EnergyIcon = Bar(player, "Energy", new Vector2(0, -46), 440, Energy);
        fighter.EnergyValue = Value(player, "EnergyValue", new Vector2(-60, -46));
        fighter.EnergyStartValue = Value(player, "EnergyStartValue", new Vector2(60, -46));
        var force = Loc(player, "ForceLabel", new Vector2(0.5f, 0f), new Vector2(200, 40), new Vector2(-50, 24), "fight_force", 30, Ink);
        force.Alignment = BoxAlignment.MiddleRight;
        // The number is a plain text beside the localized label, so it can be overwritten without
        // touching the translated word. Right alignment of the label and left alignment here keep
        // the two together whatever the length of the translation.
        fighter.ForceStartValue = UiBuild.Text(player, "ForceStartValue", new Vector2(0.5f, 0f), new Vector2(160, 40), new Vector2(140, 24), "50", 32, Gold, bold: true);
        fighter.ForceStartValue.Alignment = BoxAlignment.MiddleLeft;

        var topRight = new Vector2(1f, 1f);
        var enemyPanel = UiBuild.Panel(canvas, "EnemyPanel", topRight, new Vector2(520, 230), new Vector2(-300, -155), Back, SpriteShapes.RoundedPanel(24));
        enemyPanel.RaycastTarget = false;
        var icon = UiBuild.Add<Image>(enemyPanel, "EnemyLivesIcon", new Vector2(0f, 0.5f), new Vector2(150, 150), new Vector2(95, 0));
        icon.RaycastTarget = false;
        // The first read of Portraits paints the whole set. The icon component then receives the
        // same cached array, whose index is the enemy's level.
        icon.Sprite = FightLooks.Portraits[0];
        icon.SceneObject.AddComponent<EnemyCatIcon>(i => i.catIcons = FightLooks.Portraits);
        // The portrait's first child is the enemy's bar, and its label shows the enemy's vitality.
        Bar(icon, "EnemyLives", new Vector2(255, 20), 300, Life);
        // Bar comes before these labels because its backing has to be the portrait's first child;
        // the fill lies one level deeper, inside EnemyLivesBack. Its result is not stored, so the
        // portrait's children are the way to reach it.
        Value(icon, "EnemyValue", new Vector2(195, 20));
        Value(icon, "EnemyStartValueVit", new Vector2(315, 20));
        var enemyForce = Loc(icon, "EnemyForceLabel", new Vector2(0.5f, 0.5f), new Vector2(200, 40), new Vector2(165, -40), "fight_force", 30, Ink);
        enemyForce.Alignment = BoxAlignment.MiddleRight;
        var enemyForceValue = UiBuild.Text(icon, "EnemyStartValueForce", new Vector2(0.5f, 0.5f), new Vector2(120, 40), new Vector2(335, -40), "10", 32, Gold, bold: true);
        enemyForceValue.Alignment = BoxAlignment.MiddleLeft;
        // Both scripts get the same portrait object, so a change made through one is seen by the
        // other.
        fighter.EnemyLivesIcon = icon.SceneObject;
        enemy.EnemyLivesIcon = icon.SceneObject;

        // The swipe hint: an arrow pointing up over the ring.
        var arrow = UiBuild.Add<Image>(canvas, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(160, 160), new Vector2(0, -120));
        arrow.Sprite = SpriteShapes.ArrowUp;
        arrow.Color = Gold;
        arrow.RaycastTarget = false;
        Loc(arrow, "Hint", new Vector2(0.5f, 0f), new Vector2(900, 60), new Vector2(0, -40), "fight_swipe_hint", 44, Ink);
        fighter.Arrow = arrow.SceneObject;

        var strikeHint = UiBuild.Panel(canvas, "PussyPaws", new Vector2(0.5f, 0f), new Vector2(900, 64), new Vector2(0, 56), Back, SpriteShapes.RoundedPanel(20));
        strikeHint.RaycastTarget = false;
        Loc(strikeHint, "Hint", new Vector2(0.5f, 0.5f), new Vector2(880, 60), Vector2.Zero, "fight_strike_hint", 36, Ink);
        fighter.PussyPaws = strikeHint.SceneObject;
        // Anchors of 0.2 and 0.8 put the paws at x = 384 and x = 1536 of the 1920-wide canvas,
        // inside the left third (0 to 640) and the right third (1280 to 1920). The key badges use
        // the same fractions and so stand in line with them.
        fighter.LeftHand = Paw(canvas, "LeftHand", new Vector2(0.2f, 0.5f)).SceneObject;
        fighter.RightHand = Paw(canvas, "RightHand", new Vector2(0.8f, 0.5f)).SceneObject;
        fighter.LeftHandButton = KeyBadge(canvas, "LeftHandButton", new Vector2(0.2f, 0f), "A / ←").SceneObject;
        fighter.RightHandButton = KeyBadge(canvas, "RightHandButton", new Vector2(0.8f, 0f), "D / →").SceneObject;

        var claw = UiBuild.Panel(canvas, "Claw", new Vector2(0.5f, 0f), new Vector2(170, 170), new Vector2(0, 210), Back, SpriteShapes.Circle);
        // The disc stays a raycast target because the button's presses land on it, while the image
        // and the hint laid over it have theirs off and do not take the press.
        claw.SceneObject.AddComponent<Button>().OnClick.AddListener(fighter.AtackClaw);
        var clawImage = UiBuild.Add<Image>(claw, "ClawImage", new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0, 8));
        clawImage.Sprite = FightLooks.Claws;
        clawImage.RaycastTarget = false;
        var clawHint = UiBuild.Panel(claw, "ClawHint", new Vector2(0.5f, 0f), new Vector2(260, 44), new Vector2(0, -26), Back, SpriteShapes.RoundedPanel(14));
        clawHint.RaycastTarget = false;
        Loc(clawHint, "Text", new Vector2(0.5f, 0.5f), new Vector2(250, 40), Vector2.Zero, "fight_claws", 28, Ink);
        fighter.Claw = claw.SceneObject;
        fighter.ClawImage = clawImage;

        var cut = UiBuild.Add<Image>(canvas, "Cut", new Vector2(0.5f, 0.5f), new Vector2(420, 420), new Vector2(0, 60));
        cut.Sprite = FightLooks.Cut;
        cut.RaycastTarget = false;
        fighter.cut = cut.SceneObject;
        fighter.Yuppi = Loc(canvas, "Yuppi", new Vector2(0.5f, 0.5f), new Vector2(600, 110), new Vector2(0, 260), "fight_combo", 90, Gold).SceneObject;

        var (panels, win, lose, champion) = Panels();
        // Only the canvas is switched off. The arrow, strike hints, cut and combo mark keep their
        // own active flags on, so they appear together with the canvas unless they are hidden
        // first.
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, panels, win, lose, champion);
    }

    private static (SceneObject Canvas, SceneObject Win, SceneObject Lose, SceneObject Champion) Panels()
    {
        var (canvas, win, lose) = MinigameScreens.Results(PanelsName, "fight_win_title", "fight_win_text", "fight_lose_title", "fight_lose_text", "fight_again");
        // Relies on the win panel's root object carrying the Image that MinigameScreens.Result
        // made. The line sits 60 below the result text, which is also 60 high, so the two rows
        // touch without overlapping.
        var champion = Loc(win.GetComponent<Image>()!, "Champion", new Vector2(0.5f, 0.5f), new Vector2(760, 60), new Vector2(0, -20), "fight_champion", 30, PaperInk);
        // The win and lose panels are already off on their own, so showing a result takes two
        // steps: activate this canvas and then the panel.
        canvas.SetActive(false);
        return (canvas, win, lose, champion.SceneObject);
    }

    /// <summary>
    /// Makes a labelled button with no action. The caller either adds a listener to the returned
    /// button or finds it later by its object name, as MinigameScreens.Bind does, so the name
    /// matters.
    /// </summary>
    internal static Button Button(Component parent, string name, Vector2 at, string key, Color color)
    {
        var image = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), new Vector2(340, 100), at, color, SpriteShapes.RoundedPanel(30));
        var button = image.SceneObject.AddComponent<Button>();
        Loc(image, "Label", new Vector2(0.5f, 0.5f), new Vector2(320, 90), Vector2.Zero, key, 40, Ink).RaycastTarget = false;
        return button;
    }

    internal static UiText Loc(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 at, string key, float fontSize, Color color)
    {
        // The key travels in the text itself: "fight_you" becomes "[fight_you]". The localizing
        // component below is added without settings, so this bracketed text is all it has to go
        // by, and it must be set first.
        var text = UiBuild.Text(parent, name, anchor, size, at, "[" + key + "]", fontSize, color, bold: true);
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<LocalizeUIText>();
        return text;
    }

    private static Image Bar(Component parent, string name, Vector2 at, float width, Color color)
    {
        var back = UiBuild.Panel(parent, name + "Back", new Vector2(0.5f, 0.5f), new Vector2(width, 40), at, new Color(0f, 0f, 0f, 0.45f), SpriteShapes.RoundedPanel(12));
        back.RaycastTarget = false;
        // The fill is 8 units narrower and 8 lower than its backing, which leaves a dark rim: a
        // 440-wide bar gets a 432 by 32 fill.
        var bar = UiBuild.Add<Image>(back, name, new Vector2(0.5f, 0.5f), new Vector2(width - 8, 32), Vector2.Zero);
        bar.Sprite = SpriteShapes.White;
        bar.Color = color;
        // A filled image is cut off by FillAmount instead of being resized, so 0.5 shows half of
        // the bar and 1 the whole of it.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        bar.RaycastTarget = false;
        return bar;
    }

    private static UiText Value(Component parent, string name, Vector2 at)
    {
        var text = UiBuild.Text(parent, name, new Vector2(0.5f, 0.5f), new Vector2(120, 40), at, "0", 30, Ink, bold: true);
        text.RaycastTarget = false;
        // The object's name decides the alignment, so renaming a label can move its text.
        // "LiveValue" is right-aligned and "LiveStartValue" left-aligned; with boxes 120 wide
        // placed 120 apart, the two numbers meet in the middle. "EnemyStartValueVit" does not end
        // in "StartValue" and needs the second test.
        text.Alignment = name.EndsWith("StartValue", StringComparison.Ordinal) || name.EndsWith("Vit", StringComparison.Ordinal) ? BoxAlignment.MiddleLeft : BoxAlignment.MiddleRight;
        return text;
    }

    private static Image Paw(Canvas canvas, string name, Vector2 anchor)
    {
        var paw = UiBuild.Add<Image>(canvas, name, anchor, new Vector2(220, 220), Vector2.Zero);
        paw.Sprite = SpriteShapes.Paw;
        paw.Color = new Color(1f, 1f, 1f, 0.35f);
        paw.RaycastTarget = false;
        return paw;
    }

    private static Image KeyBadge(Canvas canvas, string name, Vector2 anchor, string keys)
    {
        var badge = UiBuild.Panel(canvas, name, anchor, new Vector2(200, 70), new Vector2(0, 120), Back, SpriteShapes.RoundedPanel(20));
        badge.RaycastTarget = false;
        // The key names are shown as given, without Loc, since they are not translated.
        UiBuild.Text(badge, "Keys", new Vector2(0.5f, 0.5f), new Vector2(190, 60), Vector2.Zero, keys, 36, Ink, bold: true).RaycastTarget = false;
        return badge;
    }
}
