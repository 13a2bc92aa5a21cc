using Hearth;
using NativePlugins;
using VantorDev.Chimebell;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>In-app messages on a counted trigger: the overlay, its buttons, the game's pause and the trigger's counting.</summary>
public sealed class InAppMessageTests : EngineTest
{
    /// <summary>
    /// One message, due when "visits" reaches 3. Its button both names an offer and closes the
    /// message, so a click sets off the button's views and the closing ones.
    /// </summary>
    private const string SaleMessage = """
        {"messages": [{"id": "sale3", "trigger": "visits", "atLeast": 3, "title": {"en": "Sale", "ru": "Распродажа"},
          "body": {"en": "Half price"}, "button": {"text": {"en": "Open"}, "clickName": "summer_sale", "closesMessage": true}}]}
        """;

    /// <summary>
    /// The id has to equal the "trigger" name in SaleMessage, or the setter would count a key that
    /// no message listens to.
    /// </summary>
    private readonly KeyTriggerData visits = DataAsset.Create<KeyTriggerData>("Visits", k => k.id = "visits");

    private (PushTestScene scene, SetterInAppTrigger setter) Start(string? settings)
    {
        // Null means that no file is written, which leaves the built-in messages in force; an
        // empty or broken text would be a different case.
        if (settings != null) File.WriteAllText(Path.Combine(DataDirectory, InAppMessageSettings.FileName), settings);
        File.WriteAllText(Path.Combine(DataDirectory, PushStandIn.PermissionFileName), "Authorized");
        var scene = new PushTestScene(DataDirectory);
        PushTestScene.AcceptBasePolicy();
        PushTestScene.Wrapper();
        scene.Views.AddComponent<PauseDisplayInAppMessage>();
        var setter = scene.Views.AddComponent<SetterInAppTrigger>(t =>
        {
            t.keyTriggerData = visits;
            // This field is both the first value and the step: each update adds it to the stored
            // number, so with 1 the third update reaches 3.
            t.defualtValue = 1;
        });
        Step();
        return (scene, setter);
    }

    [Fact]
    public void The_third_visit_shows_the_message_which_pauses_the_game_and_its_button_opens_its_offer()
    {
        var (scene, setter) = Start(SaleMessage);
        // A scale other than 1 shows that closing the message restores the earlier value and does
        // not simply set 1.
        Time.TimeScale = 0.5f;
        setter.UpdateTrigger();
        setter.UpdateTrigger();
        Assert.Null(scene.StandIn.ShownInAppMessage);

        setter.UpdateTrigger();
        var overlay = scene.StandIn.ShownInAppMessage;
        Assert.NotNull(overlay);
        Assert.Equal("sale3", overlay!.Definition.Id);
        Assert.Equal(0f, Time.TimeScale);

        overlay.Click(main: true);
        Step();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Null(scene.StandIn.ShownInAppMessage);
        // The button's offer, then the close view's (it closes the message) and the dismiss view's default offer.
        Assert.Equal(["summer_sale", "summer_sale", "FishSale"], scene.Opened);
        // Of the three offers only the dismiss view's came from the default, so the fallback is
        // logged once.
        Assert.Single(LogSink.Messages, m => m.Contains(PushTestScene.DefaultOfferError));

        // Shown once per run.
        setter.UpdateTrigger();
        // The count is now 4, which still meets "atLeast": 3, so it is the once-per-run rule that
        // keeps the message away.
        Assert.Null(scene.StandIn.ShownInAppMessage);
    }

    [Fact]
    public void Without_a_settings_file_the_club_message_shows_on_the_third_menu_visit_and_its_cross_falls_back_to_the_default_offer()
    {
        var (scene, _) = Start(null);
        // A second setter is needed because the built-in message counts menu visits, not the
        // "visits" key that Start sets up.
        var counter = scene.Views.AddComponent<SetterInAppTrigger>(t =>
        {
            t.keyTriggerData = DataAsset.Create<KeyTriggerData>("Menu", k => k.id = InAppMessageSettings.MenuVisitsTrigger);
        });
        for (int i = 0; i < 3; i++) counter.UpdateTrigger();
        Assert.Equal("club_third_visit", scene.StandIn.ShownInAppMessage?.Definition.Id);

        scene.StandIn.ShownInAppMessage!.Click(main: false);
        // The cross names no offer: the main, close and dismiss views each fall back to the default offer.
        Assert.Equal(["FishSale", "FishSale", "FishSale"], scene.Opened);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Three kinds of bad file: a message with a number as its id, JSON cut off in the middle, and
    /// an array where an object is expected. All are logged as ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"messages\": [{\"id\": 5}]}")]
    [InlineData("{\"messages\": ")]
    [InlineData("[]")]
    public void A_broken_settings_file_gives_no_in_app_messages_and_is_logged(string settings)
    {
        var (scene, setter) = Start(settings);
        for (int i = 0; i < 3; i++) setter.UpdateTrigger();
        Assert.Null(scene.StandIn.ShownInAppMessage);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(InAppMessageSettings.FileName + " is ignored"));
    }

    /// <summary>
    /// The value after one update and after two. Nothing stored and step 1 gives 1, 2; "4" with
    /// step 2 gives 6, 8; "abc" counts as zero, so step 3 gives 3, 6.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "1", "2")]
    [InlineData("4", 2, "6", "8")]
    [InlineData("abc", 3, "3", "6")]
    public void The_setter_counts_up_by_its_step_and_a_value_that_is_no_number_starts_again(string? stored, int step, string first, string second)
    {
        var (scene, setter) = Start(null);
        // Replaces the step of 1 from Start; no update has run yet, so the first one already uses
        // it.
        setter.defualtValue = step;
        if (stored != null) scene.StandIn.AddTrigger("visits", stored);
        setter.UpdateTrigger();
        Assert.Equal(first, scene.StandIn.GetTrigger("visits"));
        setter.UpdateTrigger();
        Assert.Equal(second, scene.StandIn.GetTrigger("visits"));
        Assert.Contains(LogSink.Messages, m => m.Contains("Добавлен ключ: visits; Значение: " + second));

        scene.Views.AddComponent<RemoverInAppTrigger>(r => r.keyTriggerData = visits).UpdateTrigger();
        Assert.Null(scene.StandIn.GetTrigger("visits"));
    }

    [Fact]
    public void Overlapping_messages_hold_one_pause_and_give_back_the_scale_from_before_the_first()
    {
        var (scene, _) = Start(null);
        var pause = scene.Views.GetComponent<PauseDisplayInAppMessage>()!;
        Time.TimeScale = 0.75f;
        pause.EnablePause("{}");
        pause.EnablePause("{}");
        Assert.Equal(0f, Time.TimeScale);
        pause.DisablePause("{}");
        // Two messages are open, so closing one leaves the game stopped. The second enable must
        // not save the scale of 0 as the one to return to, or closing both would leave the game
        // frozen.
        Assert.Equal(0f, Time.TimeScale);
        pause.DisablePause("{}");
        Assert.Equal(0.75f, Time.TimeScale);
        // One close too many: it must leave the scale alone and not upset the count of open
        // messages.
        pause.DisablePause("{}");
        Assert.Equal(0.75f, Time.TimeScale);
    }

    [Fact]
    public void A_paused_service_holds_the_due_message_until_it_resumes()
    {
        var (scene, setter) = Start(SaleMessage);
        VantorDev.Chimebell.Chimebell.Instance!.PauseInAppMessages(true);
        for (int i = 0; i < 3; i++) setter.UpdateTrigger();
        Assert.Null(scene.StandIn.ShownInAppMessage);
        VantorDev.Chimebell.Chimebell.Instance!.PauseInAppMessages(false);
        // The trigger reached 3 during the pause and is not touched again, so the message was
        // held, not lost, and resuming shows it within the call.
        Assert.NotNull(scene.StandIn.ShownInAppMessage);
    }
}
