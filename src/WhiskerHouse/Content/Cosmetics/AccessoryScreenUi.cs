using System.Numerics;
using Brindlewood.Analytics;
using Hearth;
using Hearth.UI;
using VantorDev.AnalyticsBridge;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The pieces the cat-select screen and the dress room share: menu states, tabs with their key hints, browse arrows,
/// the buy panel, the fish balance and the purchase analytics. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class AccessoryScreenUi
{
    public const string ItemBoughtEvent = "item.bought";
    public const string ItemWord = "item.name";
    public const string FishLeftWord = "fishes";
    /// <summary>The sender waits past the place's half second, so the words it sends are the new ones.</summary>
    public const float ItemBoughtSendDelay = 0.6f;

    public static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.72f);
    public static readonly Color Ink = new(1f, 0.97f, 0.9f);
    public static readonly Color BuyGreen = new(0.25f, 0.68f, 0.3f);
    public static readonly Color PlayOrange = new(0.95f, 0.55f, 0.15f);
    public static readonly Color TabBrown = new(0.45f, 0.3f, 0.2f);
    private static readonly Color FishBlue = new(0.45f, 0.75f, 0.98f);

    public static AccessoryMenuState MenuState(string name, string prefsKey, bool active) =>
        DataAsset.Create<AccessoryMenuState>(name, s =>
        {
            s.stateName = name;
            s.prefsKey = prefsKey;
            s.IsActiveMenu = active;
        });

    /// <summary>A tab with its label ("Hat (W)") whose key is pressed through the input button T.</summary>
    public static MenuButtonController Tab<T>(Component parent, string name, Vector2 anchor, Vector2 position, string labelKey, AccessoryMenuState state)
        where T : BaseInputButton, new()
    {
        var button = UiBuild.LabelButton(parent, name, anchor, new Vector2(260, 84), position, TabBrown, "[" + labelKey + "]", 36);
        // The frame the tab lights: bright round the tab being edited, faint round the others.
        var image = UiBuild.Panel(button, "Frame", new Vector2(0.5f, 0.5f), new Vector2(268, 92), Vector2.Zero, Color.White, SpriteShapes.RoundedFrame(24, 5));
        image.RaycastTarget = false;
        var tab = button.SceneObject.AddComponent<MenuButtonController>(m =>
        {
            m.button = button;
            m.image = image;
            m.menuState = state;
        });
        button.SceneObject.AddComponent<T>();
        return tab;
    }

    /// <summary>A round arrow button with its key hint under it.</summary>
    public static Button Arrow(Component parent, string name, bool left, Vector2 anchor, Vector2 position, string hint, Color hintInk)
    {
        var image = UiBuild.Panel(parent, name, anchor, new Vector2(120, 120), position, Back, SpriteShapes.Circle);
        image.Type = ImageType.Simple;
        var button = image.SceneObject.AddComponent<Button>();
        var arrow = UiBuild.Add<Image>(image, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.Zero);
        arrow.Sprite = left ? SpriteShapes.ArrowLeft : SpriteShapes.ArrowRight;
        arrow.Color = Ink;
        arrow.RaycastTarget = false;
        UiBuild.Text(image, "Hint", new Vector2(0.5f, 0f), new Vector2(200, 40), new Vector2(0, -30), hint, 28, hintInk, bold: true);
        return button;
    }

    /// <summary>The shown item's name, description and price with the buy button (B, or the pad's south button); the button also tells analytics what is bought.</summary>
    public static BuyAccessoryPanel BuyPanel(Component parent, Vector2 anchor, Vector2 position)
    {
        var panel = UiBuild.Panel(parent, "BuyPanel", anchor, new Vector2(760, 250), position, Back, SpriteShapes.RoundedPanel(26));
        var name = UiBuild.Text(panel, "ItemName", new Vector2(0.5f, 1f), new Vector2(720, 60), new Vector2(0, -42), "", 44, Ink, bold: true);
        var description = UiBuild.Text(panel, "ItemDescription", new Vector2(0.5f, 1f), new Vector2(720, 80), new Vector2(0, -110), "", 30, Ink);
        description.Wrap = TextWrap.Wrap;
        var buy = UiBuild.LabelButton(panel, "BuyButton", new Vector2(0.5f, 0f), new Vector2(360, 84), new Vector2(0, 60), BuyGreen, "", 40);
        var price = buy.SceneObject.GetComponentInChildren<UiText>()!;
        price.Alignment = BoxAlignment.MiddleCenter;
        price.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(160, 70), new Vector2(-60, 0), new Vector2(0.5f, 0.5f));
        var fish = UiBuild.Add<Image>(buy, "Fish", new Vector2(0.5f, 0.5f), new Vector2(56, 56), new Vector2(40, 0));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        fish.RaycastTarget = false;
        var caption = UiBuild.Text(buy, "Caption", new Vector2(0.5f, 0.5f), new Vector2(120, 60), new Vector2(120, 0), "[accessory_buy]", 34, Color.White, bold: true);
        caption.SceneObject.AddComponent<LocalizeUIText>();
        buy.SceneObject.AddComponent<ButtonSetAnalyticsKeyItemName>(k => k.key = ItemWord);
        var chip = UiBuild.Panel(buy, "Key", new Vector2(1f, 0.5f), new Vector2(64, 58), new Vector2(52, 0), Back, SpriteShapes.RoundedPanel(12));
        chip.RaycastTarget = false;
        UiBuild.Text(chip, "KeyText", new Vector2(0.5f, 0.5f), new Vector2(64, 58), Vector2.Zero, "B", 32, Ink, bold: true).RaycastTarget = false;
        buy.SceneObject.AddComponent<BuyKey>(k => k.button = buy);
        return panel.SceneObject.AddComponent<BuyAccessoryPanel>(p =>
        {
            p.priceText = price;
            p.nameText = name;
            p.descriptionText = description;
            p.btnBuyAccessory = buy;
        });
    }

    /// <summary>The player's fish, the money accessories are paid in.</summary>
    public static void FishBalance(Component parent, Vector2 anchor, Vector2 position)
    {
        var panel = UiBuild.Panel(parent, "FishBalance", anchor, new Vector2(260, 90), position, Back, SpriteShapes.RoundedPanel(24));
        panel.RaycastTarget = false;
        var fish = UiBuild.Add<Image>(panel, "Fish", new Vector2(0.5f, 0.5f), new Vector2(64, 64), new Vector2(-78, 0));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        fish.RaycastTarget = false;
        var count = UiBuild.Text(panel, "FishCount", new Vector2(0.5f, 0.5f), new Vector2(150, 70), new Vector2(35, 0), "0", 46, Ink, bold: true);
        count.Alignment = BoxAlignment.MiddleRight;
        count.SceneObject.AddComponent<fishesController>(f =>
        {
            f.key = GameCurrencies.FishesId;
            f.scoreSpr = count;
        });
    }

    /// <summary>"item.bought" with the item's key and the fish left, once per item that becomes the player's.</summary>
    public static SceneObject ItemBoughtAnalytics(Transform? parent = null)
    {
        var items = GameAccessories.All.Cast<ItemAccessory?>().ToList();
        var o = SceneObject.Create("ItemBoughtAnalytics", parent);
        var item = o.AddComponent<ItemBoughtAnalyticsSetter>(s => { s.key = ItemWord; s.items = items; });
        var fishes = o.AddComponent<PlayerCurrencyAnalyticsSetter>(s => { s.key = FishLeftWord; s.currencyData = GameCurrencies.Fishes; });
        o.AddComponent<OnItemBoughtAnalyticsPlace>(p => { p.items = items; p.analyticsSetters = new() { item, fishes }; });
        o.AddComponent<CustomItemBoughtAnalyticsSender>(s =>
        {
            s.eventName = ItemBoughtEvent;
            s.items = items;
            s.delay = ItemBoughtSendDelay;
            s.paramKeys = new() { ItemWord, FishLeftWord };
        });
        return o;
    }
}
