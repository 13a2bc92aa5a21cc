using CustomCode;
using RoroZiz.Extensions;
using RoroZiz.Notifications;

namespace GDPRController;

/// <summary>
/// Opens the privacy policy or the terms of use in the system browser, at the address the consent plugin
/// knows (or the button's own fallback). Before start-up has ended, or without any address, it shows the
/// no-internet notification instead.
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
        string address = term switch
        {
            Terms.PrivacyPolicy => Policy.GetPrivacyUrl(),
            Terms.TermsOfUse => Policy.GetTosUrl(),
            _ => "",
        };
        if (string.IsNullOrWhiteSpace(address))
        {
            if (string.IsNullOrWhiteSpace(directUrl))
            {
                Notification.ShowNotification(NotificationType.NoInternet);
                return;
            }
            address = directUrl;
        }
        // Only absolute http and https addresses are opened; anything else is logged and refused.
        Hearth.Application.OpenUrl(address);
    }
}
