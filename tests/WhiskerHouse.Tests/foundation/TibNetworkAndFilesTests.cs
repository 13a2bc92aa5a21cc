/*
 * Tests the HTTP helper against a loopback server and the file helper against the test's data
 * folder. Await starts each request as a game task and steps frames until it ends, because the
 * continuations need the game loop to run. Failures reach the caller as null or false with a
 * logged error, not as exceptions. GetToFile ties the two helpers together: its saved file is
 * reported under the TibFiles log prefix.
 */
using Hearth;
using WhiskerHouse.Tests.Config;
using Reply = WhiskerHouse.Tests.Config.LoopbackConfigServer.Reply;

namespace WhiskerHouse.Tests.Foundation;

public class TibNetworkAndFilesTests : EngineTest
{
    // Runs the request as game code (its awaits resume on the game loop) and steps frames until it is done;
    // the loopback server answers within milliseconds.
    private T Await<T>(Func<Task<T>> request)
    {
        // The value leaves the task through this captured local. The default is never returned,
        // since the checks below demand a task that completed successfully.
        T result = default!;
        var task = GameTask.Run(async () => result = await request());
        Assert.True(Host.RunUntil(() => task.IsCompleted, 2_000_000), "The request did not finish.");
        Assert.True(task.IsCompletedSuccessfully);
        return result;
    }

    private TibNetwork Network() => new SceneObject("TibNetwork").AddComponent<TibNetwork>();

    [Fact]
    public void A_get_gives_the_reply_text_and_can_save_it_to_a_file_in_new_folders()
    {
        using var server = new LoopbackConfigServer(_ => new Reply(200, "мур", ContentType: "text/plain; charset=utf-8"));
        var network = Network();
        // Neither \"cache\" nor \"deep\" is created here, so saving has to make both folders.
        string path = Path.Combine(DataDirectory, "cache", "deep", "page.txt");

        Assert.Equal("мур", Await(() => network.Get(server.BaseAddress + "/page")));
        Assert.True(Await(() => network.GetToFile(server.BaseAddress + "/page", path)));
        Assert.Equal("мур", File.ReadAllText(path));
        Assert.Contains(LogSink.Messages, m => m.StartsWith("TibFiles: ") && m.Contains("page.txt"));
    }

    [Fact]
    public void A_form_post_sends_the_fields_url_encoded()
    {
        using var server = new LoopbackConfigServer(_ => new Reply(200, "ok"));
        var network = Network();

        var reply = Await(() => network.Post(server.BaseAddress + "/form",
            new Dictionary<string, string> { ["name"] = "Мурка & co", ["age"] = "2" }));

        Assert.Equal("ok", reply);
        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        // Letters are sent as percent-encoded UTF-8, two bytes for each Cyrillic one. The space
        // becomes %20 and not a plus, and the & inside the value becomes %26 so that it does not
        // start a new field.
        Assert.Equal("name=%D0%9C%D1%83%D1%80%D0%BA%D0%B0%20%26%20co&age=2", request.Body);
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
    }

    /// <summary>
    /// Status 0 marks the case of an address that is not HTTP. The server's 200 reply plays no part
    /// there, as the request goes to the file address and must fail. For 404 the reply has a body,
    /// yet the answer is still null.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(0)]
    public void A_failed_request_is_logged_writes_no_file_and_answers_null(int status)
    {
        using var server = new LoopbackConfigServer(_ => new Reply(status == 0 ? 200 : status, "missing"));
        string url = status == 0 ? "file:///etc/passwd" : server.BaseAddress + "/missing";
        string path = Path.Combine(DataDirectory, "never.txt");
        var network = Network();

        Assert.Null(Await(() => network.Get(url)));
        Assert.False(Await(() => network.GetToFile(url, path)));
        Assert.False(File.Exists(path));
        Assert.Contains(LogSink.Errors, e => e.Message.StartsWith("TibNetwork: GET " + url));
    }

    [Fact]
    public void Files_are_created_with_their_folders_and_deleted_with_each_step_logged()
    {
        string path = Path.Combine(DataDirectory, "a", "b", "note.txt");
        Assert.True(TibFiles.CreateFile(path, "first"));
        Assert.True(TibFiles.CreateFile(path, "second"));
        Assert.Equal("second", File.ReadAllText(path));
        // No temporary file may stay beside the target after a write.
        Assert.False(File.Exists(path + ".tmp"));

        Assert.True(TibFiles.DeleteFile(path));
        Assert.False(File.Exists(path));
        // Deleting a file that is already gone counts as success.
        Assert.True(TibFiles.DeleteFile(path));
        Assert.All(LogSink.Messages, m => Assert.StartsWith("TibFiles: ", m));
        // Four calls write five messages, so one of them logs more than a single step. Changing
        // what is logged changes this count, which is taken before the failing call below.
        Assert.Equal(5, LogSink.Messages.Count());

        // A folder where the file should be: logged as an error, reported as false.
        Assert.False(TibFiles.CreateFile(Path.Combine(DataDirectory, "a"), "x"));
        Assert.Contains(LogSink.Errors, e => e.Message.StartsWith("TibFiles: "));
    }
}
