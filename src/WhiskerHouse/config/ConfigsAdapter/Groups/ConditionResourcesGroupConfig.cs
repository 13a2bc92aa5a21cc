namespace VantorDev.ConfigsAdapter;

/// <summary>A condition group of every configuration value in a resources folder, loaded when it fills.</summary>
public class ConditionResourcesGroupConfig : ConditionAdapterZorvGroup
{
    public string path = "";

    private List<AbstractConfigDataItem?> configs = new();

    public override IReadOnlyList<AbstractConfigDataItem?> Configs => configs;

    public override void InitConfigs(Action<Action<string, bool>> conditionsCallbacks)
    {
        configs = LoadFolder(path);
        FillItems(configs, provider, conditionsCallbacks);
    }

    public override AbstractConfigDataItem? FindConfig(string idConfig) => FindIn(configs, idConfig);
}
