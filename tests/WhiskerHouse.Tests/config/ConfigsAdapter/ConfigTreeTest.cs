using System.Globalization;
using Hearth;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter;

/// <summary>
/// Base of the typed configuration tests: a configuration tree set as the client's, the game's language chosen
/// through the localizer, and items filled the way their groups fill them.
/// </summary>
public abstract class ConfigTreeTest : EngineTest
{
    private const string StringTable = """
        <loc><body>
          <Languages><English tag="en"/><Russian tag="ru"/><German tag="de"/><Japanese tag="ja"/><Chinese tag="zh"/></Languages>
          <Text><Line text="hello"><en>Hello</en></Line></Text>
        </body></loc>
        """;

    protected ConfigTreeTest()
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "loc.xml"), StringTable);
    }

    protected static void Tree(string json) => QSTconfigsHandler.jsonNode = JsonTree.Parse(json);

    /// <summary>Makes the language current and clears the log of the localizer's own lines.</summary>
    protected void Language(SystemLanguage language)
    {
        Localizator.CurrentLanguage = language;
        Assert.Equal(language, Localizator.CurrentLanguage);
        LogSink.Clear();
    }

    /// <summary>A new item of the kind (bool, int, float, string, localize, json) with a recognisable default.</summary>
    protected static AbstractConfigDataItem Item(string kind, string id) => kind switch
    {
        "bool" => DataAsset.Create<AdapterConfigBool>(id, i => { i.idConfig = id; i.defautValue = true; }),
        "int" => DataAsset.Create<AdapterConfigInteger>(id, i => { i.idConfig = id; i.defautValue = -1; }),
        "float" => DataAsset.Create<AdapterConfigFloat>(id, i => { i.idConfig = id; i.defautValue = -1.5f; }),
        "string" => DataAsset.Create<AdapterConfigString>(id, i => { i.idConfig = id; i.defautValue = "fallback"; }),
        "localize" => DataAsset.Create<AdapterConfigLocalize>(id, i => { i.idConfig = id; i.defautValue = "fallback"; }),
        "json" => DataAsset.Create<AdapterConfigJson>(id, i => { i.idConfig = id; i.defautValue = JsonTree.FromString("fallback"); }),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>The item's value as text: invariant numbers, "True"/"False", JSON values as their JSON text.</summary>
    protected static string? ValueText(AbstractConfigDataItem item) => item switch
    {
        ConfigDataItem<bool> b => b.ValueConfig.ToString(),
        ConfigDataItem<int> i => i.ValueConfig.ToString(CultureInfo.InvariantCulture),
        ConfigDataItem<float> f => f.ValueConfig.ToString(CultureInfo.InvariantCulture),
        ConfigDataItem<string> s => s.ValueConfig,
        ConfigDataItem<JsonTree> j => j.ValueConfig?.ToString(),
        _ => throw new ArgumentException(item.GetType().Name),
    };

    /// <summary>Error and exception lines of the log.</summary>
    protected string[] Errors => LogSink.Errors.Select(e => e.Message).ToArray();
}
