/*
 * Builds the window under one canvas and hands its widgets to a SubManager, which carries the
 * choice and the purchase from then on. Build lays out the panel first, then makes one card for
 * each subscription the manager holds, pairing cards, label keys and toggles by index. Each card
 * is a toggle in a shared group; turning one on tells the SubManager its item and its months. The
 * SubManager has to exist before the cards, because their listeners capture it, so its three
 * toggle fields are filled in afterwards.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The cat club's window: three period cards (1, 6 and 12 months, each with its price per month), the chosen
/// subscription's price, Join, Terms and a close cross (Escape closes it too). Built hidden; the menu's No ads button opens it.
/// </summary>
internal static class SubscriptionWindow
{
    public const int SortOrder = 26000;

    // Layout, in reference pixels from the panel's centre.
    private static readonly Vector2 PanelSize = new(1200, 800);
    private static readonly Vector2 CardSize = new(330, 300);
    /// <summary>
    /// Distance between card centres: 370 less the card width of 330 leaves a gap of 40. The outer
    /// cards reach 370 + 165 = 535 from the centre, inside the panel's half width of 600.
    /// </summary>
    private const float CardStep = 370f;
    private const float CardY = 20f;
    private static readonly Color Panel = new(0.2f, 0.16f, 0.24f, 0.97f);
    private static readonly Color Card = new(0.3f, 0.25f, 0.36f);
    private static readonly Color Chosen = new(1f, 0.72f, 0.3f, 0.4f);
    private static readonly Color Gold = new(1f, 0.8f, 0.4f);
    private static readonly Color Ink = new(1f, 0.96f, 0.9f);

    /// <summary>
    /// Label keys in the order of StoreCatalogue.Subscriptions (1, 6, 12 months). The index ties
    /// label, item and toggle together, so a change of order there has to be made here too.
    /// </summary>
    private static readonly string[] PeriodKeys = ["sub_period_1", "sub_period_6", "sub_period_12"];

    /// <summary>
    /// Takes the manager whose subscriptions fill the cards and returns the SubManager that runs
    /// the window. The manager's array must already be set, since it is read once, here.
    /// </summary>
    public static SubManager Build(StoreManager manager)
    {
        var canvas = UiBuild.Canvas("SubscriptionWindow", SortOrder);
        var shade = UiBuild.FullScreen(canvas, "Window", new Color(0.05f, 0.04f, 0.08f, 0.6f));
        var panel = UiBuild.Panel(shade, "Panel", StoreUi.Middle, PanelSize, Vector2.Zero, Panel, SpriteShapes.RoundedPanel(28));
        UiBuild.Text(panel, "Title", StoreUi.Middle, new Vector2(1000, 90), new Vector2(0, 320), Localizator.GetString("sub_title"), 64, Gold, bold: true);
        UiBuild.Text(panel, "Description", StoreUi.Middle, new Vector2(1000, 50), new Vector2(0, 245), Localizator.GetString("sub_description"), 32, Ink);
        var price = UiBuild.Text(panel, "Price", StoreUi.Middle, new Vector2(800, 70), new Vector2(0, -190), "", 48, Gold, bold: true);
        var buy = StoreUi.Button(panel, "Join", Localizator.GetString("sub_buy"), StoreUi.Middle, new Vector2(420, 90), new Vector2(0, -300), StoreUi.Go, 40);
        var terms = StoreUi.Button(panel, "Terms", Localizator.GetString("sub_terms"), StoreUi.Middle, new Vector2(220, 60), new Vector2(440, -310), StoreUi.Neutral, 28);
        var close = StoreUi.Button(panel, "Close", "X", StoreUi.Middle, new Vector2(80, 80), new Vector2(550, 350), StoreUi.Stop, 40);

        var items = manager.subscriptions;
        var group = panel.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle?[PeriodKeys.Length];
        var sub = canvas.SceneObject.AddComponent<SubManager>(s =>
        {
            s.btnClose = close;
            s.btnBuySubscription = buy;
            s.btnTermUs = terms;
            s.window = shade.SceneObject;
            s.priseSubscription = price;
            // The first item is the selection the window starts with, matching the card switched
            // on below; with an empty catalogue there is none.
            s.itemSub = items.Length > 0 ? items[0] : null;
        });
        // Stops at the shorter of the two arrays. With two items, for example, toggles[2] stays
        // null and btnOneYear gets null.
        for (int i = 0; i < PeriodKeys.Length && i < items.Length; i++)
            toggles[i] = PeriodCard(panel, i, items[i], PeriodKeys[i], StoreCatalogue.MonthsOf(items[i].id), group, sub);
        sub.btnOneMonth = toggles[0];
        sub.btnSixMonth = toggles[1];
        sub.btnOneYear = toggles[2];
        // Shows the first card as chosen without running its listener; the starting item was
        // already given through itemSub.
        toggles[0]?.SetIsOnWithoutNotify(true);
        canvas.SceneObject.AddComponent<ClubWindowKeys>(k => k.club = sub);

        SubManager.OpenTermsUs += (item, months) => Log.Info($"Subscription terms asked for {item?.id} ({months} months)");
        // Only the shade is hidden. The canvas stays active, and with it the SubManager and the
        // key handler that sit on it.
        shade.SceneObject.SetActive(false);
        return sub;
    }

    /// <summary>
    /// Makes the card at position index and returns its toggle. The months come from
    /// StoreCatalogue.MonthsOf and serve as the object's name, the price view's duration and the
    /// value reported to the SubManager.
    /// </summary>
    private static Toggle PeriodCard(Image panel, int index, ItemSubscription item, string labelKey, int months, ToggleGroup group, SubManager sub)
    {
        // Index 1 sits in the middle: 0, 1 and 2 give x = -370, 0 and 370.
        var card = UiBuild.Panel(panel, "Period " + months, StoreUi.Middle, CardSize, new Vector2((index - 1) * CardStep, CardY), Card, SpriteShapes.RoundedPanel(20));
        // The chosen card glows gold under its texts.
        var frame = UiBuild.Panel(card, "Chosen", StoreUi.Middle, CardSize, Vector2.Zero, Chosen, SpriteShapes.RoundedPanel(20));
        // The frame covers the whole card, so it must not take the pointer from the card, which is
        // the toggle's target graphic.
        frame.RaycastTarget = false;
        frame.SceneObject.Transform.SetAsFirstSibling();
        UiBuild.Text(card, "Label", StoreUi.Middle, new Vector2(300, 60), new Vector2(0, 95), Localizator.GetString(labelKey), 36, Ink, bold: true);
        var perMonth = UiBuild.Text(card, "Per month", StoreUi.Middle, new Vector2(300, 70), new Vector2(0, 5), "", 48, Gold, bold: true);
        UiBuild.Text(card, "Per month label", StoreUi.Middle, new Vector2(300, 40), new Vector2(0, -55), Localizator.GetString("sub_per_month"), 26, Ink);
        card.SceneObject.AddComponent<ViewPricePeriod>(v =>
        {
            v.itemSubscription = item;
            v.subscriptionDuration = months;
            v.period = 1;
            v.priceText = perMonth;
        });
        var toggle = card.SceneObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = card;
            t.Checkmark = frame;
            t.Group = group;
        });
        toggle.OnValueChanged.AddListener(on =>
        {
            // Choosing another card also changes the one that goes off; only the card turned on
            // may set the item.
            if (!on) return;
            sub.SwitchItemSub(item);
            sub.Period(months);
        });
        return toggle;
    }
}
