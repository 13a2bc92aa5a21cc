using CustomCode;
using Hearth;
using Hearth.UI;

/// <summary>
/// Shows one provider's configuration version ("group-type version", as the client built it for the applied
/// document) in the label on its object, once start-up has ended.
/// </summary>
public class ConfigGroupVersion : Behaviour
{
    public ProviderType providerType;
    public UiText? configGroupVersion;

    protected override void OnCreate() => OrvoResourcesManager.isInitPlugin(AddConfigGroupVersion);

    public void AddConfigGroupVersion()
    {
        // The label may have gone with its scene before start-up ended.
        if (!this) return;
        configGroupVersion = GetComponent<UiText>();
        var (version, provider) = providerType switch
        {
            ProviderType.Balance => (QSTconfigsHandler.Config_version_balance, "balance"),
            ProviderType.Offer => (QSTconfigsHandler.Config_version_offers, "offers"),
            _ => (QSTconfigsHandler.Config_version_tibwork_behaviour, "tibwork_behaviour"),
        };
        if (version is null || version == "null")
        {
            Log.Error("У провайдера " + provider + " отсутствует версия группы конфигов");
            return;
        }
        if (configGroupVersion is not null) configGroupVersion.Text = version;
    }
}
