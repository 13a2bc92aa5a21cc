/*
 * Declares the ids of the sample's settings, registers a typed item with a default for each, and
 * loads them back by id. Register has to be called with the resource store for the items to join
 * it. Register and Load both go through the same settings folder, so an id constant is all a view
 * needs to name its value.
 */
using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse.Samples;

/// <summary>
/// The values of the "config-views-sample" scene, read from the "views_sample" settings item of the packaged
/// configuration. They join the settings group only when the sample runs, so the game itself never fills them.
/// "texts/greeting" is missing from the configuration on purpose: its view shows the failure line and its default key.
/// </summary>
internal static class ConfigViewsSampleItems
{
    /// <summary>
    /// Each id is a path: the settings item first, then the key within it. Greeting goes one level
    /// deeper, through "texts".
    /// </summary>
    public const string Toggle = "views_sample/toggle";
    public const string Enabler = "views_sample/enabler";
    public const string EnablerDelay = "views_sample/enabler_delay";
    public const string Bold = "views_sample/bold";
    public const string Font = "views_sample/font";
    public const string Format = "views_sample/format";
    public const string Strike = "views_sample/strike";
    public const string Position = "views_sample/position";
    public const string Select = "views_sample/select";
    public const string Style = "views_sample/style";
    public const string Text = "views_sample/text";
    public const string Flag = "views_sample/flag";
    public const string Color = "views_sample/color";
    public const string Greeting = "views_sample/texts/greeting";
    public const string ThemeWinter = "views_sample/theme_winter";
    public const string ThemeAutumn = "views_sample/theme_autumn";
    public const string ThemeNone = "views_sample/theme_none";

    /// <summary>
    /// The type argument fixes what kind of value an id holds, and the default stands beside it. A
    /// new id needs a constant above and a line here.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        Item<AdapterConfigInteger>(resources, Toggle, i => i.defautValue = 1);
        Item<AdapterConfigString>(resources, Enabler, i => i.defautValue = "summer");
        Item<AdapterConfigFloat>(resources, EnablerDelay, i => i.defautValue = 0);
        Item<AdapterConfigBool>(resources, Bold, i => i.defautValue = false);
        Item<AdapterConfigString>(resources, Font, i => i.defautValue = "sans");
        // For localised items the default is a text key, not the wording to show.
        Item<AdapterConfigLocalize>(resources, Format, i => i.defautValue = "views_sample_format_default");
        Item<AdapterConfigLocalize>(resources, Strike, i => i.defautValue = "views_sample_strike_default");
        Item<AdapterConfigString>(resources, Position, i => i.defautValue = "left");
        Item<AdapterConfigBool>(resources, Select, i => i.defautValue = false);
        Item<AdapterConfigString>(resources, Style, i => i.defautValue = "normal");
        Item<AdapterConfigString>(resources, Text, i => i.defautValue = "");
        Item<AdapterConfigBool>(resources, Flag, i => i.defautValue = false);
        // Colours travel as hex strings; this one is a middle grey.
        Item<AdapterConfigString>(resources, Color, i => i.defautValue = "#808080");
        Item<AdapterConfigLocalize>(resources, Greeting, i => i.defautValue = "views_sample_greeting_text");
        // The three themes differ only in id. The callback makes a new JSON object each time it
        // runs, so the items do not share one default that a change could leak through.
        foreach (var id in new[] { ThemeWinter, ThemeAutumn, ThemeNone })
            Item<AdapterConfigJson>(resources, id, i => i.defautValue = JsonTree.NewObject());
    }

    /// <summary>
    /// Ask for the type the id was registered with, for example AdapterConfigInteger for Toggle and
    /// AdapterConfigString for Enabler.
    /// </summary>
    public static T Load<T>(string id) where T : AbstractConfigDataItem => ConfigContent.Load<T>(ConfigContent.SettingsFolder, id);

    /// <summary>
    /// Keeps the folder in one place for registration; the new() constraint limits it to concrete
    /// item types with a parameterless constructor.
    /// </summary>
    private static void Item<T>(ResourceStore resources, string id, Action<T> configure) where T : AbstractConfigDataItem, new() =>
        ConfigContent.Item(resources, ConfigContent.SettingsFolder, id, configure);
}
