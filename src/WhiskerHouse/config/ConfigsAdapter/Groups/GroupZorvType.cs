namespace VantorDev.ConfigsAdapter;

/// <summary>The providers a group can read; the member's name is the provider's name.</summary>
public enum GroupZorvType
{
    offers = 0,
    balance = 1,
    tibwork_behaviour = 2,
}
