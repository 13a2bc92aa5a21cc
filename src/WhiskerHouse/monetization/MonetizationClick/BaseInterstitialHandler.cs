/*
 * Turns a click into a purchase or an opened window, using the isBuy, toBuy and window that the
 * base class sets from the configuration.
 */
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
            Hearth.Log.Info($"Monetization click '{SceneObject.Name}': buys '{toBuy?.id}'.");
            toBuy?.Buy();
            // Follows the Buy call directly and runs even when toBuy is null, so it marks the
            // attempt, not a completed purchase.
            onBuy?.Invoke();
            return;
        }
        Hearth.Log.Info($"Monetization click '{SceneObject.Name}': opens the offer window '{window?.id}'.");
        onWindowOpen?.Invoke();
        window?.ActivateInterstitialWindow(true);
    }
}
