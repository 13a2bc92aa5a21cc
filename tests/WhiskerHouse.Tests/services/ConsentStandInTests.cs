/*
 * Checks the consent flow from Policy's side, with ConsentStandIn registered as the plugin behind
 * it. Install must come before LoadPlugin, which starts the policy and opens the dialog at once if
 * no answer is stored. State questions are answered directly, while messages arrive on the loop,
 * so tests step before they compare the events list. Answers persist in a record in the data
 * folder's plugins folder, which Relaunch uses to play a second run.
 */
using GDPRController;
using Hearth;
using NativePlugins;

namespace WhiskerHouse.Tests.Services;

/// <summary>The consent plugin's stand-in as the loading gate and the terms buttons see it through Policy.</summary>
public sealed class ConsentStandInTests : EngineTest
{
    private readonly List<string> events = new();
    private readonly List<string> opened = new();

    public ConsentStandInTests()
    {
        Engine.Application.UrlOpener = opened.Add;
        SubscribeEvents();
    }

    private ConsentStandIn Install(ConsentSettings? settings = null, string? dataDirectory = null)
    {
        // A test can pass another folder to make saving fail; otherwise answers go to the test's
        // own data folder, where Relaunch finds them again.
        var standIn = new ConsentStandIn(settings ?? new ConsentSettings(), () => dataDirectory ?? DataDirectory);
        JavaRuntime.Register(standIn);
        return standIn;
    }

    /// <summary>What the next launch sees: the module starts over, the stand-in reads the data folder again.</summary>
    private ConsentStandIn Relaunch()
    {
        // The reset has to drop the old handlers before SubscribeEvents adds new ones, or each
        // event would be listed twice and the second run's single "Ready" would not match.
        Policy.ResetForTests();
        SubscribeEvents();
        events.Clear();
        return Install();
    }

    private void SubscribeEvents()
    {
        // Accepted carries the policy's name, which is kept in the entry so that base and register
        // answers can be told apart.
        Policy.Ready += () => events.Add("Ready");
        Policy.Shown += () => events.Add("Shown");
        Policy.Error += d => events.Add("Error");
        Policy.Accepted += d => events.Add("Accepted:" + d);
        Policy.Completed += () => events.Add("Completed");
    }

    /// <summary>
    /// Asks both questions as one value, so a test compares them together.
    /// </summary>
    private static (bool ready, bool accepted) GateView() => (Policy.IsReady(), Policy.IsBasePolicyAccepted());

    [Fact]
    public void First_run_asks_in_a_dialog_and_the_second_run_does_not()
    {
        var standIn = Install();
        Assert.Equal((false, false), GateView()); // not started yet: not ready, not accepted

        // The dialog opens inside this call, yet the policy is still unaccepted: ready means only
        // that the question can be answered.
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        Assert.Equal((true, false), GateView());
        var dialog = Assert.IsType<ConsentDialog>(standIn.OpenDialog);
        Assert.NotNull(SceneObject.Find(ConsentDialog.ObjectName));
        Assert.True(Policy.IsBasePolicyRequired());
        Step();
        Assert.Equal(["Ready", "Shown"], events);

        dialog.Accept();
        Assert.Equal((true, true), GateView()); // asked at once, the plugin already knows
        Assert.Equal(["Ready", "Shown"], events); // the message itself arrives on the loop
        Step();
        Assert.Equal(["Ready", "Shown", "Accepted:base", "Completed"], events);
        Assert.Null(standIn.OpenDialog);
        Assert.Null(SceneObject.Find(ConsentDialog.ObjectName));
        Assert.True(File.Exists(Path.Combine(DataDirectory, "plugins", ConsentRecord.FileName)));

        // Only the record on disk carries over, so the missing dialog and the lone "Ready" show
        // that it was read back.
        var second = Relaunch();
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        Step();
        Assert.Null(second.OpenDialog);
        Assert.Equal((true, true), GateView());
        Assert.False(Policy.IsBasePolicyRequired());
        Assert.Equal(["Ready"], events);
    }

    [Fact]
    public void Without_the_stand_in_the_gate_sees_consent_as_neither_ready_nor_accepted()
    {
        // No Install here: Policy then answers false to both questions and raises no event,
        // instead of throwing.
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        Step();
        Assert.Equal((false, false), GateView());
        Assert.Empty(events);
    }

    [Fact]
    public void Accepting_through_the_plugin_call_closes_the_dialog_and_reports_it()
    {
        var standIn = Install();
        DataAsset.Create<Policy>("Policy").LoadPlugin();

        // The answer comes from code and not from the dialog, which must still close and produce
        // the same four events in order.
        Policy.AcceptBasePolicy();
        Step(2);

        Assert.Null(standIn.OpenDialog);
        Assert.True(Policy.IsBasePolicyAccepted());
        Assert.False(Policy.IsRegisterPolicyAccepted());
        Assert.Equal(["Ready", "Shown", "Accepted:base", "Completed"], events);
    }

    [Fact]
    public void The_register_policy_has_its_own_dialog_and_answer()
    {
        var standIn = Install();
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        // The base policy is answered first and its events cleared, so what remains belongs to the
        // register dialog alone.
        standIn.OpenDialog!.Accept();
        Step(2);
        events.Clear();

        Policy.ShowRegisterPolicyContent();
        var dialog = Assert.IsType<ConsentDialog>(standIn.OpenDialog);
        Assert.True(dialog.IsRegisterPolicy);
        Assert.Equal(Policy.GetRegisterText(), dialog.Text);
        dialog.Accept();
        Step(2);

        Assert.True(Policy.IsRegisterPolicyAccepted());
        Assert.Equal(["Shown", "Accepted:register", "Completed"], events);
    }

    [Fact]
    public void The_policy_links_open_only_http_and_https_addresses()
    {
        // One https address and one with the file scheme, to see the first link open and the other
        // refused with a warning.
        var standIn = Install(new ConsentSettings { PrivacyUrl = "https://whiskerhouse.example/privacy", TermsUrl = "file:///etc/passwd" });
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        var dialog = standIn.OpenDialog!;

        Assert.True(dialog.OpenPrivacyPolicy());
        Assert.False(dialog.OpenTerms());

        Assert.Equal(["https://whiskerhouse.example/privacy"], opened);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("file:///etc/passwd"));
        Assert.True(dialog.IsOpen); // reading the policy does not answer it
        Assert.Equal("https://whiskerhouse.example/privacy", Policy.GetPrivacyUrl());
        // The scheme is checked only on opening: the getter returns the refused address unchanged.
        Assert.Equal("file:///etc/passwd", Policy.GetTosUrl());
    }

    [Fact]
    public void An_unreadable_answer_file_is_moved_aside_and_the_player_is_asked_again()
    {
        var folder = Path.Combine(DataDirectory, "plugins");
        Directory.CreateDirectory(folder);
        // The broken record must be in place before LoadPlugin looks for an answer. It is moved to
        // a name with a .corrupt- suffix, and one error is logged.
        File.WriteAllText(Path.Combine(folder, ConsentRecord.FileName), "{ broken");
        var standIn = Install();

        DataAsset.Create<Policy>("Policy").LoadPlugin();

        Assert.NotNull(standIn.OpenDialog);
        Assert.False(Policy.IsBasePolicyAccepted());
        Assert.Single(LogSink.Errors);
        Assert.Single(Directory.GetFiles(folder, ConsentRecord.FileName + ".corrupt-*"));
    }

    [Fact]
    public void An_answer_that_can_not_be_saved_is_reported_as_an_error_and_still_counts_for_this_run()
    {
        var blocked = Path.Combine(DataDirectory, "blocked");
        // A plain file at the data folder's path means no plugins folder can be created below it,
        // so the save fails without any change to access rights.
        File.WriteAllText(blocked, "a file where the folder should be");
        var standIn = Install(dataDirectory: blocked);
        DataAsset.Create<Policy>("Policy").LoadPlugin();

        standIn.OpenDialog!.Accept();
        Step(2);

        // "Error" precedes "Accepted:base": the failed save is reported first, then the answer is
        // accepted for this run all the same.
        Assert.Equal(["Ready", "Shown", "Error", "Accepted:base", "Completed"], events);
        Assert.True(Policy.IsBasePolicyAccepted());
        Assert.Contains(LogSink.Errors, e => e.Message.StartsWith("The consent answer could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void In_debug_mode_the_stand_in_logs_what_it_was_asked()
    {
        var standIn = Install();
        standIn.Debug = true;

        // The plugin has not been loaded, hence the false in the expected line.
        Policy.IsReady();

        Assert.Contains("[VantorGDPR stand-in] asked isPolicyReady() -> false", LogSink.Messages);
    }
}
