using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>A group of configuration values read from one provider: it fills them all and finds one by id.</summary>
public abstract class AbstractAdapterGroupConfig : DataAsset
{
    /// <summary>The provider (top-level key of the configuration tree) every item of the group is read from.</summary>
    public virtual string provider => "";

    public abstract IReadOnlyList<AbstractConfigDataItem?> Configs { get; }

    /// <summary>Fills every item of the group.</summary>
    public abstract void SetConfigsData();

    /// <summary>The first item, in list order, whose id equals <paramref name="idConfig"/> exactly; none otherwise.</summary>
    public abstract AbstractConfigDataItem? FindConfig(string idConfig);

    protected static AbstractConfigDataItem? FindIn(IReadOnlyList<AbstractConfigDataItem?> items, string idConfig)
    {
        foreach (var item in items)
            if (item is not null && string.Equals(item.idConfig, idConfig, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>Fills the items in list order; an empty entry is logged and skipped.</summary>
    protected static void FillItems(IReadOnlyList<AbstractConfigDataItem?> items, string provider, Action<Action<string, bool>>? conditionsCallbacks)
    {
        foreach (var item in items)
        {
            if (item is null)
            {
                Log.Error("Найден пустой элемент в листе");
                continue;
            }
            item.SetConfigData(provider, conditionsCallbacks);
        }
    }

    /// <summary>Every configuration value registered in a resources folder, in the loader's order.</summary>
    protected static List<AbstractConfigDataItem?> LoadFolder(string path) => new(Resources.LoadAll<AbstractConfigDataItem>(path));
}
