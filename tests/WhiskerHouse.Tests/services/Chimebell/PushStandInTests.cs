using Hearth;
using NativePlugins;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>The push stand-in behind the game's wrapper: consent, the permission dialog, the inbox and its toasts.</summary>
public sealed class PushStandInTests : EngineTest
{
    /// <summary>
    /// The game's own data sits under "custom", "a"; its "Offer" entry is the name expected in
    /// scene.Opened after the click.
    /// </summary>
    private const string SaleFile = "{\"title\":\"Summer sale\",\"alert\":\"Fish at half price!\",\"custom\":{\"i\":\"n1\",\"a\":{\"Offer\":\"summer_sale\"}}}";

    private string Inbox => Path.Combine(DataDirectory, PushInbox.FolderName);

    private void Drop(string name, string text)
    {
        Directory.CreateDirectory(Inbox);
        File.WriteAllText(Path.Combine(Inbox, name), text);
    }

    [Fact]
    public void An_inbox_file_shows_as_a_toast_once_allowed_and_its_click_opens_the_offer_it_names()
    {
        var scene = new PushTestScene(DataDirectory);
        PushTestScene.AcceptBasePolicy();
        PushTestScene.Wrapper();
        Step();
        Assert.True(scene.StandIn.Started);
        Drop("sale.json", SaleFile);
        // Checked while the permission dialog is still open. The file has to stay in the inbox,
        // because the check after the answer shows this same file without a second drop.
        scene.StandIn.CheckInbox();
        Assert.Null(scene.StandIn.Toast); // nothing shows before the player allowed it

        scene.StandIn.PermissionDialog!.Answer(allow: true);
        Step();
        scene.StandIn.CheckInbox();
        var toast = scene.StandIn.Toast;
        Assert.NotNull(toast);
        Assert.Equal("Summer sale", toast!.Notification.title);
        // A file that has been shown leaves the inbox, so a later check cannot show it again.
        Assert.False(File.Exists(Path.Combine(Inbox, "sale.json")));
        Assert.Contains(LogSink.Messages, m => m.Contains("Внешнее уведомление было получено: ") && m.Contains("{\"Offer\":\"summer_sale\"}"));

        toast.Open();
        Step();
        Assert.Equal(["summer_sale"], scene.Opened);
        Assert.Contains(LogSink.Messages, m => m.Contains("Внешнее уведомление открыто: "));
        Assert.Null(scene.StandIn.Toast);
        // The answer is kept for the next run.
        Assert.Equal(PushPermission.Authorized, new PushStandIn(() => DataDirectory).Permission);
    }

    [Fact]
    public void Nothing_starts_before_the_base_policy_is_accepted_and_the_acceptance_starts_it()
    {
        var scene = new PushTestScene(DataDirectory);
        PushTestScene.Wrapper();
        Step();
        Assert.True(scene.StandIn.RequiresPrivacyConsent);
        Assert.False(scene.StandIn.Started);
        Assert.Null(scene.StandIn.PermissionDialog);

        // Here the wrapper already exists when the policy is accepted, the reverse of the other
        // tests. No step follows, so the service must start and open its dialog within this call.
        PushTestScene.AcceptBasePolicy();
        Assert.True(scene.StandIn.Started);
        Assert.NotNull(scene.StandIn.PermissionDialog);
    }

    [Fact]
    public void Allowing_notifications_initialises_the_service_again_with_the_same_id()
    {
        var scene = new PushTestScene(DataDirectory);
        PushTestScene.AcceptBasePolicy();
        var wrapper = PushTestScene.Wrapper("app-7");
        Step();
        Assert.False(wrapper.IsPermissionNotification);
        scene.StandIn.PermissionDialog!.Answer(allow: true);
        Step();
        Assert.True(wrapper.IsPermissionNotification);
        // Once at the start and once after the permission was given, both with the id handed to
        // the wrapper.
        Assert.Equal(2, LogSink.Messages.Count(m => m.Contains("Инци-ия id:app-7")));
        Assert.Contains(LogSink.Messages, m => m.Contains("Изменение доступа к уведомлениям на девайсе на Authorized , предыдущее NotDetermined"));
        Assert.Contains(LogSink.Messages, m => m.Contains("Разрешение на уведомление: Authorized"));
    }

    /// <summary>
    /// Three reasons to reject a file: JSON that is cut off, valid JSON that is not an object, and
    /// too many bytes. In the last, the title alone is MaxFileBytes long, so the text around it
    /// takes the file over the limit.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "broken.json", "{\"title\": " },
        { "list.json", "[1, 2]" },
        { "huge.json", "{\"title\":\"" + new string('x', PushInbox.MaxFileBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_inbox_file_is_logged_and_moved_aside_and_the_next_one_still_arrives(string name, string text)
    {
        // Permission is given in advance, so the single CheckInbox call below may show a toast at
        // once.
        File.WriteAllText(Path.Combine(DataDirectory, PushStandIn.PermissionFileName), "Authorized");
        var scene = new PushTestScene(DataDirectory);
        PushTestScene.AcceptBasePolicy();
        PushTestScene.Wrapper();
        Step();
        Drop(name, text);
        // The name sorts after each bad one, so in name order the good file comes second, and one
        // check has to get past the bad file to reach it.
        Drop("zz-sale.json", SaleFile);
        scene.StandIn.CheckInbox();

        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Push inbox: " + name + " is ignored"));
        // The bad file is kept under its own name in the rejected folder, out of the way of the
        // next check but still there to be looked at.
        Assert.True(File.Exists(Path.Combine(Inbox, PushInbox.RejectedFolderName, name)));
        Assert.Equal("Summer sale", scene.StandIn.Toast?.Notification.title);
    }
}
