/*
 * Builds the canvas with its row of four ability buttons and hands them, in row order, to the view
 * that turns the bubbles. Each button is a small tree made from the outside in: bubble, round
 * button, then charge, icon and key hint. The ability component goes on last because it needs
 * references to those parts. Nothing is remembered here, so each call to Build makes another
 * canvas.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.Ability;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The ability buttons, bottom right: each a round button in a speech bubble, its charge a radial fill and its key
/// under it. Hidden buttons leave no gap; every second bubble is turned half round so the tails alternate.
/// </summary>
internal static class AbilityPanel
{
    public const string CanvasName = "AbilityCanvas";
    public const float RotationAngle = 180f;
    private const float BubbleSize = 170f;
    private const float ButtonSize = 112f;
    private const float Spacing = 24f;
    private static readonly Color BubbleColor = new(1f, 1f, 1f);
    private static readonly Color ButtonBack = new(0.18f, 0.16f, 0.2f, 0.85f);

    public static void Build()
    {
        var canvas = UiBuild.Canvas(CanvasName, sortOrder: 2);
        var row = SceneObject.Create("Abilities", canvas.Transform);
        var rowRect = row.AddComponent<UiRect>();
        // Sized for exactly four bubbles and the three gaps between them: 4 * 170 + 3 * 24 = 752
        // wide. A fifth button needs this width changed too.
        rowRect.Place(new Vector2(1f, 0f), new Vector2(4 * BubbleSize + 3 * Spacing, BubbleSize + 40f), new Vector2(-40f, 60f), new Vector2(1f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = Spacing;
            g.ChildAlignment = BoxAlignment.LowerRight;
            // The group only positions the bubbles; with control and expansion off they keep the
            // BubbleSize they were made with.
            g.ControlChildWidth = false;
            g.ControlChildHeight = false;
            g.ForceExpandWidth = false;
            g.ForceExpandHeight = false;
        });
        var buttons = new List<AbstractAbilityButton>
        {
            Button<PissAbilityButton>(row, "Pee", AbilityIcons.Pee, new Color(0.95f, 0.82f, 0.2f), "[ability_pee]"),
            Button<TearAbilityButton>(row, "Tear", AbilityIcons.Tear, new Color(0.9f, 0.35f, 0.3f), "[ability_tear]"),
            Button<SpawnCheeseButton>(row, "Cheese", AbilityIcons.Cheese, new Color(1f, 0.75f, 0.25f), "[ability_cheese]"),
            Button<WhistleAbilityButton>(row, "Whistle", AbilityIcons.Whistle, new Color(0.4f, 0.75f, 0.95f), "[ability_whistle]"),
        };
        row.AddComponent<AbilityButtonRotationView>(v =>
        {
            v.abilities = buttons;
            v.rotationAngle = RotationAngle;
        });
    }

    /// <summary>
    /// The component sits on the bubble, the root of the button's tree, and takes that same object
    /// as its panel, so hiding the panel hides everything belonging to the button.
    /// </summary>
    private static T Button<T>(SceneObject row, string name, UiSprite icon, Color charge, string hintKey) where T : AbstractAbilityButton, new()
    {
        var bubble = UiBuild.Add<Image>(row.GetComponent<UiRect>()!, name + "Panel", new Vector2(0.5f, 0.5f), new Vector2(BubbleSize, BubbleSize), Vector2.Zero);
        bubble.Sprite = AbilityIcons.Bubble;
        bubble.Color = BubbleColor;
        // Raycasts are off for every graphic except the round button, so that the pointer reaches
        // the EventTrigger there and not a picture lying over it.
        bubble.RaycastTarget = false;

        // Sits 6 right of the bubble's centre and 10 above it; the hint's offset of -6 cancels the
        // sideways shift.
        var round = UiBuild.Add<Image>(bubble, name + "Button", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), new Vector2(6f, 10f));
        round.Sprite = SpriteShapes.Circle;
        round.Color = ButtonBack;
        var trigger = round.SceneObject.AddComponent<EventTrigger>();

        // 12 smaller than the button, so a rim of 6 in the back colour stays visible even at full
        // charge.
        var fill = UiBuild.Add<Image>(round, "Charge", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize - 12f, ButtonSize - 12f), Vector2.Zero);
        fill.Sprite = SpriteShapes.Circle;
        fill.Color = charge;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;

        var picture = UiBuild.Add<Image>(round, "Icon", new Vector2(0.5f, 0.5f), new Vector2(62f, 62f), Vector2.Zero);
        picture.Sprite = icon;
        picture.Color = new Color(1f, 1f, 1f);
        picture.RaycastTarget = false;

        // The key under the bubble, on a dark pill so it reads on any floor.
        var pill = UiBuild.Panel(round, "HintBack", new Vector2(0.5f, 0f), new Vector2(180f, 36f), new Vector2(-6f, -58f), new Color(0.12f, 0.1f, 0.12f, 0.75f), SpriteShapes.RoundedPanel(12));
        pill.RaycastTarget = false;
        var hint = UiBuild.Text(pill, "Hint", new Vector2(0.5f, 0.5f), new Vector2(180f, 36f), Vector2.Zero, hintKey, 24f, new Color(1f, 1f, 1f), bold: true);
        hint.RaycastTarget = false;
        // The text starts out as the bracketed key, so the localizing component has to share its
        // object.
        hint.SceneObject.AddComponent<LocalizeUIText>();

        return bubble.SceneObject.AddComponent<T>(b =>
        {
            b.trigger = trigger;
            b.image = fill;
            b.panel = bubble.SceneObject;
        });
    }
}
