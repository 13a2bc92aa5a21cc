/*
 * Exercises InternetChecker along two routes: Check, which decides from the engine's reachability
 * value, and CheckInternetConnection, which requests a page from a loopback server. Callbacks
 * append "success" or "fail" to the shared list outcome, so a test sees which callback ran and how
 * often. Web tests set the address and store the callbacks first, then start the check and step
 * the engine until a word arrives. xUnit builds a new instance of the class for a test case, so
 * the list starts empty.
 */
using Hearth;
using RoroZiz.Store;
using WhiskerHouse.Tests.Config;
using Reply = WhiskerHouse.Tests.Config.LoopbackConfigServer.Reply;

namespace WhiskerHouse.Tests.Services;

public sealed class InternetCheckerTests : EngineTest
{
    private const string Page = "/admin/files/check_connection.html";

    private readonly List<string> outcome = new();

    [Theory]
    [InlineData(NetworkReachability.NotReachable, "fail")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "success")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "success")]
    public void Check_runs_exactly_one_callback_before_it_returns(NetworkReachability reachability, string expected)
    {
        Engine.Application.ReachabilityOverride = reachability;

        InternetChecker.Check(() => outcome.Add("success"), () => outcome.Add("fail"));

        // The one-element list fails both when no callback ran and when two did. No step lies
        // between call and assertion, so a callback put off to a later frame would fail as well.
        Assert.Equal([expected], outcome);
        Assert.Equal(expected == "success", InternetChecker.IsInternetEnabled);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Absent_callbacks_are_skipped_and_the_unused_one_stays_stored(NetworkReachability reachability)
    {
        Engine.Application.ReachabilityOverride = reachability;
        InternetChecker.Check(null, null);

        // Kept in locals because the assertions below compare the stored callbacks with these same
        // delegates.
        Action success = () => outcome.Add("success"), fail = () => outcome.Add("fail");
        InternetChecker.Check(success, fail);

        var checker = InternetChecker.Instance;
        bool online = reachability != NetworkReachability.NotReachable;
        // The callback that ran is cleared and the other stays: online leaves OnSuccess null and
        // OnFail equal to fail, offline the reverse.
        Assert.Equal(online ? null : success, checker.OnSuccess);
        Assert.Equal(online ? fail : null, checker.OnFail);
        Assert.Equal("InternetChecker", checker.SceneObject.Name);
    }

    [Fact]
    public void The_check_page_is_fetched_over_https_from_the_configured_host()
    {
        WriteSettings("{ \"checkHost\": \"check.whiskerhouse.example\" }");
        Assert.Equal("https://check.whiskerhouse.example/admin/files/check_connection.html", InternetChecker.Instance.url);
        Assert.Equal(10, InternetChecker.Instance.maxLoadTime);
    }

    [Theory]
    [InlineData("{ \"checkHost\": \"evil.example/steal?x=\" }")]
    [InlineData("{ \"checkHost\": \"user@evil.example\" }")]
    [InlineData("{ }")]
    [InlineData("not json")]
    public void A_host_setting_that_is_not_a_plain_host_leaves_no_page_and_the_check_fails(string settings)
    {
        WriteSettings(settings);
        var checker = InternetChecker.Instance;

        Assert.Equal("", checker.url);
        // Counted before the web check starts, so the single error belongs to reading the setting.
        Assert.Single(LogSink.Errors);
        // Null keeps the empty address the checker chose, which shows that a check without a page
        // still ends in the fail callback.
        Assert.Equal("fail", RunWebCheck(checker, null));
    }

    /// <summary>
    /// A success status is not enough by itself: 200 with "ok" succeeds, but 200 with an empty body
    /// fails.
    /// </summary>
    public static TheoryData<int, string, string> Replies => new()
    {
        { 200, "ok", "success" },
        { 200, "", "fail" },
        { 400, "bad request", "fail" },
        { 404, "missing", "fail" },
        { 502, "bad gateway", "fail" },
        { 503, "busy", "fail" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_web_check_succeeds_only_on_a_success_status_with_a_body(int status, string body, string expected)
    {
        using var server = new LoopbackConfigServer(_ => new Reply(status, body, ContentType: "text/html"));

        Assert.Equal(expected, RunWebCheck(InternetChecker.Instance, server.BaseAddress + Page));
        // The single GET also shows that a failing status was not followed by a retry during the
        // steps taken.
        Assert.Equal([("GET", Page)], server.Requests.Select(r => (r.Method, r.Path)));
    }

    [Fact]
    public void A_reply_slower_than_the_time_out_is_one_failure_at_the_time_out_on_the_games_clock()
    {
        // The reply is due after 20 seconds, far past the limit of 1 set below, so the time-out
        // has to be what ends the check.
        using var server = new LoopbackConfigServer(_ => new Reply(200, "late", Delay: TimeSpan.FromSeconds(20)));
        var checker = InternetChecker.Instance;
        checker.maxLoadTime = 1;
        checker.url = server.BaseAddress + Page;
        Store(checker);

        checker.CheckInternetConnection();
        // 0.9 is still under the limit of 1, while 0.9 + 0.2 = 1.1 is past it. The later run of 2
        // would expose a second failure.
        Host.RunFor(0.9);
        Assert.Empty(outcome);
        Host.RunFor(0.2);
        Assert.Equal(["fail"], outcome);
        Host.RunFor(2);
        Assert.Equal(["fail"], outcome);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("far host")]
    public void A_redirect_is_not_followed_and_the_check_fails_once(string location)
    {
        using var far = new LoopbackConfigServer(_ => new Reply(200, "ok", ContentType: "text/html"));
        // An attribute can hold only constants and the server's address is known at run time, so
        // the row carries a marker that is swapped here.
        string to = location == "far host" ? far.BaseAddress + Page : location;
        using var server = new LoopbackConfigServer(_ => new Reply(307, "", Location: to));

        Assert.Equal("fail", RunWebCheck(InternetChecker.Instance, server.BaseAddress + Page));
        // The fail result alone would not tell whether the target was contacted; its empty request
        // list does.
        Assert.Empty(far.Requests);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_refused_connection_is_a_failure()
    {
        string url = LoopbackConfigServer.RefusingAddress() + Page;
        Assert.Equal("fail", RunWebCheck(InternetChecker.Instance, url));
    }

    [Fact]
    public void A_new_web_check_stops_the_running_one()
    {
        // "/slow" would succeed after a second and other paths fail at once, so the word in
        // outcome tells which request decided the result.
        using var server = new LoopbackConfigServer(r => r.Path == "/slow" ? new Reply(200, "ok", TimeSpan.FromSeconds(1)) : new Reply(503, "busy"));
        var checker = InternetChecker.Instance;
        Store(checker);

        checker.url = server.BaseAddress + "/slow";
        checker.CheckInternetConnection();
        checker.url = server.BaseAddress + "/down";
        checker.CheckInternetConnection();

        StepUntil(() => outcome.Count > 0, TimeSpan.FromSeconds(30));
        // Let the first reply arrive; it must not run the success callback still stored.
        StepUntil(() => false, TimeSpan.FromSeconds(1.5));
        Assert.Equal(["fail"], outcome);
    }

    private void WriteSettings(string text)
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, InternetChecker.SettingsResource + ".json"), text);
    }

    private void Store(InternetChecker checker)
    {
        checker.OnSuccess = () => outcome.Add("success");
        checker.OnFail = () => outcome.Add("fail");
    }

    /// <summary>
    /// Joins the callbacks with commas, so a doubled failure reads "fail,fail" and silence for 30
    /// seconds reads as an empty string; both break the caller's comparison. The three extra steps
    /// give a stray second callback time to show up.
    /// </summary>
    private string RunWebCheck(InternetChecker checker, string? url)
    {
        if (url is not null) checker.url = url;
        Store(checker);
        checker.CheckInternetConnection();
        StepUntil(() => outcome.Count > 0, TimeSpan.FromSeconds(30));
        Step(3);
        return string.Join(",", outcome);
    }

    private void StepUntil(Func<bool> done, TimeSpan limit) => RealTimeWait.Until(done, limit, () => Step());
}
