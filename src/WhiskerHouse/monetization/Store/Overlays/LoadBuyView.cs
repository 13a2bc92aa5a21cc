/*
 * Covers the screen during a purchase, with a time limit in case no result hides it. One instance
 * survives scene changes. Opening starts a countdown held in pendingClose; either Hide or the end
 * of the countdown closes the view.
 */
using System.Collections;
using Hearth;
using RoroZiz.Notifications;
using RoroZiz.Store;

/// <summary>
/// The purchase-in-progress overlay: shown on <see cref="NotificationType.Load"/> while the device is online,
/// hidden when the purchase ends and never up for longer than <see cref="timeClose"/> real seconds.
/// </summary>
public class LoadBuyView : Notification
{
    public float timeClose = 5.0f;
    public SceneObject? loadView;
    public static LoadBuyView? instance;

    private Routine? pendingClose;

    public override NotificationType type => NotificationType.Load;

    public bool IsShown => loadView != null && loadView.ActiveSelf;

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
        if (instance == this) instance = null;
    }

    public override void Show() => OpenLoadView();

    public override void Hide() => CloseLoadView();

    public void OpenLoadView()
    {
        // Offline, the call changes nothing: a view already open keeps its running countdown.
        if (!InternetChecker.IsInternetEnabled) return;
        loadView?.SetActive(true);
        // Opening again restarts the full wait, so an earlier countdown cannot cut the new one
        // short.
        StopRoutine(pendingClose);
        pendingClose = StartRoutine(CloseLater());
    }

    public void CloseLoadView()
    {
        // Stops the countdown as well, or it could later hide a view opened for the next purchase.
        StopRoutine(pendingClose);
        pendingClose = null;
        loadView?.SetActive(false);
    }

    /// <summary>
    /// Its signature fits the store events that pass an item, so it can be subscribed to them
    /// directly.
    /// </summary>
    public void CloseLoadView(ItemBase item) => CloseLoadView();

    private IEnumerator CloseLater()
    {
        yield return Wait.RealSeconds(timeClose);
        pendingClose = null;
        loadView?.SetActive(false);
    }

    internal static void ResetInstanceForTests() => instance = null;
}
