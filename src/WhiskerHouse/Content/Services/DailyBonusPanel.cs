/*
 * Lays out the daily bonus panel and leaves its live parts to view components. The button, the
 * time left and the next date are tied to the one shared bonus item, and the granted text to that
 * item's shop data. ServiceObjects gives the same item to the handler and the wallet's receiver,
 * so panel and grant refer to the same objects. Labels are looked up once, while building.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using VantorDev.DailyBonusManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The daily bonus on screen: its title, a button that asks for it, what the last grant brought, the time left
/// (or that the world clock is awaited) and the date of the next one.
/// </summary>
public static class DailyBonusPanel
{
    /// <summary>
    /// Child positions below are tuned to this size; changing it does not move them.
    /// </summary>
    public static readonly Vector2 Size = new(560, 250);
    private static readonly Color Paper = new(0.2f, 0.16f, 0.24f, 0.9f);
    private static readonly Color Ink = new(1f, 0.96f, 0.9f);
    private static readonly Color Gold = new(1f, 0.8f, 0.4f);
    private static readonly Color Green = new(0.5f, 0.95f, 0.5f);

    public static Image Build(Component parent, Vector2 anchor, Vector2 position)
    {
        // Created on first use if the services have not asked for it yet, so the panel can be
        // built before or after them.
        var item = DailyBonusContent.Item;
        var panel = UiBuild.Panel(parent, "Daily bonus", anchor, Size, position, Paper, SpriteShapes.RoundedPanel(22));
        UiBuild.Text(panel, "Bonus title", StoreUi.Middle, new Vector2(520, 50), new Vector2(0, 90), Localizator.GetString("bonus_title"), 36, Gold, bold: true);
        // The amount goes into the translated pattern here, so the caption follows BonusFish but
        // is not rebuilt later.
        var take = StoreUi.Button(panel, "Take bonus", string.Format(Localizator.GetString("bonus_take"), DailyBonusContent.BonusFish),
            StoreUi.Middle, new Vector2(320, 70), new Vector2(-70, 25), StoreUi.Go, 30);
        take.SceneObject.AddComponent<ButtonGetBonus>(g => g.bonusItem = item);
        // Empty until the view below fills it; it begins at x 115, clear of the button, which ends
        // at 90.
        var granted = UiBuild.Text(panel, "Bonus granted", StoreUi.Middle, new Vector2(150, 60), new Vector2(190, 25), "", 40, Green, bold: true);
        granted.SceneObject.AddComponent<ConsumableBonusViewController>(v =>
        {
            v.shopData = item.ShopData;
            v.ConsumableBonusText = granted;
        });
        var remain = UiBuild.Text(panel, "Bonus time left", StoreUi.Middle, new Vector2(520, 40), new Vector2(0, -40), "", 28, Ink);
        remain.SceneObject.AddComponent<BonusRemainTimeView>(v =>
        {
            v.abstractBonus = item;
            v.waitingText = Localizator.GetString("bonus_waiting_clock");
        });
        // Label and date meet in the middle: the label is right-aligned and ends at x -40, the
        // date is left-aligned and starts at -35, so they read as one line.
        UiBuild.Text(panel, "Bonus next label", StoreUi.Middle, new Vector2(200, 36), new Vector2(-140, -85), Localizator.GetString("bonus_next"), 22, Ink)
            .Alignment = BoxAlignment.MiddleRight;
        var next = UiBuild.Text(panel, "Bonus next date", StoreUi.Middle, new Vector2(300, 36), new Vector2(115, -85), "", 22, Ink);
        next.Alignment = BoxAlignment.MiddleLeft;
        next.SceneObject.AddComponent<BonusReleaseDateView>(v =>
        {
            v.abstractBonus = item;
            v.neverTakenText = Localizator.GetString("bonus_now");
        });
        return panel;
    }
}
