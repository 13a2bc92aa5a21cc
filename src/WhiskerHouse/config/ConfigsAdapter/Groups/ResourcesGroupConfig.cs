namespace VantorDev.ConfigsAdapter;

/// <summary>A plain group of every configuration value in a resources folder, loaded when it fills.</summary>
public class ResourcesGroupConfig : AdapterZorvGroup
{
    public string path = "";

    private List<AbstractConfigDataItem?> configs = new();

    public override IReadOnlyList<AbstractConfigDataItem?> Configs => configs;

    public override void SetConfigsData()
    {
        configs = LoadFolder(path);
        FillItems(configs, provider, null);
    }

    public override AbstractConfigDataItem? FindConfig(string idConfig) => FindIn(configs, idConfig);
}
