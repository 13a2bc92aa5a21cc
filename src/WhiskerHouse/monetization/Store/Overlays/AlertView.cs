/*
 * Shows a window for a short time when the no-internet notification is raised. The first instance
 * survives scene changes and later ones destroy themselves. Show starts a routine that opens the
 * window, waits in real time and closes it.
 */
using System.Collections;
using Hearth;
using RoroZiz.Notifications;

namespace RoroZiz.BridgeStore;

/// <summary>The no-connection alert: shown on <see cref="NotificationType.NoInternet"/>, closes itself after <see cref="timeClose"/> real seconds.</summary>
public class AlertView : Notification
{
    public static Action callAlertView = static () => ShowNotification(NotificationType.NoInternet);

    public float timeClose = 2.0f;
    public SceneObject? WindowNoConnection;
    public static AlertView? instance;

    private Routine? pendingClose;

    public override NotificationType type => NotificationType.NoInternet;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance == null)
        {
            instance = this;
            SceneObject.KeepAcrossScenes();
        }
        else Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A destroyed duplicate must not clear the reference to the surviving instance.
        if (instance == this) instance = null;
    }

    public override void Show() => OpenAlert();

    public override void Hide() => CloseAlert();

    public void OpenAlert()
    {
        // Restarts the countdown: without this, an alert reopened after 1.5 seconds would close
        // 0.5 seconds later under the old 2-second wait.
        StopRoutine(pendingClose);
        pendingClose = StartRoutine(ShowForAWhile());
    }

    /// <summary>
    /// Leaves the countdown running; when it ends it only hides the window again.
    /// </summary>
    public void CloseAlert() => WindowNoConnection?.SetActive(false);

    private IEnumerator ShowForAWhile()
    {
        WindowNoConnection?.SetActive(true);
        yield return Wait.RealSeconds(timeClose);
        CloseAlert();
        pendingClose = null;
    }

    internal static void ResetInstanceForTests()
    {
        instance = null;
        callAlertView = static () => ShowNotification(NotificationType.NoInternet);
    }
}
