using RoroZiz.InterstitialManager;
using RoroZiz.Notifications;
using RoroZiz.Store;

namespace VantorDev.ConfigsAdapterExtenxions.MonetizationClick;

/// <summary>Buys the chosen subscription (with the internet) or opens the chosen offer window.</summary>
public class BaseInterstitialHandler : AbstractMonetizationClick
{
    public Action? onBuy;
    public Action? onWindowOpen;

    public override void OnClick()
    {
        if (isBuy)
        {
            if (!InternetChecker.IsInternetEnabled)
            {
                Notification.ShowNotification(NotificationType.NoInternet);
                return;
            }
            toBuy?.Buy();
            onBuy?.Invoke();
            return;
        }
        onWindowOpen?.Invoke();
        window?.ActivateInterstitialWindow(true);
    }
}
