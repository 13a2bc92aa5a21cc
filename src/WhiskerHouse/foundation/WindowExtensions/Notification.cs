using Hearth;

namespace RoroZiz.Notifications;

/// <summary>
/// Base of notification overlays. Anyone raises <see cref="ShowNotification"/> or <see cref="HideNotification"/>
/// with a type, and every live overlay of that type shows or hides itself. A subclass that overrides the
/// creation handler calls this one first.
/// </summary>
public abstract class Notification : Behaviour
{
    public static Action<NotificationType> ShowNotification = delegate { };
    public static Action<NotificationType> HideNotification = delegate { };

    public abstract NotificationType type { get; }

    protected override void OnCreate()
    {
        ShowNotification += OnShowNotification;
        HideNotification += OnHideNotification;
    }

    protected override void OnDestroy()
    {
        ShowNotification = (ShowNotification - OnShowNotification) ?? delegate { };
        HideNotification = (HideNotification - OnHideNotification) ?? delegate { };
    }

    public abstract void Show();

    public abstract void Hide();

    // Each overlay answers on its own: one that fails is logged, the others still answer and the raiser goes on.
    private void OnShowNotification(NotificationType raised)
    {
        if (raised != type) return;
        try { Show(); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    private void OnHideNotification(NotificationType raised)
    {
        if (raised != type) return;
        try { Hide(); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    internal static void ResetForTests()
    {
        ShowNotification = delegate { };
        HideNotification = delegate { };
    }
}
