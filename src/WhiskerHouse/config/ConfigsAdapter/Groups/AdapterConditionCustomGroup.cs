namespace VantorDev.ConfigsAdapter;

/// <summary>A condition group whose provider is any name.</summary>
public abstract class AdapterConditionCustomGroup : AbstractConditionGroupConfig
{
    public string providerGroup = "";

    public override string provider => providerGroup;
}
