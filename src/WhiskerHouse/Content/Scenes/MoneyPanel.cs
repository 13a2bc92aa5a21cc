using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The money in the top-right corner of a level: a coin and a fish drawn in code with their counts, and each change
/// of the coins shown under them for a moment ("+30" in green, "-20" in red).
/// </summary>
internal static class MoneyPanel
{
    public const string CanvasName = "MoneyCanvas";
    public const float ChangeShowSeconds = 2f;

    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.62f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color GoldRim = new(0.78f, 0.52f, 0.08f);
    private static readonly Color FishBlue = new(0.45f, 0.75f, 0.98f);
    private static readonly Color Count = new(1f, 0.97f, 0.9f);
    private static readonly Color Rise = new(0.35f, 0.92f, 0.4f);
    private static readonly Color Fall = new(1f, 0.35f, 0.3f);

    /// <summary>Where the panel's centre sits from the top-right corner when none is given.</summary>
    public static readonly Vector2 CornerPosition = new(-176, -101);

    /// <summary>
    /// Builds the panel on its own canvas, or inside <paramref name="parent"/>, centred at <paramref name="position"/>
    /// from the top-right corner (the corner itself when not given); returns the coin count.
    /// </summary>
    public static UiText Build(CurrencyData coins, string fishKey, Component? parent = null, Vector2? position = null)
    {
        var at = position ?? CornerPosition;
        Component canvas = parent ?? UiBuild.Canvas(CanvasName, sortOrder: 4);
        var topRight = new Vector2(1f, 1f);
        var panel = UiBuild.Panel(canvas, "MoneyBack", topRight, new Vector2(300, 150), at, Back, SpriteShapes.RoundedPanel(24));
        panel.RaycastTarget = false;

        Coin(panel, new Vector2(-86, 33));
        var coinCount = CountText(panel, "CoinCount", new Vector2(40, 33));
        coinCount.SceneObject.AddComponent<TextCurrencyView>(v => v.currencyData = coins);

        Icon(panel, "Fish", new Vector2(-86, -35), 66, SpriteShapes.Fish, FishBlue);
        var fishCount = CountText(panel, "FishCount", new Vector2(40, -35));
        fishCount.SceneObject.AddComponent<fishesController>(f =>
        {
            f.key = fishKey;
            f.scoreSpr = fishCount;
        });

        var change = UiBuild.Text(canvas, "CoinChange", topRight, new Vector2(300, 60), at - new Vector2(0, 107), "", 44, Rise, bold: true);
        change.Alignment = BoxAlignment.MiddleRight;
        // The view stays on the always-active holder: it shows and hides the text's object.
        canvas.SceneObject.AddComponent<AdditionalTextCurrencyView>(v =>
        {
            v.currencyData = coins;
            v.text = change;
            v.scoreIncreaseColor = Rise;
            v.scoreDescreaseColor = Fall;
            v.showTime = ChangeShowSeconds;
        });
        change.SceneObject.SetActive(false);
        return coinCount;
    }

    /// <summary>The coin: a gold disc with a darker rim and a small shine.</summary>
    public static void Coin(Component parent, Vector2 at)
    {
        Icon(parent, "CoinRim", at, 62, SpriteShapes.Circle, GoldRim);
        Icon(parent, "Coin", at, 50, SpriteShapes.Circle, Gold);
        Icon(parent, "CoinMark", at, 30, SpriteShapes.Ring, GoldRim);
    }

    private static void Icon(Component parent, string name, Vector2 position, float size, UiSprite sprite, Color color)
    {
        var image = UiBuild.Add<Image>(parent, name, new Vector2(0.5f, 0.5f), new Vector2(size, size), position);
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static UiText CountText(Component parent, string name, Vector2 position)
    {
        var text = UiBuild.Text(parent, name, new Vector2(0.5f, 0.5f), new Vector2(180, 60), position, "0", 46, Count, bold: true);
        text.Alignment = BoxAlignment.MiddleRight;
        return text;
    }
}
