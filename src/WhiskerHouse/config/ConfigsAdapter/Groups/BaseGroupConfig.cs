/*
 * Fills, exposes and searches one public list, passing null for the conditions, so no suffix
 * callback reaches FillItems from here.
 */
namespace VantorDev.ConfigsAdapter;

/// <summary>A plain group with its items listed.</summary>
public class BaseGroupConfig : AdapterZorvGroup
{
    public List<AbstractConfigDataItem?> configs = new();

    public override IReadOnlyList<AbstractConfigDataItem?> Configs => configs;

    public override void SetConfigsData() => FillItems(configs, provider, null);

    public override AbstractConfigDataItem? FindConfig(string idConfig) => FindIn(configs, idConfig);
}
