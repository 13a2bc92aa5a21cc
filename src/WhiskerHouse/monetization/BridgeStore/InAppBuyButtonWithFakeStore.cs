using RoroZiz.Extensions;
using RoroZiz.Notifications;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>A buy button that shows the purchase overlay itself before it asks the store.</summary>
public class InAppBuyButtonWithFakeStore : AbstractButtonView
{
    public ItemBase? InAppData;

    protected override void OnCreate()
    {
        base.OnCreate();
        InAppButtons.AddInternetCheck(SceneObject);
    }

    public override void OnButtonClicked()
    {
        if (InAppData == null)
        {
            InAppButtons.Buy(this, null);
            return;
        }
        Notification.ShowNotification(NotificationType.Load);
        InAppData.Buy();
    }
}
