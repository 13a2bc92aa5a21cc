namespace VantorDev.ConfigsAdapter.Extensions.Template;

/// <summary>
/// The condition group of the offer templates' values: every item of "Configs/OffersTemplates" (or of its
/// sub-folder <see cref="place"/>), read with the settings rule of "tibwork_behaviour".
/// </summary>
public class TemplateResourcesGroupConfig : AbstractConditionGroupConfig
{
    public string place = "";

    public string path = "Configs/OffersTemplates";

    private List<AbstractConfigDataItem?> configs = new();

    public override string provider => GroupZorvType.tibwork_behaviour.ToProviderString();

    public override IReadOnlyList<AbstractConfigDataItem?> Configs => configs;

    public override void InitConfigs(Action<Action<string, bool>> conditionsCallbacks)
    {
        if (!string.IsNullOrWhiteSpace(place)) path = path + "/" + place;
        configs = LoadFolder(path);
        FillItems(configs, provider, conditionsCallbacks);
    }

    public override AbstractConfigDataItem? FindConfig(string idConfig) => FindIn(configs, idConfig);
}
