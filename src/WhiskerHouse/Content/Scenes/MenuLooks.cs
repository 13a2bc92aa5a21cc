/*
 * Builds the menu's themed parts once and leaves the choice between them to switcher components
 * that share one theme asset. AddTo adds the component that writes the theme, then the plain
 * title, the themed title, the badge and the yard, switches the themed ones off, and last adds the
 * view that swaps plain for themed by a configuration flag. FollowTheme stands apart and gives a
 * single corner text its own switcher.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

namespace WhiskerHouse;

/// <summary>
/// The menu's seasonal looks, chosen by the configuration's "menu/look" theme: the title's colour and font, the
/// corner badge and the yard's decorations (flower beds in summer, a snowman and snow caps in winter, pumpkins and
/// fallen leaves in autumn). The theme is written on the canvas first; the themed parts sit in holders that
/// "menu/themed" switches on after it, so their switchers read the configured theme. A plain title shows until then.
/// </summary>
internal static class MenuLooks
{
    /// <summary>
    /// These ids must match the values the configuration writes into the theme. No switcher here
    /// has an entry for summer: its looks are the defaults, so a new season needs an id and an
    /// entry in each switcher that should change.
    /// </summary>
    public const string Summer = "summer", Winter = "winter", Autumn = "autumn";

    private static readonly Color SummerTitle = new(1f, 0.95f, 0.72f);
    private static readonly Color WinterTitle = new(0.86f, 0.94f, 1f);
    private static readonly Color AutumnTitle = new(1f, 0.7f, 0.32f);
    private static readonly Color PlainTitle = new(1f, 0.97f, 0.9f);
    private static readonly Color TitleShadow = new(0.35f, 0.2f, 0.15f, 0.75f);
    private static readonly Color SummerBackdrop = new(0.45f, 0.75f, 1f, 0.55f);
    private static readonly Color WinterBackdrop = new(0.2f, 0.32f, 0.6f, 0.6f);
    private static readonly Color AutumnBackdrop = new(0.45f, 0.25f, 0.1f, 0.55f);

    private static readonly Color WinterInk = new(0.2f, 0.28f, 0.45f, 0.9f);

    /// <summary>
    /// Anchored to the middle of the top edge, so the title keeps its distance of 130 from the top
    /// on any screen shape.
    /// </summary>
    private static readonly Vector2 TitleAnchor = new(0.5f, 1f);
    private static readonly Vector2 TitleSize = new(1400, 160);
    private static readonly Vector2 TitleAt = new(0, -130);
    private const float TitleFontSize = 110;

    /// <summary>Writes the theme, then builds the plain and the themed title, the badge and the yard's decorations.</summary>
    public static void AddTo(Canvas canvas, string title)
    {
        // The writer and the switchers must hold the same asset, or a switcher would read a theme
        // that nobody sets.
        var theme = Resources.Load<ThemeAsset>(ConfigContent.MenuThemeResource);
        canvas.SceneObject.AddComponent<SetTheme>(s =>
        {
            s.config = ConfigContent.Load<AdapterConfigJson>(ConfigContent.SettingsFolder, ConfigContent.MenuLook);
            s.theme = theme;
            s.setThemeOnConfigsInit = true;
        });

        // A holder groups a title with its shadow, so one switch shows or hides both.
        var plain = Holder(canvas, "Plain Title");
        AddTitle(plain, title, PlainTitle);
        var themedTitle = Holder(canvas, "Themed Title");
        var (shadow, text) = AddTitle(themedTitle, title, SummerTitle);
        themedTitle.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.defaultColor = SummerTitle;
            // Only the title's text is recoloured; the shadow keeps its dark tone in all seasons.
            s.graphicsToChangeColors.graphics.Add(text);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = Winter, color = WinterTitle });
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = Autumn, color = AutumnTitle });
        });
        var serif = Resources.Load<FontAsset>(ConfigContent.SerifFontResource);
        themedTitle.AddComponent<ThemeFontSwitcher>(s =>
        {
            s.theme = theme;
            // The shadow must change font together with the title, or its letters would no longer
            // lie under the title's. Only winter has an entry, so autumn differs in colour alone.
            foreach (var t in new[] { shadow, text })
                s.textToChange.Add(new TextToChange { text = t, changers = { new Changer { id = Winter, font = serif } } });
        });

        var badge = AddBadge(canvas, theme);
        var yard = AddYard(theme);

        // Until the configuration is known the plain title shows; the themed parts wait switched off, so their
        // switchers read the written theme when the flag turns them on.
        foreach (var themed in new[] { themedTitle, badge, yard }) themed.SetActive(false);
        // The view sits on the canvas object, not in a holder: it has to stay active while the
        // parts it switches on are still off.
        canvas.SceneObject.AddComponent<ConfigBoolView>(v =>
        {
            v.config = ConfigContent.Load<AdapterConfigBool>(ConfigContent.SettingsFolder, ConfigContent.MenuThemed);
            v.deactivateAll = false;
            v.objOnTrue.AddRange([themedTitle, badge, yard]);
            // The plain title is the other side of the flag, so a configuration that turns the
            // looks off still leaves a title on the menu.
            v.objOnFalse.Add(plain);
        });
    }

    /// <summary>Light corner text stays readable on the snow: in winter it turns dark.</summary>
    public static void FollowTheme(UiText cornerText)
    {
        var theme = Resources.Load<ThemeAsset>(ConfigContent.MenuThemeResource);
        // The colour the text has now becomes its look outside winter, so set the label's colour
        // before calling this.
        var light = cornerText.Color;
        // Added to the text itself and not under a holder, so the text stays visible whatever the
        // themed flag says.
        cornerText.SceneObject.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.alphaFromColor = true;
            s.defaultColor = light;
            s.graphicsToChangeColors.graphics.Add(cornerText);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = Winter, color = WinterInk });
        });
    }

    private static SceneObject Holder(Canvas canvas, string name)
    {
        var holder = SceneObject.Create(name, canvas.Transform);
        // Stretched over the canvas, so anchors inside the holder work as they would on the canvas
        // itself.
        holder.AddComponent<UiRect>(r => r.Stretch());
        return holder;
    }

    private static (UiText Shadow, UiText Title) AddTitle(SceneObject holder, string title, Color color)
    {
        // Relies on Holder having added the rect; an object made another way may have none.
        var parent = holder.GetComponent<UiRect>()!;
        // Made before the title so it lies beneath it, 5 to the right and 6 down.
        var shadow = UiBuild.Text(parent, "TitleShadow", TitleAnchor, TitleSize, TitleAt + new Vector2(5, -6), title, TitleFontSize, TitleShadow, bold: true);
        var text = UiBuild.Text(parent, "Title", TitleAnchor, TitleSize, TitleAt, title, TitleFontSize, color, bold: true);
        return (shadow, text);
    }

    private static SceneObject AddBadge(Canvas canvas, ThemeAsset? theme)
    {
        var backdrop = UiBuild.Panel(canvas, "Season Badge", new Vector2(1f, 1f), new Vector2(150, 150), new Vector2(-110, -100), SummerBackdrop, SpriteShapes.Circle);
        backdrop.Type = ImageType.Simple;
        // A child of the backdrop, so switching the returned object off hides the picture too. It
        // is 120 in a circle of 150, which leaves a rim of 15.
        var picture = UiBuild.Add<Image>(backdrop, "Season Picture", new Vector2(0.5f, 0.5f), new Vector2(120, 120), Vector2.Zero);
        // The same sprite as the switcher's default below; change the two together.
        picture.Sprite = MenuBadges.Sun;
        backdrop.SceneObject.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.alphaFromColor = true;
            s.defaultColor = SummerBackdrop;
            // Only the backdrop is tinted; the picture has its own colours and changes by sprite
            // instead.
            s.graphicsToChangeColors.graphics.Add(backdrop);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = Winter, color = WinterBackdrop });
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = Autumn, color = AutumnBackdrop });
        });
        backdrop.SceneObject.AddComponent<ThemeImageSwitcher>(s =>
        {
            s.theme = theme;
            s.images.Add(new ImageToChange
            {
                images = { picture },
                defSprite = MenuBadges.Sun,
                changers = { new SpriteChanger { id = Winter, sprite = MenuBadges.Snowflake }, new SpriteChanger { id = Autumn, sprite = MenuBadges.Leaf } },
            });
        });
        return backdrop.SceneObject;
    }

    private static SceneObject AddYard(ThemeAsset? theme)
    {
        // A scene object of its own, outside the canvas, since the decorations stand in the yard.
        // Returning the parent lets the flag switch the three sets as one.
        var yard = new SceneObject("Themed Yard");
        var summer = MenuYardDecorations.FlowerBeds(yard.Transform);
        var winter = MenuYardDecorations.Snow(yard.Transform);
        var autumn = MenuYardDecorations.Pumpkins(yard.Transform);
        yard.AddComponent<ThemeObjectSwitcher>(s =>
        {
            s.theme = theme;
            // The three sets are built up front and the switcher picks among them: summer's flower
            // beds are the default, and the snow and the pumpkins are tied to their ids.
            s.goToChanges.Add(new GOToChange
            {
                defGO = summer,
                objectToChanges = { new ObjectToChange { id = Winter, gameObject = winter }, new ObjectToChange { id = Autumn, gameObject = autumn } },
            });
        });
        return yard;
    }
}
