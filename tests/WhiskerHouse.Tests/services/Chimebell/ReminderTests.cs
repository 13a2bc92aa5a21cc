using Hearth;
using NativePlugins;
using VantorDev.TriggerNotifications;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>The reminder sender's picks over focus changes, and a pick made on a focus loss shown by the push stand-in.</summary>
public sealed class ReminderTests : EngineTest
{
    private readonly TriggerNotification[] reminders =
        [DataAsset.Create<TriggerNotification>("r_a"), DataAsset.Create<TriggerNotification>("r_b"), DataAsset.Create<TriggerNotification>("r_c")];

    private PushStandIn push = null!;

    private TriggerNotificationSender Sender(bool withNotifications = true)
    {
        File.WriteAllText(Path.Combine(DataDirectory, PushStandIn.PermissionFileName), "Authorized");
        push = new PushStandIn(() => DataDirectory);
        PushMessaging.Current = push;
        JavaRuntime.Register(new ChimebellStandIn(push));
        new SceneObject("Bridge").AddComponent<global::Chimebell.Chimebell>();
        // A fixed seed makes the picks repeat from run to run; the tests still accept whichever of
        // the three comes out.
        TriggerNotificationSender.random = new Random(7);
        var sender = new SceneObject("Sender").AddComponent<TriggerNotificationSender>(s =>
        {
            s.triggerNotifications = reminders;
            // Each reminder is due two seconds after its pick; the empty array gives a sender with
            // nothing to pick.
            s.notifications = withNotifications
                ? Array.ConvertAll(reminders, r => new TriggerNotificationWithTimeSpan { notification = r, seconds = 2 })
                : [];
        });
        Step();
        return sender;
    }

    /// <summary>
    /// Picks are counted by their log line, since a flag such as isSent cannot tell one pick from
    /// two.
    /// </summary>
    private int Picks => LogSink.Messages.Count(m => m.Contains("Reminders: focus "));

    [Fact]
    public void Every_focus_loss_picks_and_a_gain_after_the_first_pick_does_nothing()
    {
        Sender();
        Engine.Application.SetFocus(false);
        Assert.Equal(1, Picks);
        Assert.True(TriggerNotificationSender.isSent);
        Engine.Application.SetFocus(true);
        Assert.Equal(1, Picks);
        Engine.Application.SetFocus(false);
        Assert.Equal(2, Picks);
        Engine.Application.SetFocus(true);
        Assert.Equal(2, Picks);
        // Each loss replaces the reminder before it.
        Assert.Equal(1, push.ScheduledCount);
    }

    [Fact]
    public void A_reminder_picked_on_a_focus_loss_shows_after_its_time_while_the_game_runs()
    {
        Sender();
        Engine.Application.SetFocus(false);
        // One step is far short of the two seconds set in Sender, and the 150 that follow are
        // enough to pass them.
        Step();
        Assert.Null(push.Toast);
        Host.Step(150);
        Assert.NotNull(push.Toast);
        Assert.StartsWith("r_", push.Toast!.Notification.notificationId);
    }

    [Fact]
    public void Without_notifications_a_focus_change_does_nothing()
    {
        Sender(withNotifications: false);
        Engine.Application.SetFocus(false);
        Engine.Application.SetFocus(true);
        Assert.Equal(0, Picks);
        Assert.False(TriggerNotificationSender.isSent);
    }

    [Fact]
    public void Send_hands_a_pick_to_the_scheduler_only_with_a_live_sender()
    {
        // Called before Sender(), while there is no live sender, so no hand-over may be logged.
        TriggerNotificationSender.Send(TimeSpan.FromSeconds(5), false);
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Reminders: '"));

        var sender = Sender();
        TriggerNotificationSender.Send(TimeSpan.FromSeconds(5), false);
        var first = sender.lastNotification;
        Assert.Contains(first, reminders);
        TriggerNotificationSender.Send(TimeSpan.FromSeconds(5), false);
        // Two sends leave one entry: the second takes the place of the first.
        Assert.Equal(1, push.ScheduledCount);
    }
}
