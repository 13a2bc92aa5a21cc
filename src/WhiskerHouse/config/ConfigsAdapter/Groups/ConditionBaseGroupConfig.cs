/*
 * Fills the same listed items that it exposes and searches, forwarding the caller's
 * conditionsCallbacks to FillItems, through which an item's lookup path can gain a suffix.
 */
namespace VantorDev.ConfigsAdapter;

/// <summary>A condition group with its items listed.</summary>
public class ConditionBaseGroupConfig : ConditionAdapterZorvGroup
{
    public List<AbstractConfigDataItem?> configs = new();

    public override IReadOnlyList<AbstractConfigDataItem?> Configs => configs;

    public override void InitConfigs(Action<Action<string, bool>> conditionsCallbacks) => FillItems(configs, provider, conditionsCallbacks);

    public override AbstractConfigDataItem? FindConfig(string idConfig) => FindIn(configs, idConfig);
}
