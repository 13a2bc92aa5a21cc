using CustomCode;
using RoroZiz.Extensions;
using RoroZiz.Notifications;

namespace GDPRController;

/// <summary>
/// Opens the privacy policy or the terms of use in the system browser, at the address the consent plugin
/// knows (or the button's own fallback when the plugin has none that is http or https). Before start-up has
/// ended, or without any such address, it shows the no-internet notification instead.
/// </summary>
public class TermsButton : AbstractButtonView
{
    public enum Terms
    {
        PrivacyPolicy = 0,
        TermsOfUse = 1,
    }

    public Terms term;
    public string directUrl = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<ButtonInternetCheck>() is null) SceneObject.AddComponent<ButtonInternetCheck>();
    }

    public override void OnButtonClicked()
    {
        if (OrvoResourcesManager.isInit) OpenTerms();
        else Notification.ShowNotification(NotificationType.NoInternet);
    }

    private void OpenTerms()
    {
        string pluginAddress = term switch
        {
            Terms.PrivacyPolicy => Policy.GetPrivacyUrl(),
            Terms.TermsOfUse => Policy.GetTosUrl(),
            _ => "",
        };
        string? address = WebAddressOrNull(pluginAddress, "the consent plugin") ?? WebAddressOrNull(directUrl, "the button's fallback");
        if (address is null)
        {
            Notification.ShowNotification(NotificationType.NoInternet);
            return;
        }
        Hearth.Application.OpenUrl(address);
    }

    // Only absolute http and https addresses are opened; anything else is logged and passed over.
    private static string? WebAddressOrNull(string? address, string source)
    {
        if (Hearth.Application.IsWebAddress(address)) return address;
        if (!string.IsNullOrWhiteSpace(address)) Policy.tibLogger.LogError("Terms address of " + source + " is not http or https: " + address);
        return null;
    }
}
