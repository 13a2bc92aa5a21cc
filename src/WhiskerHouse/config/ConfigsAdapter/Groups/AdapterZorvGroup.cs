namespace VantorDev.ConfigsAdapter;

/// <summary>A plain group whose provider is one of the known ones.</summary>
public abstract class AdapterZorvGroup : AbstractAdapterGroupConfig
{
    public GroupZorvType groupZorvType;

    public override string provider => groupZorvType.ToProviderString();
}
