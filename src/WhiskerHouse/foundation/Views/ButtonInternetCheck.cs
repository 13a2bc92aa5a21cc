using RoroZiz.Extensions;
using RoroZiz.Notifications;
using RoroZiz.Store;

/// <summary>
/// A button that goes on only when the device is online: a click runs the handlers of
/// <see cref="onStabilishConnection"/> when it is, and shows the no-internet notification when it is not.
/// </summary>
public class ButtonInternetCheck : AbstractButtonView
{
    public event Action onStabilishConnection = delegate { };

    private static readonly Action ShowNoInternet = () => Notification.ShowNotification(NotificationType.NoInternet);

    // The handler list as it is at the click takes part; handlers added later wait for the next click.
    public override void OnButtonClicked() => InternetChecker.Check(onStabilishConnection, ShowNoInternet);
}
