/*
 * Describes the window shown at the end of a mission and builds its object tree on demand. Asset
 * wraps Build in a template, and LevelResults hands that asset to the window loader and the UI
 * manager. Build makes the dimmed background and the card, then both views, and finally the
 * controller that receives the views and their buttons. Both views start hidden, so the window
 * shows an empty card until one of them is activated.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;

namespace WhiskerHouse;

/// <summary>
/// The result window of a level: a card over the dimmed level. The win view shows "+N" (the reward just paid),
/// the coin balance and Continue, and once the level is complete the line that every door is open now; the lose
/// view shows "Time's up!" with Restart and Later. Continue also asks for an offer, at once: a delayed request would
/// die with the closing window. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class ResultWindow
{
    public const string Id = "ResultWindow";
    public const string WinViewName = "WinView";
    public const string LoseViewName = "LoseView";
    public const string RewardName = "Reward";
    public const string DoorsOpenName = "DoorsOpen";
    public const float FadeSeconds = 0.15f;
    /// <summary>
    /// A lookup key, turned into a number by OffersObject.MarkIndex when the window is built; it
    /// has to match a key known there.
    /// </summary>
    public const string OfferMarkKey = "mission_done";
    private static readonly Vector2 CardSize = new(900, 560);
    private static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.5f);
    private static readonly Color Card = new(1f, 0.96f, 0.87f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    private static readonly Color RewardGreen = new(0.2f, 0.62f, 0.25f);
    private static readonly Color LoseRed = new(0.8f, 0.25f, 0.2f);
    private static readonly Color Green = new(0.25f, 0.65f, 0.3f);
    private static readonly Color Orange = new(0.92f, 0.55f, 0.15f);
    private static readonly Color Gray = new(0.55f, 0.52f, 0.5f);

    /// <summary>
    /// The builder is passed as a delegate that captures the currency, so creating the asset makes
    /// no UI objects itself. The same Id names the asset, the template and the root object.
    /// </summary>
    public static WindowAsset Asset(CurrencyData coins) =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, () => Build(coins));
        });

    private static SceneObject Build(CurrencyData coins)
    {
        var root = new SceneObject(Id);
        var dim = root.AddComponent<Image>(i => i.Color = Dim);
        dim.Rect.Stretch();
        root.AddComponent<UiGroup>();
        var card = UiBuild.Panel(dim, "Card", new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));

        // The views come before the controller because it is wired with the objects and buttons
        // they return, not by searching for names.
        var (win, continueButton, doorsOpen) = WinView(card, coins);
        var (lose, restartButton) = LoseView(card);
        continueButton.SceneObject.AddComponent<RoroZiz.InterstitialManager.ButtonMark>(m => m.index = OffersObject.MarkIndex(OfferMarkKey));

        root.AddComponent<ResultWindowController>(w =>
        {
            w.winObject = win;
            w.loseObject = lose;
            // The doors line is handed over separately from the win view because it starts hidden
            // on its own: showing the view alone does not reveal it.
            w.winEnable = [doorsOpen];
            w.continueButtons = [continueButton];
            // Only Restart is listed. The Later button is not given to the controller, as it
            // carries its own ButtonClose.
            w.restartButtons = [restartButton];
        });
        root.AddComponent<AnimationTransition>(t => t.timeAnimation = FadeSeconds);
        return root;
    }

    /// <summary>
    /// Returns only what Build has to wire up; the reward and the balance are kept current by the
    /// components added to them here.
    /// </summary>
    private static (SceneObject View, Button Continue, SceneObject DoorsOpen) WinView(Image card, CurrencyData coins)
    {
        var view = View(card, WinViewName);
        UiBuild.LocalizedText(view, "Header", new Vector2(0, 190), new Vector2(800, 80), "[result_win_header]", 54, Ink);
        // The text is a starting value that ScoreIncrementView replaces through the reference set
        // on the next line; its prefix supplies the plus sign again, so the two should stay alike.
        var reward = UiBuild.Text(view, RewardName, new Vector2(0.5f, 0.5f), new Vector2(500, 120), new Vector2(-60, 95), "+0", 96, RewardGreen, bold: true);
        reward.SceneObject.AddComponent<ScoreIncrementView>(v => { v.text = reward; v.prefix = "+"; });
        MoneyPanel.Coin(view, new Vector2(150, 95));

        // The balance in the second toolkit's label, kept up to date by the currency.
        var balance = UiBuild.Add<Label>(view, "CoinBalance", new Vector2(0.5f, 0.5f), new Vector2(400, 60), new Vector2(0, -45));
        balance.FontSize = 40;
        balance.Alignment = BoxAlignment.MiddleCenter;
        balance.TextComponent.Color = Ink;
        // Shows the coin total from the same currency data the reward is paid into, while the
        // figure above shows only the reward.
        balance.SceneObject.AddComponent<TrellisCurrencyView>(v => v.currencyData = coins);
        UiBuild.LocalizedText(view, "BalanceCaption", new Vector2(0, 2), new Vector2(400, 40), "[result_balance]", 28, Gray);

        var doors = UiBuild.LocalizedText(view, DoorsOpenName, new Vector2(0, -105), new Vector2(800, 50), "[result_doors_open]", 32, Orange);
        // Hides just this line, so a win that does not complete the level can show the rest of the
        // view without it.
        doors.SceneObject.SetActive(false);

        // Anchored to the bottom edge of the view, unlike the reward and the balance, which are
        // anchored to the centre. On a card 560 high, 90 above the bottom is 190 below the centre.
        var go = UiBuild.LabelButton(view, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(360, 100), new Vector2(0, 90), Green, "[result_continue]", 40);
        return (view.SceneObject, go, doors.SceneObject);
    }

    private static (SceneObject View, Button Restart) LoseView(Image card)
    {
        var view = View(card, LoseViewName);
        UiBuild.LocalizedText(view, "Header", new Vector2(0, 170), new Vector2(800, 100), "[result_lose_header]", 64, LoseRed);
        UiBuild.LocalizedText(view, "Hint", new Vector2(0, 40), new Vector2(760, 110), "[result_lose_hint]", 34, Ink);
        // The two buttons are 360 apart and 320 wide, which leaves a gap of 40 between them; a
        // wider button needs a larger offset on both sides.
        var restart = UiBuild.LabelButton(view, "RestartButton", new Vector2(0.5f, 0f), new Vector2(320, 100), new Vector2(-180, 90), Orange, "[result_restart]", 40);
        var later = UiBuild.LabelButton(view, "LaterButton", new Vector2(0.5f, 0f), new Vector2(320, 100), new Vector2(180, 90), Gray, "[result_later]", 40);
        later.SceneObject.AddComponent<ButtonClose>();
        return (view.SceneObject, restart);
    }

    /// <summary>
    /// Creates a view that fills the card and is switched off at once, so the win and lose
    /// contents, which share the same space, don't appear on top of each other. Children can still
    /// be added while it is inactive.
    /// </summary>
    private static UiRect View(Image card, string name)
    {
        var view = SceneObject.Create(name, card.Transform).AddComponent<UiRect>();
        view.Stretch();
        view.SceneObject.SetActive(false);
        return view;
    }
}
