using RoroZiz.Extensions;
using RoroZiz.Notifications;

namespace TibNetworkReachability;

/// <summary>A button that asks the reachability plugin to check the connection; a failed check shows the no-internet notification.</summary>
public class CheckInternetConnection : AbstractButtonView
{
    protected override void OnEnable() => Internet.ConnectionNotEstablished += OnConnectionNotEstablished;

    protected override void OnDisable() => Internet.ConnectionNotEstablished -= OnConnectionNotEstablished;

    public override void OnButtonClicked() => Internet.CheckInternetAccess();

    private static void OnConnectionNotEstablished(string _) => Notification.ShowNotification(NotificationType.NoInternet);
}
