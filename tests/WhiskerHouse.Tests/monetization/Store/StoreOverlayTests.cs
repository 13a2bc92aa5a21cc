/*
 * Moves time by hand with Host.RunFor, so closing delays and retry intervals are checked just
 * before and just after their limits. The overlays are driven through the static Notification
 * events and switch the two window objects made in the constructor. The store tests put the
 * manager over a back end that stays down (ApGStore) or comes up (StoreWSA) and count the init
 * entries in Seen, the first of which comes from creating the manager.
 */
using Hearth;
using RoroZiz.BridgeStore;
using RoroZiz.Notifications;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The overlays, the retry and the duplicate-key checker on the manual clock (real time, also while paused).</summary>
public sealed class StoreOverlayTests : StoreTest
{
    private readonly SceneObject alertWindow;
    private readonly SceneObject loadView;

    public StoreOverlayTests()
    {
        // xUnit builds a new instance of the class for each test, so no window state carries over
        // from one test to the next.
        alertWindow = new SceneObject("WindowNoConnection");
        loadView = new SceneObject("LoadView");
    }

    [Fact]
    public void Showing_the_alert_again_keeps_it_up_two_seconds_after_the_second_show_even_while_paused()
    {
        new SceneObject("AlertView").AddComponent<AlertView>(a => a.WindowNoConnection = alertWindow);
        Time.TimeScale = 0f;
        AlertView.callAlertView();
        // The first show is at 0 s and the second at 1.5 s. The window is still up at 3.4 s, past
        // the first close due at 2 s, and is down at 3.6 s, after the second one due at 3.5 s.
        Host.RunFor(1.5);
        Notification.ShowNotification(NotificationType.NoInternet);
        Host.RunFor(1.9);
        Assert.True(alertWindow.ActiveSelf);
        Host.RunFor(0.2);
        Assert.False(alertWindow.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_alert_leaves_its_close_running_but_hiding_the_load_overlay_stops_its_close()
    {
        new SceneObject("AlertView").AddComponent<AlertView>(a => a.WindowNoConnection = alertWindow);
        var load = new SceneObject("LoadBuyView").AddComponent<LoadBuyView>(l => l.loadView = loadView);
        Notification.ShowNotification(NotificationType.NoInternet);
        Notification.HideNotification(NotificationType.NoInternet);
        Assert.False(alertWindow.ActiveSelf);

        Notification.ShowNotification(NotificationType.Load);
        Host.RunFor(1);
        Notification.HideNotification(NotificationType.Load);
        Notification.ShowNotification(NotificationType.Load);
        // This is 5.9 s after the first show, so a close left over from it, due at 5 s, would
        // already have hidden the overlay.
        Host.RunFor(4.9);
        Assert.True(load.IsShown); // the first close was stopped; the second runs its full five seconds
        Host.RunFor(0.2);
        Assert.False(load.IsShown);
    }

    [Fact]
    public void Offline_the_load_overlay_does_not_show()
    {
        var load = new SceneObject("LoadBuyView").AddComponent<LoadBuyView>(l => l.loadView = loadView);
        // The window starts hidden, so the check tells whether the notification showed it.
        loadView.SetActive(false);
        // Replaces the online state that the base constructor sets for the store tests.
        Engine.Application.ReachabilityOverride = NetworkReachability.NotReachable;
        Notification.ShowNotification(NotificationType.Load);
        Assert.False(load.IsShown);
    }

    [Fact]
    public void A_second_overlay_removes_itself_and_the_first_stays_across_scenes()
    {
        var first = new SceneObject("LoadBuyView").AddComponent<LoadBuyView>(l => l.loadView = loadView);
        var second = new SceneObject("LoadBuyView 2").AddComponent<LoadBuyView>();
        Step();
        Assert.Same(first, LoadBuyView.instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void The_retry_tries_three_times_three_seconds_apart_while_the_store_is_down()
    {
        Manager(DataAsset.Create<ApGStore>("ApGStore"), Consumable("fish", "gp"));
        new SceneObject("Retry").AddComponent<StoreIntervalInit>();
        Host.RunFor(2.9);
        Assert.DoesNotContain(LogSink.Messages, m => m.StartsWith("Попытка"));
        // The clock reaches 12.9 s: tries fall at 3, 6 and 9 s, and a fourth at 12 s would be
        // caught here.
        Host.RunFor(10);
        Assert.Equal(["Попытка инициализации магазина номер 1", "Попытка инициализации магазина номер 2", "Попытка инициализации магазина номер 3"],
            LogSink.Messages.Where(m => m.StartsWith("Попытка")));
        // One failure comes from creating the manager and three from the retries.
        Assert.Equal(4, Seen.Count(s => s == "init:False"));
    }

    [Fact]
    public void The_retry_does_nothing_when_the_store_is_up()
    {
        Manager(DataAsset.Create<StoreWSA>("StoreWSA"), Consumable("fish", "gp"));
        new SceneObject("Retry").AddComponent<StoreIntervalInit>();
        // Long enough to cover the times of all three tries.
        Host.RunFor(12);
        Assert.DoesNotContain(LogSink.Messages, m => m.StartsWith("Попытка"));
    }

    [Fact]
    public void The_init_button_starts_the_store_only_while_it_is_down()
    {
        var manager = Manager(DataAsset.Create<ApGStore>("ApGStore"), Consumable("fish", "gp"));
        var obj = new SceneObject("Button");
        var button = obj.AddComponent<Hearth.UI.Button>();
        obj.AddComponent<ButtonMandatoryInitStore>();
        button.OnClick.Invoke();
        // The first entry is from creation, the second from the click, which did start an
        // initialisation.
        Assert.Equal(2, Seen.Count(s => s == "init:False"));
        // With a working back end the explicit Init adds init:True; the click after it must add
        // nothing.
        manager.Store = DataAsset.Create<StoreWSA>("StoreWSA");
        manager.Init();
        button.OnClick.Invoke();
        Assert.Equal(["init:False", "init:False", "init:True"], Seen);
    }

    [Theory]
    [InlineData(new[] { "A", "B", "A", "C", "B" }, new[] { "A", "B" }, true)]
    [InlineData(new[] { "A", "B" }, new string[0], false)]
    [InlineData(new[] { "A" }, new string[0], true)]
    public void The_checker_reports_each_repeated_key_once_in_order(string[] ids, string[] repeated, bool stays)
    {
        var obj = new SceneObject("StoreManager");
        obj.AddComponent<StoreManager>(m =>
        {
            // The first three ids become consumables and the rest subscriptions. In A, B, A, C, B
            // the key A repeats among the consumables and B across the two kinds, so both must be
            // found.
            m.consumables = ids.Take(3).Select(id => Consumable(id, id)).ToArray();
            m.subscriptions = ids.Skip(3).Select(id => Subscription(id, id)).ToArray();
        });
        var checker = obj.AddComponent<StoreCheckerEditor>();
        Step();
        Assert.Equal(repeated.Select(id => "Найден повторяющийся id inApp - " + id), Errors.Where(e => e.StartsWith("Найден")));
        // The checker removes itself when two different keys give no repeat, but stays after a
        // finding and also when there is only one item.
        Assert.Equal(stays, !checker.IsDestroyed);
    }
}
