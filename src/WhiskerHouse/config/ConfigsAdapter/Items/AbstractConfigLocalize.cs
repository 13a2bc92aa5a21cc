namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration text picked by language; localized-text views accept any of these.</summary>
public abstract class AbstractConfigLocalize : ConfigDataItem<string>
{
}
