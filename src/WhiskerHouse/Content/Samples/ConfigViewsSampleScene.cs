/*
 * Builds a canvas of captioned rows in code, with one configuration view or theme switcher to a
 * row. The row helpers place their elements inside a band from Row, using coordinates relative to
 * that band, and attach a view whose config comes from Ids.Load; RegisterItems has to run before
 * the container fills. Build owns the row counter and passes it by reference to AddSwitchers,
 * which carries on the numbering. One ThemeAsset ties the last part together: the switchers read
 * it, the buttons on the right write it, and a click toggles the object that holds the switchers
 * so that they read it again.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;
using VantorDev.Localizator;
using Ids = WhiskerHouse.Samples.ConfigViewsSampleItems;
using TextSource = VantorDev.Extensions.IngoingText.AbstractIngoingText;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "config-views-sample": one row per configuration view and theme switcher, each applied to its
/// object from the "views_sample" settings item once the container has filled it (some values hit the no-match
/// and failure paths). Three buttons write the theme from their own item (winter, autumn, one without a theme)
/// and switch the switchers off and on again, so they show it. Rectangles are given from the top-left corner of
/// a 1280 x 720 canvas, y down.
/// </summary>
public sealed class ConfigViewsSampleScene : SceneRecipe
{
    public const string SceneName = "config-views-sample";

    /// <summary>Adds the sample's values to the settings group; call before the container fills.</summary>
    public static void RegisterItems(ResourceStore resources) => Ids.Register(resources);

    private static readonly Color Background = new(0.93f, 0.94f, 0.9f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    private static readonly Color RowLight = new(1f, 1f, 1f);
    private static readonly Color RowShade = new(0.88f, 0.91f, 0.95f);
    private static readonly Color Chip = new(0.25f, 0.45f, 0.7f);
    private static readonly Color Slot = new(0.7f, 0.74f, 0.8f);
    private static readonly Color ButtonBlue = new(0.22f, 0.42f, 0.68f);
    /// <summary>
    /// Starting grey of the colour row's swatch, and also the defaultColor of the theme colour
    /// switcher, so a change here shows in both rows.
    /// </summary>
    private static readonly Color Neutral = new(0.6f, 0.6f, 0.62f);
    private static readonly Color Ice = new(0.55f, 0.8f, 1f);
    private static readonly Color Amber = new(0.95f, 0.55f, 0.15f);

    /// <summary>
    /// Top and Left are canvas coordinates, but ValueX is measured inside a band: the value column
    /// begins at 20 + 330 = 350 on the canvas. A caption spans 8 to 298 in its band and so stays
    /// clear of it. Bands end at 20 + 880 = 900, which leaves the space to the right for the theme
    /// buttons at 930.
    /// </summary>
    private const float Top = 64, RowHeight = 36, CaptionWidth = 290, Left = 20, ValueX = 330, RowWidth = 880;

    public override string Name => SceneName;

    /// <summary>
    /// The row++ arguments number the bands in the order of the calls, so inserting a row moves
    /// down those after it, the switcher rows included, and also changes their "Row n" object
    /// names.
    /// </summary>
    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.ClearColor = Background);
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        // The reference resolution gives the layout numbers their meaning: positions and sizes in
        // this class are in units of a 1280 x 720 canvas, not in screen pixels.
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1280, 720); s.MatchWidthOrHeight = 0.5f; });
        Caption(Label(canvas, "Title", Left, 14, 900, 40, "[views_sample_title]", 30, bold: true));

        // This single instance goes to the four switchers and the three button writers. It starts
        // as "summer", an id for which no switcher has an entry, so the scene opens on their
        // default paths.
        var theme = DataAsset.Create<ThemeAsset>("views_sample_theme", t => t.ThemeID = "summer");
        int row = 0;
        AddToggles(Row(canvas, row++, "[views_sample_toggle]"));
        AddEnabler(Row(canvas, row++, "[views_sample_enabler]"));
        // The view sits on the text's own object. Italic for false means that both values alter
        // the plain text, so an off flag can be told apart from a view that has not been applied.
        ValueText(Row(canvas, row++, "[views_sample_bold]"), "Bold when the flag is on").SceneObject
            .AddComponent<ConfigFontStyleView>(v => { v.config = Ids.Load<AdapterConfigBool>(Ids.Bold); v.trueStyle = FontStyle.Bold; v.falseStyle = FontStyle.Italic; });
        // The view gets two fonts under the ids "sans" and "serif"; the string item is what picks
        // between them, so its value has to match one of these ids to have an effect.
        ValueText(Row(canvas, row++, "[views_sample_font]"), "The cat sleeps on the sofa").SceneObject.AddComponent<ConfigFontView>(v =>
        {
            v.config = Ids.Load<AdapterConfigString>(Ids.Font);
            v.fontClasses.Add(new FontClass { id = "sans", font = Resources.Load<FontAsset>("Fonts/font") });
            v.fontClasses.Add(new FontClass { id = "serif", font = Resources.Load<FontAsset>(ConfigContent.SerifFontResource) });
        });
        // The text starts empty because its content is to come from the view; a blank value here
        // means nothing has been applied yet. The same holds for the strike, text and greeting
        // rows.
        ValueText(Row(canvas, row++, "[views_sample_format]"), "").SceneObject.AddComponent<ConfigLocalizeWithFormatView>(v =>
        {
            v.config = Ids.Load<AdapterConfigLocalize>(Ids.Format);
            v.inputTexts = [Source("3"), Source("Murka")];
        });
        ValueText(Row(canvas, row++, "[views_sample_strike]"), "").SceneObject.AddComponent<ConfigLocalizeStrikeView>(v =>
        {
            // The sources go in as name, FishSale price, FishLarge price. Just the name is fixed
            // text made by Source; the two prices come through OfferBlocks.
            v.config = Ids.Load<AdapterConfigLocalize>(Ids.Strike);
            // The packs' prices as the store (or, before it opens, the catalogue) gives them.
            v.inputTexts = [Source("Fish pack"), OfferBlocks.PriceSource(OfferBlocks.Item(StoreCatalogue.FishSale)), OfferBlocks.PriceSource(OfferBlocks.Item(StoreCatalogue.FishLarge))];
        });
        AddPlaces(Row(canvas, row++, "[views_sample_position]"));
        AddSelect(Row(canvas, row++, "[views_sample_select]"));
        ValueText(Row(canvas, row++, "[views_sample_style]"), "Style by name: \"wavy\" is not a style").SceneObject
            .AddComponent<ConfigTemplatesFontStyle>(v => v.config = Ids.Load<AdapterConfigString>(Ids.Style));
        ValueText(Row(canvas, row++, "[views_sample_text]"), "").SceneObject.AddComponent<ConfigTextView>(v => v.config = Ids.Load<AdapterConfigString>(Ids.Text));
        AddFlag(Row(canvas, row++, "[views_sample_flag]"));
        // A height of 26 placed at y = 5 leaves 5 units above and below in the 36-unit band. The
        // theme swatch further down uses the same rectangle, so the two line up.
        var swatch = UiBuild.Add<Image>(Row(canvas, row++, "[views_sample_color]"), "Swatch", TopLeft, new Vector2(120, 26), At(ValueX, 5, 120, 26));
        swatch.Color = Neutral;
        // The item is a string rather than a colour, so what is shown depends on text that the
        // view has to interpret; Neutral stays as the colour until the view sets another.
        swatch.SceneObject.AddComponent<ConfigColorView>(v => v.config = Ids.Load<AdapterConfigString>(Ids.Color));
        ValueText(Row(canvas, row++, "[views_sample_greeting]"), "").SceneObject
            .AddComponent<ConfigLocalizeView>(v => { v.config = Ids.Load<AdapterConfigLocalize>(Ids.Greeting); v.isUpper = true; });

        // A separate holder for the switchers lets the buttons disable and enable them together
        // while the rows they act on, which are children of the canvas, stay visible.
        var switchers = SceneObject.Create("Theme Switchers", canvas.Transform);
        switchers.AddComponent<UiRect>(r => r.Stretch());
        // Runs after the view rows because it continues from the current row number: it receives
        // 13 and leaves 17.
        AddSwitchers(canvas, switchers, theme, ref row);
        AddThemeButtons(canvas, switchers, theme);
    }

    /// <summary>
    /// Anchor at the parent's upper left corner with y pointing up, which is why At negates y. Row
    /// 0's band (20, 64, 880, 36) becomes the centre offset (460, -82): 20 + 440 across and 64 + 18
    /// down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>The centre offset of a rectangle given by its top-left corner, for elements anchored top-left.</summary>
    private static Vector2 At(float x, float y, float w, float h) => new(x + w / 2, -(y + h / 2));

    /// <summary>
    /// The rectangle is relative to the given parent, be it the canvas, a band or a toggle box.
    /// Left alignment makes the text begin at x, whatever the width, so labels with the same x form
    /// a straight column.
    /// </summary>
    private static UiText Label(Component parent, string name, float x, float y, float w, float h, string text, float size, bool bold = false)
    {
        var label = UiBuild.Text(parent, name, TopLeft, new Vector2(w, h), At(x, y, w, h), text, size, Ink, bold);
        label.Alignment = BoxAlignment.MiddleLeft;
        return label;
    }

    /// <summary>
    /// Expects a text that already holds its bracketed key, such as "[views_sample_title]", and
    /// returns the same object so that calls can be nested. Value texts skip this step because they
    /// hold literal text or are filled by a view.
    /// </summary>
    private static UiText Caption(UiText text)
    {
        text.SceneObject.AddComponent<LocalizeUIText>();
        return text;
    }

    /// <summary>A row's band with its caption; the row's contents go inside it, placed from its top-left corner.</summary>
    private static Image Row(Component canvas, int row, string caption)
    {
        // Row 0 starts at 64 and row 16, the last, at 64 + 16 * 36 = 640, ending at 676. One more
        // row would end at 712 and still fit the canvas height of 720; a second would not.
        float y = Top + row * RowHeight;
        var band = UiBuild.Add<Image>(canvas, "Row " + row, TopLeft, new Vector2(RowWidth, RowHeight), At(Left, y, RowWidth, RowHeight));
        band.Color = row % 2 == 0 ? RowLight : RowShade;
        Caption(Label(band, "Caption", 8, 0, CaptionWidth, RowHeight, caption, 18, bold: true));
        return band;
    }

    /// <summary>
    /// The width is what remains of the band, 880 - 330 - 8 = 542, keeping the same 8-unit margin
    /// on the right that the caption has on the left.
    /// </summary>
    private static UiText ValueText(Component band, string text) => Label(band, "Value", ValueX, 0, RowWidth - ValueX - 8, RowHeight, text, 19);

    /// <summary>
    /// A new asset is created on each call, so the inputs don't share their text; they do share the
    /// asset name, which therefore can't tell them apart.
    /// </summary>
    private static TextSource Source(string text) =>
        DataAsset.Create<VantorDev.Extensions.IngoingText.IngoingText>("views_sample_input", s => s.text = text);

    /// <summary>
    /// Boxes start at 330, 420 and 510 in the band. Their ids count from 1, in step with the
    /// printed numbers, so the integer item names a toggle by the number seen beside it, not by its
    /// list index.
    /// </summary>
    private static void AddToggles(Image band)
    {
        var group = band.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new List<ToggleClass>();
        for (int i = 0; i < 3; i++)
        {
            var box = UiBuild.Add<Image>(band, "Toggle " + (i + 1), TopLeft, new Vector2(28, 28), At(ValueX + i * 90, 4, 28, 28));
            box.Sprite = SpriteShapes.RoundedFrame(6, 3);
            box.Type = ImageType.Sliced;
            box.Color = Ink;
            var check = UiBuild.Add<Image>(box, "Check", new Vector2(0.5f, 0.5f), new Vector2(20, 20), Vector2.Zero);
            check.Sprite = SpriteShapes.Check;
            check.Color = new Color(0.2f, 0.6f, 0.3f);
            var toggle = box.SceneObject.AddComponent<Toggle>(t => t.Checkmark = check);
            toggle.Group = group;
            // Placed relative to the 28-unit box: x = 34 leaves a gap of 6 beside it, and y = -2
            // with height 32 puts the label's middle at 14, level with the box's own.
            Label(box, "Number", 34, -2, 40, 32, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 19);
            toggles.Add(new ToggleClass { toggle = toggle, id = i + 1 });
        }
        band.SceneObject.AddComponent<ConfigActiveToggleView>(v =>
        {
            v.config = Ids.Load<AdapterConfigInteger>(Ids.Toggle);
            v.switchTogglesOff = true;
            v.toggleClasses = toggles;
        });
    }

    /// <summary>
    /// Chips start at 330, 450 and 570 and the last ends at 680, just before the delay label at
    /// 700. The list is complete before the view is added, since the view takes it over as it
    /// stands.
    /// </summary>
    private static void AddEnabler(Image band)
    {
        var entries = new List<EnableObject>();
        string[] seasons = ["summer", "winter", "autumn"];
        for (int i = 0; i < seasons.Length; i++)
        {
            var chip = UiBuild.Add<Image>(band, "Chip " + seasons[i], TopLeft, new Vector2(110, 26), At(ValueX + i * 120, 5, 110, 26));
            chip.Color = Chip;
            chip.Sprite = SpriteShapes.RoundedPanel(8);
            chip.Type = ImageType.Sliced;
            UiBuild.Text(chip, "Name", new Vector2(0.5f, 0.5f), new Vector2(110, 26), Vector2.Zero, seasons[i], 17, Hearth.Color.White);
            // The key is the same string that the chip displays, so a visible chip can be compared
            // directly with the item's value.
            entries.Add(new EnableObject { zorvKey = seasons[i], gameObject = chip.SceneObject });
        }
        // Fixed text: the actual delay is read from the EnablerDelay item, so a change to that
        // item has to be repeated here.
        Label(band, "Delay", ValueX + 370, 0, 180, RowHeight, "after 2 s", 16);
        band.SceneObject.AddComponent<ConfigEnablerView>(v =>
        {
            v.config = Ids.Load<AdapterConfigString>(Ids.Enabler);
            v.timeConfig = Ids.Load<AdapterConfigFloat>(Ids.EnablerDelay);
            v.disableAll = true;
            v.EnableObjects = entries;
        });
    }

    /// <summary>
    /// Slots are centred at x = 360, 440 and 520. The paw is a sibling of the slots, with the same
    /// anchor, so the positions of paw and slots are in one coordinate space.
    /// </summary>
    private static void AddPlaces(Image band)
    {
        var places = new List<PositonObject>();
        string[] keys = ["left", "middle", "right"];
        for (int i = 0; i < keys.Length; i++)
        {
            var slot = UiBuild.Add<Image>(band, "Place " + keys[i], TopLeft, new Vector2(60, 30), At(ValueX + i * 80, 3, 60, 30));
            slot.Sprite = SpriteShapes.RoundedFrame(6, 2);
            slot.Type = ImageType.Sliced;
            slot.Color = Slot;
            places.Add(new PositonObject { zorvKey = keys[i], place = slot.Transform });
        }
        // Starts on the "left" slot: 348 + 12 = 360 across and 6 + 12 = 18 down, the same centre
        // as that slot's 330 + 30 and 3 + 15.
        var paw = UiBuild.Add<Image>(band, "Paw", TopLeft, new Vector2(24, 24), At(ValueX + 18, 6, 24, 24));
        paw.Sprite = SpriteShapes.Paw;
        paw.Color = Amber;
        band.SceneObject.AddComponent<ConfigObjectPositionView>(v =>
        {
            v.config = Ids.Load<AdapterConfigString>(Ids.Position);
            v.objectToMove = paw.Transform;
            v.positonObjects = places;
        });
    }

    private static void AddSelect(Image band)
    {
        var card = UiBuild.Add<Image>(band, "Card", TopLeft, new Vector2(140, 28), At(ValueX, 4, 140, 28));
        card.Color = ButtonBlue;
        card.Sprite = SpriteShapes.RoundedPanel(8);
        card.Type = ImageType.Sliced;
        UiBuild.Text(card, "Name", new Vector2(0.5f, 0.5f), new Vector2(140, 28), Vector2.Zero, "Click me", 17, Hearth.Color.White);
        var count = Label(band, "Clicks", ValueX + 160, 0, 300, RowHeight, "Clicks: 0", 18);
        // A local captured by the listener, so the count lasts as long as the listener does and
        // starts from 0 again with a new Build.
        int clicks = 0;
        var view = card.SceneObject.AddComponent<ConfigOnSelectView>(v => v.config = Ids.Load<AdapterConfigBool>(Ids.Select));
        // Attached once AddComponent has returned, so a selection raised during that call would
        // not be counted.
        view.onSelect.AddListener(() =>
        {
            clicks++;
            count.Text = "Clicks: " + clicks.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Log.Info("Views sample: the card was selected " + clicks + " time(s).");
        });
    }

    /// <summary>
    /// Both labels fill the same rectangle and are active when built, so they overlap until the
    /// view hides the one that doesn't match the flag.
    /// </summary>
    private static void AddFlag(Image band)
    {
        var on = Label(band, "On", ValueX, 0, 200, RowHeight, "ON", 19, bold: true);
        on.Color = new Color(0.15f, 0.55f, 0.25f);
        var off = Label(band, "Off", ValueX, 0, 200, RowHeight, "OFF", 19, bold: true);
        off.Color = new Color(0.8f, 0.15f, 0.15f);
        band.SceneObject.AddComponent<ConfigBoolView>(v =>
        {
            v.config = Ids.Load<AdapterConfigBool>(Ids.Flag);
            v.objOnTrue.Add(on.SceneObject);
            v.objOnFalse.Add(off.SceneObject);
        });
    }

    /// <summary>
    /// Adds four rows and advances the caller's counter by as many. The switchers themselves go on
    /// the holder, not on the rows, because switching the holder off and on is what makes them read
    /// the theme again.
    /// </summary>
    private static void AddSwitchers(Component canvas, SceneObject holder, ThemeAsset theme, ref int row)
    {
        var colourBand = Row(canvas, row++, "[views_sample_theme_color]");
        var swatch = UiBuild.Add<Image>(colourBand, "Theme Swatch", TopLeft, new Vector2(120, 26), At(ValueX, 5, 120, 26));
        holder.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.defaultColor = Neutral;
            s.alphaFromColor = true;
            s.graphicsToChangeColors.graphics.Add(swatch);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = "winter", color = Ice });
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = "autumn", color = Amber });
        });

        var fontText = ValueText(Row(canvas, row++, "[views_sample_theme_font]"), "Whisker House");
        fontText.FontSize = 22;
        holder.AddComponent<ThemeFontSwitcher>(s =>
        {
            s.theme = theme;
            // There is an entry for "winter" alone, so "autumn" takes the no-match path in this
            // row although the other three switchers know it. The inner braces add to the list
            // that TextToChange already holds instead of assigning a new one, so that list must
            // exist.
            s.textToChange.Add(new TextToChange
            {
                text = fontText,
                changers = { new Changer { id = "winter", font = Resources.Load<FontAsset>(ConfigContent.SerifFontResource) } },
            });
        });

        // The three labels share one rectangle, as in the flag row, so the switcher has to leave a
        // single one active for the row to be readable; the plain label is its default.
        var objectBand = Row(canvas, row++, "[views_sample_theme_object]");
        var plain = Label(objectBand, "No season", ValueX, 0, 300, RowHeight, "No season", 19);
        var snowman = Label(objectBand, "Snowman", ValueX, 0, 300, RowHeight, "Snowman", 19, bold: true);
        var pumpkins = Label(objectBand, "Pumpkins", ValueX, 0, 300, RowHeight, "Pumpkins", 19, bold: true);
        holder.AddComponent<ThemeObjectSwitcher>(s =>
        {
            s.theme = theme;
            s.goToChanges.Add(new GOToChange
            {
                defGO = plain.SceneObject,
                objectToChanges =
                {
                    new ObjectToChange { id = "winter", gameObject = snowman.SceneObject },
                    new ObjectToChange { id = "autumn", gameObject = pumpkins.SceneObject },
                },
            });
        });

        var imageBand = Row(canvas, row++, "[views_sample_theme_image]");
        var picture = UiBuild.Add<Image>(imageBand, "Theme Picture", TopLeft, new Vector2(32, 32), At(ValueX, 2, 32, 32));
        holder.AddComponent<ThemeImageSwitcher>(s =>
        {
            s.theme = theme;
            s.images.Add(new ImageToChange
            {
                images = { picture },
                defSprite = MenuBadges.Sun,
                changers = { new SpriteChanger { id = "winter", sprite = MenuBadges.Snowflake }, new SpriteChanger { id = "autumn", sprite = MenuBadges.Leaf } },
            });
        });
    }

    /// <summary>
    /// Fills the column from 930 to 1260, beside the bands. With a height of 56 and a gap of 16 the
    /// buttons start at y = 124, 196 and 268, below the label with the current theme.
    /// </summary>
    private static void AddThemeButtons(Component canvas, SceneObject switchers, ThemeAsset theme)
    {
        const float x = 930, w = 330, h = 56;
        // The first text is a literal and has to agree with the ThemeID set in Build; later texts
        // are read from the asset.
        var current = Label(canvas, "Current Theme", x, Top, w, 40, "summer", 22, bold: true);
        (string Caption, string Item)[] buttons = [("[views_sample_winter]", Ids.ThemeWinter), ("[views_sample_autumn]", Ids.ThemeAutumn), ("[views_sample_no_theme]", Ids.ThemeNone)];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, id) = buttons[i];
            var panel = UiBuild.Add<Image>(canvas, "Theme Button " + i, TopLeft, new Vector2(w, h), At(x, Top + 60 + i * (h + 16), w, h));
            panel.Color = ButtonBlue;
            panel.Sprite = SpriteShapes.RoundedPanel(12);
            panel.Type = ImageType.Sliced;
            Caption(UiBuild.Text(panel, "Caption", new Vector2(0.5f, 0.5f), new Vector2(w, h), Vector2.Zero, caption, 24, Hearth.Color.White, bold: true));
            // Declared inside the loop, so each click listener keeps its own writer and item,
            // while the theme asset and the label are common to the three buttons.
            var writer = panel.SceneObject.AddComponent<SetTheme>(s =>
            {
                s.config = Ids.Load<AdapterConfigJson>(id);
                s.theme = theme;
            });
            panel.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                // Has to come before the toggling below, or the switchers would be enabled while
                // the asset still holds the previous theme.
                writer.SetThemeKey();
                // Switchers read the theme when enabled: off and on again shows the new one.
                switchers.SetActive(false);
                switchers.SetActive(true);
                // Just a null id is shown as "(none)"; an empty one would leave the label blank.
                current.Text = theme.ThemeID ?? "(none)";
                Log.Info("Views sample: the theme is now '" + (theme.ThemeID ?? "none") + "'.");
            });
        }
    }
}
