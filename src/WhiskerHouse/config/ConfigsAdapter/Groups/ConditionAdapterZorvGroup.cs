namespace VantorDev.ConfigsAdapter;

/// <summary>A condition group whose provider is one of the known ones.</summary>
public abstract class ConditionAdapterZorvGroup : AbstractConditionGroupConfig
{
    public GroupZorvType groupZorvType;

    public override string provider => groupZorvType.ToProviderString();
}
