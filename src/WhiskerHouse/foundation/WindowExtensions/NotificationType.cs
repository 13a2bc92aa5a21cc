namespace RoroZiz.Notifications;

/// <summary>The kinds of notification overlay: no connection, and a purchase in progress.</summary>
public enum NotificationType
{
    NoInternet = 0,
    Load = 1,
}
