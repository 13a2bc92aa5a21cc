namespace VantorDev.ConfigsAdapter;

/// <summary>A plain group whose provider is any name.</summary>
public abstract class AdapterCustomGroup : AbstractAdapterGroupConfig
{
    public string providerGroup = "";

    public override string provider => providerGroup;
}
