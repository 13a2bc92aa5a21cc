using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The dress room, a window over a level: the player's cat in a portrait, the hat and collar tabs (W, E), arrows,
/// the buy panel (B) and the fish balance, with the heads-up minimap hidden meanwhile; "Done" dresses the cat in what is chosen and goes back to play, "Change cat"
/// goes to the cat-select screen. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class DressRoom
{
    public const string Id = "DressRoomWindow";
    public const int PortraitSize = 512;

    private static readonly Color Card = new(0.98f, 0.95f, 0.88f, 0.97f);
    private static readonly Color CardInk = new(0.27f, 0.17f, 0.1f);

    public static WindowAsset Asset() => DataAsset.Create<WindowAsset>(Id, a =>
    {
        a.id = Id;
        a.mobileWindow = new ObjectTemplate(Id, Build);
    });

    private static SceneObject Build()
    {
        var root = new SceneObject(Id);
        var rect = root.AddComponent<UiRect>();
        rect.Stretch();
        UiBuild.FullScreen(rect, "Dim", new Color(0f, 0f, 0f, 0.45f));
        var card = UiBuild.Panel(rect, "Card", new Vector2(0.5f, 0.5f), new Vector2(1500, 860), Vector2.Zero, Card, SpriteShapes.RoundedPanel(34));
        var title = UiBuild.Text(card, "Title", new Vector2(0.5f, 1f), new Vector2(800, 80), new Vector2(0, -60), "[dress_title]", 54, CardInk, bold: true);
        title.SceneObject.AddComponent<LocalizeUIText>();

        // The portrait: a camera of its own looks at the player's cat while the room is open.
        var frame = UiBuild.Panel(card, "PortraitFrame", new Vector2(0f, 0.5f), new Vector2(580, 580), new Vector2(360, -10), AccessoryScreenUi.TabBrown, SpriteShapes.RoundedPanel(24));
        var portrait = UiBuild.Add<RawImage>(frame, "Portrait", new Vector2(0.5f, 0.5f), new Vector2(540, 540), Vector2.Zero);
        portrait.RaycastTarget = false;
        root.AddComponent<DressRoomPortrait>(p => { p.image = portrait; p.size = PortraitSize; });

        var appearance = catSpawner.PlayerTransform?.SceneObject.GetComponent<Appearance>();
        var hats = AccessoryScreenUi.MenuState("DressHatsMenu", Appearance.HatKey, active: false);
        var collars = AccessoryScreenUi.MenuState("DressCollarsMenu", Appearance.CloakKey, active: false);
        var hatTab = AccessoryScreenUi.Tab<HatMenuButton>(card, "HatTab", new Vector2(0.5f, 1f), new Vector2(190, -170), "accessory_tab_hat", hats);
        AccessoryScreenUi.Tab<CollarMenuButton>(card, "CollarTab", new Vector2(0.5f, 1f), new Vector2(470, -170), "accessory_tab_collar", collars);
        AccessoryScreenUi.FishBalance(card, new Vector2(1f, 1f), new Vector2(-170, -60));
        Menu(root, "HatMenu", hats, appearance?.Hats, GameAccessories.Hats);
        Menu(root, "CollarMenu", collars, appearance?.Cloaks, GameAccessories.Collars);

        var left = AccessoryScreenUi.Arrow(card, "LeftArrow", left: true, new Vector2(0.5f, 0.5f), new Vector2(60, 120), "A / ←", CardInk);
        var right = AccessoryScreenUi.Arrow(card, "RightArrow", left: false, new Vector2(0.5f, 0.5f), new Vector2(600, 120), "D / →", CardInk);
        AccessoryScreenUi.BuyPanel(card, new Vector2(0.5f, 0f), new Vector2(330, 290));
        var done = UiBuild.LabelButton(card, "DoneButton", new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(520, 90), AccessoryScreenUi.PlayOrange, "[dress_done]", 42);
        done.SceneObject.AddComponent<ButtonClose>();
        var menu = UiBuild.LabelButton(card, "MenuButton", new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(140, 90), AccessoryScreenUi.TabBrown, "[dress_change_cat]", 38);

        root.AddComponent<DressRoomWindow>(w => w.IdWindow = Id);
        root.AddComponent<HidesWhileShown>(h => h.objectName = HudMinimap.FrameName);
        root.AddComponent<SwitchManagerDressRoom>(m =>
        {
            m.btnPlay = done;
            m.btnMenu = menu;
            m.btnLeft = left;
            m.btnRight = right;
            m.BtnSwitchHat = hatTab;
            // The room dresses the cat the level holds: its two menus are the hat and the collar.
            m.neededInitControllers = 2;
            m.menuStates = [hats, collars];
            m.menuSceneName = SwitchCatScene.SceneName;
        });
        return root;
    }

    private static void Menu(SceneObject root, string name, AccessoryMenuState state, AccessoriesHolder? holder, IEnumerable<ItemAccessory> items) =>
        SceneObject.Create(name, root.Transform).AddComponent<AccessoriesChangeController>(c =>
        {
            if (holder is not null) c.accessoriesHolder = [holder];
            c.accessoryList = items.Cast<ItemAccessory?>().ToList();
            c.thisMenu = state;
            c.currencyData = GameCurrencies.Fishes;
        });
}
