/*
 * Assembles the mission briefing window as a tree of UI objects. Asset does no building itself: it
 * wraps Build in a template callback, which creates the dimmed backdrop, the card and its
 * controls. Build makes the visual parts first and wires the behaviour components on the root
 * last, because those components are handed references to the texts, buttons and icons. Header,
 * description and condition start empty and go to MissionWindowView along with the mission data.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;
using Mossgrove.MissionView;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The mission briefing: a card over the dimmed level with the mission's header, its icon, the description and
/// the condition with the time limit, a "Take" button and a close button at the top right. Positions are in the
/// 1920x1080 reference canvas, from the centre, y up.
/// </summary>
internal static class BriefingWindow
{
    /// <summary>
    /// One string names the asset, its id, the template and the root object, so all four change
    /// together.
    /// </summary>
    public const string Id = "MissionWindow";
    public const float FadeSeconds = 0.15f;
    private static readonly Vector2 CardSize = new(980, 600);
    private static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.45f);
    private static readonly Color Card = new(1f, 0.96f, 0.87f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    private static readonly Color ConditionInk = new(0.75f, 0.36f, 0.05f);
    private static readonly Color TakeGreen = new(0.25f, 0.65f, 0.3f);
    private static readonly Color CloseRed = new(0.85f, 0.35f, 0.3f);

    /// <summary>
    /// The callback captures the briefings list itself, so a build sees the entries the list holds
    /// at that moment. Both gameplay and hideAndSeek may be null and are passed on unchanged.
    /// </summary>
    public static WindowAsset Asset(List<MissionViewData> briefings, NpcContainer npcs, WindowContainer container, WindowAsset? gameplay,
        WindowAsset? hideAndSeek = null) =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, () => Build(briefings, npcs, container, gameplay, hideAndSeek));
        });

    private static SceneObject Build(List<MissionViewData> briefings, NpcContainer npcs, WindowContainer container, WindowAsset? gameplay,
        WindowAsset? hideAndSeek)
    {
        var root = new SceneObject(Id);
        var dim = root.AddComponent<Image>(i => i.Color = Dim);
        dim.Rect.Stretch();
        root.AddComponent<UiGroup>();

        var card = UiBuild.Panel(dim, "Card", new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));
        var header = UiBuild.Text(card, "Header", new Vector2(0.5f, 1f), new Vector2(CardSize.X - 180, 80), new Vector2(0, -70), "", 50, Ink, bold: true);

        var icons = new List<MissionWindowView.ImageObjectId>();
        var iconFrame = SceneObject.Create("Icons", card.Transform).AddComponent<UiRect>();
        // Measured from the card's left edge, the frame is centred at 170 and 220 wide, so it
        // covers 60 to 280. In centre coordinates it ends at -490 + 280 = -210, left of the
        // description, which starts at 135 - 300 = -165.
        iconFrame.Place(new Vector2(0f, 0.5f), new Vector2(220, 220), new Vector2(170, 30), new Vector2(0.5f, 0.5f));
        foreach (var briefing in briefings)
        {
            // The icons share one size and one place, stacked in the frame, so two active at once
            // would overlap. Each therefore starts inactive.
            var icon = UiBuild.Add<Image>(iconFrame, "Icon_" + briefing.ObjectID, new Vector2(0.5f, 0.5f), new Vector2(220, 220), Vector2.Zero);
            icon.Sprite = briefing.MissionIcon;
            icon.RaycastTarget = false;
            icon.SceneObject.SetActive(false);
            // The view gets the icon paired with its mission's id, so the match does not depend on
            // list order.
            icons.Add(new MissionWindowView.ImageObjectId { missionId = briefing.objectID, missionIcon = icon.SceneObject });
        }

        var description = UiBuild.Text(card, "Description", new Vector2(0.5f, 0.5f), new Vector2(600, 220), new Vector2(135, 60), "", 32, Ink);
        description.Alignment = BoxAlignment.UpperLeft;
        var condition = UiBuild.Text(card, "Condition", new Vector2(0.5f, 0.5f), new Vector2(600, 90), new Vector2(135, -110), "", 36, ConditionInk, bold: true);
        condition.Alignment = BoxAlignment.MiddleLeft;

        var take = UiBuild.LabelButton(card, "TakeButton", new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(0, 90), TakeGreen, "[briefing_take]", 40);
        var close = UiBuild.LabelButton(card, "CloseButton", new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(-60, -60), CloseRed, "X", 42);
        close.SceneObject.AddComponent<ButtonClose>();

        root.AddComponent<MissionWindow>(w =>
        {
            w.buttonClose = close;
            w.gameplayWindow = gameplay;
        });
        root.AddComponent<AnimationTransition>(t => t.timeAnimation = FadeSeconds);
        root.AddComponent<WindowComponentInitializer>(i => i.windowContainer = container);
        // The icons were made from this same briefings list, so every mission given to the view
        // here has an icon entry.
        root.AddComponent<MissionWindowView>(v =>
        {
            v.missionData = briefings;
            v.header = header;
            v.descriptions = description;
            v.condition = condition;
            v.questButton = take;
            v.npcContainer = npcs;
            v.missionIcons = icons;
            v.hideAndSeekObjectsWindow = hideAndSeek;
        });
        return root;
    }
}
