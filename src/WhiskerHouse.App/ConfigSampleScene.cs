/*
 * Builds a developer table of the game's configuration values and fills it when they are ready.
 * Build lays out the camera, the canvas, a header and a masked scroll view around an empty "Rows"
 * object, then hands that object and the region label to ConfigSampleTable. That component waits
 * for the container's onConfigsInited event; its Show then walks the groups, adds a row for each
 * item and writes the same data to the log. Header and rows both take their column places from
 * Columns, so they stay aligned.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;
using static WhiskerHouse.App.SampleLayout;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "config-sample": every configuration value of the game once the container has filled them,
/// with its id, provider, the path read, the value and whether it fell back to its default, and the region
/// the regional group read. The rows scroll (wheel or drag) once there are more than the screen holds.
/// Rectangles are given from the top-left corner of a 1280 x 720 canvas, y down.
/// </summary>
internal sealed class ConfigSampleScene : SceneRecipe
{
    public const string SceneName = "config-sample";

    public static readonly Color Background = new(0.93f, 0.94f, 0.9f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    public static readonly Color HeaderPanel = new(0.25f, 0.4f, 0.55f);
    public static readonly Color RowLight = new(1f, 1f, 1f);
    public static readonly Color RowShade = new(0.88f, 0.91f, 0.95f);
    public static readonly Color Good = new(0.15f, 0.55f, 0.25f);
    public static readonly Color Bad = new(0.8f, 0.15f, 0.15f);

    /// <summary>Left edges and widths of the table's columns: id, provider, path, value, failure.</summary>
    public static readonly (float X, float W)[] Columns = [(28, 250), (280, 170), (452, 296), (750, 424), (1178, 80)];

    public const float TableTop = 136;
    /// <summary>
    /// ViewHeight, the header's place, the row offsets and the scroll step all derive from this.
    /// With 24, the view is 580 high and ends at 136 + 580 = 716, just inside the 720 canvas.
    /// </summary>
    public const float RowHeight = 24;

    /// <summary>The rows' visible height: 24 rows, down to the canvas's foot; more than that scroll.</summary>
    public const float ViewHeight = 24 * RowHeight + 4;

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.ClearColor = Background);

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1280, 720); s.MatchWidthOrHeight = 0.5f; });
        var canvas = root.Transform;
        Image(canvas, "Background", 0, 0, 1280, 720, Background).Rect.Stretch();

        Localized(Text(canvas, "Title", 20, 14, 900, 44, "[config_sample_title]", 32, Ink, bold: true));
        var region = Text(canvas, "Region", 20, 60, 1240, 34, "[config_sample_waiting]", 22, Ink);
        Localized(region);

        // Spans y 108 to 134 (136 - 24 - 4, then 26 high), which leaves a gap of 2 above the
        // table.
        var header = Image(canvas, "Header", 20, TableTop - RowHeight - 4, 1240, RowHeight + 2, HeaderPanel);
        header.Sprite = SpriteShapes.RoundedPanel(8);
        header.Type = ImageType.Sliced;
        string[] captions = ["[config_sample_id]", "[config_sample_provider]", "[config_sample_path]", "[config_sample_value]", "[config_sample_failure]"];
        // Columns holds canvas positions, while the captions are placed relative to the header,
        // whose left edge is at 20; hence the subtraction. The first caption lands at 28 - 20 = 8.
        for (int c = 0; c < Columns.Length; c++)
            Localized(Text(header.Transform, "Caption " + c, Columns[c].X - 20, 3, Columns[c].W, RowHeight - 4, captions[c], 20, Color.White, bold: true));

        var view = Image(canvas, "Table", 20, TableTop, 1240, ViewHeight, new Color(1f, 1f, 1f, 0.01f));
        view.SceneObject.AddComponent<Mask>(m => m.ShowGraphic = false);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s =>
        {
            // Rows are exactly as wide as the view, so only vertical movement is of use.
            s.Horizontal = false;
            s.Movement = ScrollMovement.Clamped;
            s.Inertia = false;
            s.ScrollSensitivity = RowHeight;
        });
        // Starts as tall as the view and empty; Show sets the final height once the number of rows
        // is known.
        var table = Place(new SceneObject("Rows"), view.Transform, 0, 0, 1240, ViewHeight);
        scroll.Content = table.GetComponent<UiRect>();
        root.AddComponent<ConfigSampleTable>(t => { t.Rows = table.Transform; t.Region = region; });
    }

    /// <summary>
    /// Expects a label whose text is a bracketed key, and returns the same label so that calls can
    /// be nested. Texts made later, in Show's helpers, call Localizator.Localize themselves
    /// instead.
    /// </summary>
    private static UiText Localized(UiText text)
    {
        text.SceneObject.AddComponent<LocalizeUIText>();
        return text;
    }

    /// <summary>Fills the table (and logs each row) once the container has filled the values.</summary>
    private sealed class ConfigSampleTable : Behaviour
    {
        public Transform? Rows;
        public UiText? Region;

        protected override void OnStart() => ConfigDataContainer.onConfigsInited += Show;

        /// <summary>
        /// The event is static and outlives the scene, so without this it would go on calling a
        /// destroyed table.
        /// </summary>
        protected override void OnDestroy() => ConfigDataContainer.onConfigsInited -= Show;

        private void Show()
        {
            var container = ConfigDataContainer.Instance;
            if (!this || container is null || Rows is null) return;
            // Runs on across groups, so the stripes and offsets continue from one group to the
            // next; null groups and null items use up no number.
            int row = 0;
            foreach (var group in container.configGroups)
            {
                if (group is null) continue;
                if (group is AbstractConditionGroupConfig conditional) ShowRegion(conditional);
                foreach (var item in group.Configs)
                    if (item is not null) ShowRow(row++, group.provider, item);
            }
            // The content is as tall as its rows, so the scroll view can bring the last one into view.
            var rect = Rows.GetComponent<UiRect>()!;
            // Never shorter than the view: 10 rows need 240 and get 580, while 30 rows get 720 and
            // scroll by 140.
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, MathF.Max(ViewHeight, row * RowHeight));
            Log.Info($"Config sample: {row} values");
        }

        /// <summary>
        /// The label has room for one group: if several have a targeting condition, the last one
        /// stays on screen, but each is logged.
        /// </summary>
        private void ShowRegion(AbstractConditionGroupConfig group)
        {
            // Without a targeting condition the label keeps its earlier text and nothing is logged
            // for the group.
            var targeting = group.ConfigConditions.OfType<AdapterConfigTargetingCondition>().FirstOrDefault();
            if (targeting is null || Region is null) return;
            var module = targeting.RegionModule;
            // A missing module and an empty region both show as a dash; the module's type name
            // after it tells the two cases apart.
            string region = module is null || module.CurrentRegion.Length == 0 ? "—" : module.CurrentRegion;
            string by = module?.GetType().Name ?? Localizator.Localize("[config_sample_no_module]");
            Region.Text = Localizator.Localize("[config_sample_region]") + ": " + region + " (" + by + "), "
                + Localizator.Localize("[config_sample_suffix]") + " \"" + group.ChangedPath + "\"";
            Log.Info($"Config sample: region {region} by {by}, group {group.Name} reads \"{group.ChangedPath}\"");
        }

        /// <summary>
        /// The zero-based row number sets both offset and stripe: row 3 sits at y = 72 and is
        /// shaded. The view clips and scrolls rows, so their offset needs no upper limit.
        /// </summary>
        private void ShowRow(int row, string provider, AbstractConfigDataItem item)
        {
            string value = ValueText(item);
            string[] cells = [item.idConfig, provider, item.ConfigPath, value];
            float y = row * RowHeight;
            Image(Rows!, "Row " + row, 0, y, 1240, RowHeight, row % 2 == 0 ? RowLight : RowShade);
            // Covers the first four columns; the fifth is added separately below, as it has its
            // own colour, weight and size.
            for (int c = 0; c < cells.Length; c++)
                Text(Rows!, $"Cell {row}.{c}", Columns[c].X - 20, y + 4, Columns[c].W, RowHeight - 6, cells[c], 17, Ink);
            // An item that was never initialised counts as failed too, even if no parsing failure
            // was recorded.
            bool failed = item.ParsingFailure || !item.IsInited;
            Text(Rows!, $"Cell {row}.flag", Columns[4].X - 20, y + 4, Columns[4].W, RowHeight - 6,
                Localizator.Localize(failed ? "[config_sample_yes]" : "[config_sample_no]"), 18, failed ? Bad : Good, bold: true);
            Log.Info($"Config sample: {item.idConfig} | {provider} | {item.ConfigPath} | {value} | failure {(failed ? "yes" : "no")}");
        }

        /// <summary>
        /// Numbers use the invariant culture, so 0.5 reads the same in the log on every machine. A
        /// null string or JSON tree gives a dash, an empty string stays empty, and an item of
        /// another type gives "?".
        /// </summary>
        private static string ValueText(AbstractConfigDataItem item) => item switch
        {
            ConfigDataItem<bool> b => b.ValueConfig ? "true" : "false",
            ConfigDataItem<int> i => i.ValueConfig.ToString(CultureInfo.InvariantCulture),
            ConfigDataItem<float> f => f.ValueConfig.ToString(CultureInfo.InvariantCulture),
            ConfigDataItem<string> s => s.ValueConfig ?? "—",
            ConfigDataItem<JsonTree> j => j.ValueConfig?.ToString() ?? "—",
            _ => "?",
        };
    }
}
