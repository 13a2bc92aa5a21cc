/*
 * Runs the configuration client through a real start against a loopback server and checks which
 * document wins: the service's reply, the copy saved in preferences or the packaged default.
 * Arrange sets up the saved state and the service's behaviour from two short names,
 * StartAndWaitUntilReady starts the game and steps it until it reports ready, and the tests then
 * read the client's statics, the preferences, the log and the server's request list. The marker
 * member in each document tells which one was applied. A few tests skip the start and call the
 * client's static methods directly.
 */
using System.Text;
using CustomCode;
using Hearth;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.Config;

public class ConfigClientTests : StartupTest
{
    /// <summary>
    /// Group 1 and v1 for both sections, so a fallback to the package can be told from the saved
    /// copy not just by its marker but by the stored versions as well.
    /// </summary>
    private const string DefaultDoc = """
        {"marker":"default","system":{"group_version":"1"},
         "tibwork_behaviour":{"version":"v1","config_type":"default","config":{"debug_mode":{}}},
         "offers":{"version":"v1","config_type":"default","config":{"Cycles":[]}}}
        """;

    /// <summary>
    /// Its group 7, v5 and v7 agree with the separate preferences that Arrange writes. Keep the two
    /// in step, because the tables tell "nothing new" from "changed" by these numbers.
    /// </summary>
    private const string StoredDoc = """{"marker":"stored","system":{"group_version":"7"},"tibwork_behaviour":{"version":"v5","config_type":"live","config":{"a":1}},"offers":{"version":"v7","config_type":"live","config":{"b":2}}}""";

    /// <summary>
    /// Started by Arrange when the reply name needs a service; stays null for "refused" and
    /// "plain-http", hence the null checks.
    /// </summary>
    private LoopbackConfigServer? server;
    /// <summary>
    /// The target of the "redirect-far" reply. It would answer with a good v6 document, so a client
    /// that followed the redirect would apply it and also leave a request here.
    /// </summary>
    private LoopbackConfigServer? farHost;
    /// <summary>
    /// Counts EndInit, which must be raised exactly once however the request turns out.
    /// </summary>
    private int endInits;

    public override void Dispose()
    {
        server?.Dispose();
        farHost?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds a reply by joining text, so that broken shapes can be made too. The group is raw JSON
    /// with its own quotes, and an empty one drops the whole system section. For offersSection,
    /// "absent" drops the section, an empty string builds a good one from the offers version, and
    /// anything else goes in as it stands. For example, tb "v6" with an empty group gives a marker,
    /// then tibwork_behaviour at v6, with no system between them.
    /// </summary>
    private static string ReplyDoc(string tb = "v5", string offers = "v7", string group = "\"7\"", string offersSection = "", string marker = "reply") =>
        "{\"marker\":\"" + marker + "\"," + (group.Length > 0 ? "\"system\":{\"group_version\":" + group + "}," : "") +
        "\"tibwork_behaviour\":{\"version\":\"" + tb + "\",\"config_type\":\"live\",\"config\":{\"x\":1}}" +
        (offersSection == "absent" ? "" : ",\"offers\":" + (offersSection.Length > 0 ? offersSection : "{\"version\":\"" + offers + "\",\"config_type\":\"live\",\"config\":{\"y\":2}}")) +
        ",\"appmedia\":{\"children\":[1,2]}}";

    /// <summary>
    /// Runs when a request arrives, not when the server is made: that is why Arrange can create
    /// farHost after the server, and why a misspelt name throws only once the client asks. The part
    /// after the colon is merely a label for the versions inside. In "bad-utf8" the # becomes byte
    /// 0xFF, which cannot occur in UTF-8; "odd-utf16" gets one extra byte, so its length no longer
    /// divides into two-byte units.
    /// </summary>
    private LoopbackConfigServer.Reply ScriptedReply(string reply) => reply switch
    {
        "ok:v5,v7" => new(200, ReplyDoc()),
        "ok:v6,v7" => new(200, ReplyDoc(tb: "v6")),
        "ok:v1,v1" => new(200, ReplyDoc(tb: "v1", offers: "v1")),
        "missing-offers:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "absent")),
        "empty-offers:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "{\"version\":\"v8\",\"config_type\":\"live\",\"config\":{}}")),
        "error-offers:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "{\"version\":\"v8\",\"config_type\":\"live\",\"config\":{\"y\":1},\"error\":false,\"message\":\"User group not found\"}")),
        "no-group:v6,v7" => new(200, ReplyDoc(tb: "v6", group: "")),
        "500" => new(500, "{\"error\":\"boom\"}"),
        "404" => new(404, "not here"),
        "slow" => new(200, ReplyDoc(tb: "v6"), TimeSpan.FromSeconds(60)),
        "html" => new(200, "<html><body>Welcome</body></html>", ContentType: "text/html"),
        "array" => new(200, "[1,2,3]"),
        "bare-sections" => new(200, "{\"marker\":\"reply\",\"system\":{\"group_version\":\"8\"},\"tibwork_behaviour\":{\"config_type\":\"live\"},\"offers\":{\"config_type\":\"live\"}}"),
        "text-sections" => new(200, "{\"marker\":\"reply\",\"system\":{\"group_version\":\"8\"},\"tibwork_behaviour\":\"v6\",\"offers\":\"v8\"}"),
        "config-array:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "{\"version\":\"v8\",\"config_type\":\"live\",\"config\":[1,2]}")),
        "config-text:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "{\"version\":\"v8\",\"config_type\":\"live\",\"config\":\"y\"}")),
        "no-version:v6" => new(200, ReplyDoc(tb: "v6", offersSection: "{\"config_type\":\"live\",\"config\":{\"y\":2}}")),
        "redirect-far" => new(307, "", Location: farHost!.BaseAddress + "/api/v2/get-config"),
        "redirect-file" => new(307, "", Location: "file:///etc/passwd"),
        "utf8-bom:v6" => new(200, "", Bytes: [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(ReplyDoc(tb: "v6"))]),
        "utf16-bom:v6" => new(200, "", ContentType: "application/json; charset=utf-16", Bytes: [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(ReplyDoc(tb: "v6"))]),
        "utf16be-bom:v6" => new(200, "", Bytes: [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(ReplyDoc(tb: "v6"))]),
        "utf32:v6" => Encoded(ReplyDoc(tb: "v6"), Encoding.UTF32, "utf-32"),
        "windows-1251:v6" => Encoded(ReplyDoc(tb: "v6", marker: "ответ"), CodePagesEncodingProvider.Instance.GetEncoding(1251)!, "windows-1251"),
        "koi8-r:v6" => Encoded(ReplyDoc(tb: "v6", marker: "ответ"), CodePagesEncodingProvider.Instance.GetEncoding(20866)!, "\"koi8-r\""),
        "bad-utf8:v6" => new(200, "", Bytes: Encoding.UTF8.GetBytes(ReplyDoc(tb: "v6", marker: "rep#ly")).Select(b => b == '#' ? (byte)0xFF : b).ToArray()),
        "odd-utf16:v6" => new(200, "", ContentType: "application/json; charset=utf-16", Bytes: [.. Encoding.Unicode.GetBytes(ReplyDoc(tb: "v6")), 0x7B]),
        "unknown-charset:v6" => Encoded(ReplyDoc(tb: "v6"), Encoding.UTF8, "x-no-such-charset"),
        _ => throw new ArgumentException(reply),
    };

    /// <summary>
    /// GetBytes writes no byte order mark, so the charset in the content type is the client's one
    /// hint for these replies. The "bom" replies test the mark itself.
    /// </summary>
    private static LoopbackConfigServer.Reply Encoded(string body, Encoding encoding, string charset) =>
        new(200, "", ContentType: "application/json; charset=" + charset, Bytes: encoding.GetBytes(body));

    /// <summary>
    /// Call it before StartAndWaitUntilReady, which starts the client on the files and preferences
    /// written here. Both names are matched as exact text; a stored name that matches none of the
    /// special cases behaves like "v5v7".
    /// </summary>
    private void Arrange(string stored, string reply)
    {
        // Worked out first because the app configuration has to carry the server's real address,
        // which is known only once the server exists.
        string address = reply switch
        {
            "refused" => LoopbackConfigServer.RefusingAddress(),
            "plain-http" => "http://config.example.invalid",
            _ => (server = new LoopbackConfigServer(_ => ScriptedReply(reply))).BaseAddress,
        };
        if (reply == "redirect-far") farHost = new LoopbackConfigServer(_ => new(200, ReplyDoc(tb: "v6")));
        WritePackageFile(TibParseJsonConfig.AppConfigFile, ValidAppConfig.Replace("https://config.example.invalid", address));
        WritePackageFile(TibParseJsonConfig.DefaultConfigFile, DefaultDoc);
        // Short enough that the "slow" reply, held back for sixty seconds, is given up quickly.
        QSTconfigsHandler.RequestTimeout = TimeSpan.FromSeconds(0.5);
        Engine.Application.Version = "2.0";

        // A first start: no document, no versions and no vers_app in the preferences.
        if (stored == "none") return;
        // The first 40 characters end inside the group_version name, so the saved text is not
        // valid JSON although the version preferences beside it look fine.
        Preferences.SetString("default_storage_config", stored == "v5v7-damaged" ? StoredDoc[..40] : StoredDoc);
        // The running app is 2.0. A saved 1.0 marks the copy as left by an older app, and the
        // outcome table expects it to be passed over even when the service cannot be reached.
        Preferences.SetString("vers_app", stored == "v5v7-old-app" ? "1.0" : "2.0");
        Preferences.SetString("group_version", "7");
        // The "5,7" state stores bare numbers with no leading v. The table expects such a copy to
        // be unusable, so a refused connection ends on the default.
        bool withV = stored != "5,7";
        Preferences.SetString("config_version_tibwork_behaviour", withV ? "v5" : "5");
        Preferences.SetString("config_version_offers", withV ? "v7" : "7");
        Preferences.SetString("config_type_tibwork_behaviour", "live");
        Preferences.SetString("config_type_offers", "live");
    }

    /// <summary>Starts the client and steps until it is ready; the real time that took.</summary>
    private TimeSpan StartAndWaitUntilReady()
    {
        // Subscribed before the start, so that an early event is counted as well.
        OrvoResourcesManager.EndInit += () => endInits++;
        StartGame([DataAsset.Create<QSTconfigsHandler>("QSTconfigsHandler")]);
        // Frames are stepped while real time passes, because the request runs over a real socket.
        // Thirty seconds is the limit for a start that gets stuck.
        var took = RealTimeWait.Until(() => OrvoResourcesManager.isInit, TimeSpan.FromSeconds(30), () => Step());
        // Five more frames give a second EndInit or a late reply the chance to show itself before
        // the checks.
        Step(5);
        return took;
    }

    private static string Marker(string? json) => json is null ? "absent" : JsonTree.Parse(json)["marker"].Value;

    /// <summary>
    /// Tells a missing key from an empty value; the tables use the word "absent" for a key that
    /// must not be there.
    /// </summary>
    private static string Stored(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : "absent";

    /// <summary>
    /// The reply is applied when it is whole and there is no usable copy or a version differs:
    /// saved v5 and v7 against v6 and v7 gives the reply, while v5 and v7 again keeps the copy. One
    /// missing, empty or failing section rejects the whole reply, even if the other section is
    /// newer. After a rejection or a failed request the saved copy is used if it is usable, else
    /// the default. A reply with no group is applied, but its versions are not stored.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string> Outcomes => new()
    {
        // stored state, service behaviour, source word, applied document, stored document, stored tibwork version, stored offers version
        { "none", "ok:v5,v7", "сервера", "reply", "reply", "v5", "v7" },
        { "v5v7", "ok:v5,v7", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "v5v7", "ok:v6,v7", "сервера", "reply", "reply", "v6", "v7" },
        { "v5v7", "missing-offers:v6", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "none", "missing-offers:v6", "default_storage_config", "default", "default", "v1", "v1" },
        { "v5v7", "empty-offers:v6", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "v5v7", "error-offers:v6", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "none", "no-group:v6,v7", "сервера", "reply", "reply", "absent", "absent" },
        { "none", "500", "default_storage_config", "default", "default", "v1", "v1" },
        { "v5v7", "404", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "none", "slow", "default_storage_config", "default", "default", "v1", "v1" },
        { "v5v7", "refused", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "none", "refused", "default_storage_config", "default", "default", "v1", "v1" },
        { "none", "html", "default_storage_config", "default", "default", "v1", "v1" },
        { "v5v7", "array", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "5,7", "refused", "default_storage_config", "default", "default", "v1", "v1" },
        { "v5v7", "plain-http", "PlayerPrefs", "stored", "stored", "v5", "v7" },
        { "v5v7-old-app", "ok:v5,v7", "сервера", "reply", "reply", "v5", "v7" },
        { "v5v7-old-app", "refused", "default_storage_config", "default", "default", "v1", "v1" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void One_configuration_is_applied_and_stored_as_the_outcome_table_says(
        string stored, string reply, string source, string applied, string storedDoc, string storedTb, string storedOffers)
    {
        Arrange(stored, reply);

        StartAndWaitUntilReady();

        Assert.True(OrvoResourcesManager.isInit);
        Assert.True(QSTconfigsHandler.isInit);
        Assert.Equal(1, endInits);
        var finished = LogSink.Messages.Where(m => m.Contains("Получение конфигураций завершено")).ToList();
        // Comparing the whole list, not just looking for a match, also fails if the finishing line
        // is logged twice.
        Assert.Equal([QSTconfigsHandler.LogPrefix + "<color=green>Получение конфигураций завершено, конфигурации взяты с " + source + "</color>"], finished);
        Assert.Equal(applied, QSTconfigsHandler.jsonNode!["marker"].Value);
        Assert.Equal(applied, Marker(QSTconfigsHandler.default_storage_config));
        Assert.Equal(storedDoc, Marker(Stored("default_storage_config")));
        Assert.Equal(storedTb, Stored("config_version_tibwork_behaviour"));
        Assert.Equal(storedOffers, Stored("config_version_offers"));
        // A failed or rejected request must not be repeated within the same start.
        Assert.True(server is null || server.Requests.Count <= 1);
    }

    /// <summary>
    /// Replies that arrive but are malformed, oddly encoded or sent elsewhere. Compare
    /// "v5v7-damaged" with "ok:v5,v7" to the same reply in the first table: the versions match in
    /// both, yet here the reply is applied because the saved document cannot be read. The Russian
    /// marker in the windows-1251 and koi8-r rows comes out right only if the named charset is
    /// really used. Undecodable bytes and unknown charsets fall back to the saved copy.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string, string, string> HostileService => new()
    {
        // stored state, service behaviour, source word, applied document, stored document, stored tibwork,
        // offers and group versions, the error line that says why (part of it; "" when none is expected)
        { "v5v7", "bare-sections", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Конфиг провайдера tibwork_behaviour не является объектом" },
        { "none", "bare-sections", "default_storage_config", "default", "default", "v1", "v1", "1", "Конфиг провайдера tibwork_behaviour не является объектом" },
        { "v5v7", "text-sections", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Провайдер tibwork_behaviour не является объектом" },
        { "v5v7", "config-array:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Конфиг провайдера offers не является объектом" },
        { "v5v7", "config-text:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Конфиг провайдера offers не является объектом" },
        { "v5v7", "no-version:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Нет версии конфига у провайдера offers" },
        { "v5v7", "redirect-far", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Temporary Redirect (redirect to 'http://127.0.0.1:" },
        { "none", "redirect-file", "default_storage_config", "default", "default", "v1", "v1", "1", "(redirect to 'file:///etc/passwd' not followed)" },
        { "v5v7-damaged", "ok:v5,v7", "сервера", "reply", "reply", "v5", "v7", "7", "Сохранённая конфигурация повреждена и не используется" },
        { "v5v7-damaged", "refused", "default_storage_config", "default", "default", "v1", "v1", "1", "Сохранённая конфигурация повреждена и не используется" },
        { "v5v7", "no-group:v6,v7", "сервера", "reply", "reply", "absent", "absent", "absent", "" },
        { "v5v7", "utf8-bom:v6", "сервера", "reply", "reply", "v6", "v7", "7", "" },
        { "v5v7", "utf16-bom:v6", "сервера", "reply", "reply", "v6", "v7", "7", "" },
        { "v5v7", "utf16be-bom:v6", "сервера", "reply", "reply", "v6", "v7", "7", "" },
        { "v5v7", "utf32:v6", "сервера", "reply", "reply", "v6", "v7", "7", "" },
        { "v5v7", "windows-1251:v6", "сервера", "ответ", "ответ", "v6", "v7", "7", "" },
        { "v5v7", "koi8-r:v6", "сервера", "ответ", "ответ", "v6", "v7", "7", "" },
        { "v5v7", "bad-utf8:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Результат запроса: <color=red>Reply is not valid utf-8</color>" },
        { "v5v7", "odd-utf16:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Результат запроса: <color=red>Reply is not valid utf-16</color>" },
        { "v5v7", "unknown-charset:v6", "PlayerPrefs", "stored", "stored", "v5", "v7", "7", "Reply in an unknown character set 'x-no-such-charset'" },
    };

    [Theory]
    [MemberData(nameof(HostileService))]
    public void A_hostile_service_never_replaces_the_good_copy_with_a_bad_reply(
        string stored, string reply, string source, string applied, string storedDoc, string storedTb, string storedOffers, string storedGroup, string why)
    {
        Arrange(stored, reply);

        StartAndWaitUntilReady();

        Assert.Equal(1, endInits);
        // Exactly one finishing line may name this source.
        Assert.Single(LogSink.Messages, m => m.EndsWith("конфигурации взяты с " + source + "</color>", StringComparison.Ordinal));
        Assert.Equal(applied, QSTconfigsHandler.jsonNode!["marker"].Value);
        Assert.Equal(applied, Marker(QSTconfigsHandler.default_storage_config));
        Assert.Equal(storedDoc, Marker(Stored("default_storage_config")));
        Assert.Equal(storedTb, Stored("config_version_tibwork_behaviour"));
        Assert.Equal(storedOffers, Stored("config_version_offers"));
        Assert.Equal(storedGroup, Stored("group_version"));
        // An empty reason skips the check; it does not assert that the log is free of errors.
        if (why.Length > 0) Assert.Contains(LogSink.Errors, e => e.Message.Contains(why, StringComparison.Ordinal));
        // Passes trivially when no far host was started; for "redirect-far" it proves that the
        // redirect was not followed.
        Assert.Empty(farHost?.Requests ?? []);
    }

    /// <summary>
    /// Saved state that came from the package must not hold off the service's first reply, though
    /// that reply carries no more than v1 for both sections.
    /// </summary>
    [Fact]
    public void After_a_first_start_on_the_packaged_default_the_services_first_configuration_is_applied()
    {
        string packaged = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "default_storage_config.json"));
        Arrange("none", "ok:v1,v1");
        // Must follow Arrange, which has just written the small default document to the same file.
        WritePackageFile(TibParseJsonConfig.DefaultConfigFile, packaged);
        // What an offline first start leaves: the packaged document and the versions it carries.
        var package = JsonTree.Parse(packaged);
        // Written by hand because "none" made Arrange leave the preferences empty. Version, group
        // and type are read out of the package itself, so the test still holds when the packaged
        // file changes.
        Preferences.SetString("default_storage_config", packaged);
        Preferences.SetString("vers_app", "2.0");
        Preferences.SetString("group_version", QSTconfigsHandler.Unquoted(package["system"]["group_version"]));
        foreach (var p in new[] { "tibwork_behaviour", "offers" })
        {
            Preferences.SetString("config_type_" + p, QSTconfigsHandler.Unquoted(package[p]["config_type"]));
            Preferences.SetString("config_version_" + p, QSTconfigsHandler.Unquoted(package[p]["version"]));
        }

        StartAndWaitUntilReady();

        Assert.Contains(LogSink.Messages, m => m.EndsWith("конфигурации взяты с сервера</color>", StringComparison.Ordinal));
        Assert.Equal("reply", QSTconfigsHandler.jsonNode!["marker"].Value);
        Assert.Equal("v1", Stored("config_version_offers"));
    }

    [Fact]
    public void The_request_is_one_json_post_with_the_members_in_order()
    {
        Arrange("none", "ok:v5,v7");
        StartAndWaitUntilReady();

        var request = Assert.Single(server!.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/v2/get-config", request.Path);
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        // The client makes this id during the start and saves it, so it can be read back only now;
        // the same value must appear in the body as device_id.
        string uid = Preferences.GetString("uniqueID");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", uid);
        // Compared as text, so the order of the members and the absence of spaces count as part of
        // the contract.
        Assert.Equal(
            "{\"app\":{\"inner_id\":\"test-app\",\"tech_version\":1,\"version_sdk\":\"1.9.7\",\"mode\":\"live\",\"version_name\":\"2.0\"}," +
            "\"device\":{\"device_id\":\"" + uid + "\"},\"request\":[{\"provider\":\"tibwork_behaviour\"},{\"provider\":\"offers\"}]}",
            request.Body);
        Assert.Equal("2.0", Preferences.GetString("vers_app"));
        // The display string joins group, type and version: 7, live and v5 give "7-live v5".
        Assert.Equal("7-live v5", QSTconfigsHandler.Config_version_tibwork_behaviour);
        Assert.Equal("7-live v7", QSTconfigsHandler.Config_version_offers);
        // Of the appmedia section, the children array is what is kept.
        Assert.Equal("[1,2]", QSTconfigsHandler.appmediaJson!.Value);
        Assert.Contains(LogSink.Messages, m => m.Contains("QSTconfigsHandler 1.4.3"));
    }

    /// <summary>
    /// Builds the body without a start, from statics set here. The inner id holds a quote and a
    /// backslash; if either were written unescaped, the text would not parse or the id would come
    /// back changed.
    /// </summary>
    [Fact]
    public void Values_in_the_request_are_escaped()
    {
        QSTStaticData.inner_id = "app\"with\\quotes";
        QSTconfigsHandler.mod = "test";
        QSTconfigsHandler.UID = "id";
        QSTStaticData.options_zorv = "null";

        var body = JsonTree.Parse(QSTconfigsHandler.RequestBody());

        Assert.Equal("app\"with\\quotes", body["app"]["inner_id"].Value);
        // options_zorv goes into the body as raw JSON, not as a string: the text null comes back
        // as a JSON null. Whatever is put there must be valid JSON itself.
        Assert.Equal(JsonTreeKind.Null, body["request"].Kind);
        Assert.Equal(["app", "device", "request"], body.Keys);
    }

    /// <summary>
    /// The offers section here has a version and a filled config, so just its error and message
    /// members set it apart from a good one.
    /// </summary>
    [Fact]
    public void A_failing_section_logs_the_service_message_and_the_offline_outcome()
    {
        Arrange("v5v7", "error-offers:v6");
        StartAndWaitUntilReady();

        Assert.Contains("Провайдер offers с такой версией группы не найден", LogSink.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The section has a version, but its config is an empty object; that is enough to reject the
    /// reply and, with nothing saved, end on the default.
    /// </summary>
    [Fact]
    public void An_empty_section_is_logged_as_an_empty_provider()
    {
        Arrange("none", "empty-offers:v6");
        StartAndWaitUntilReady();

        Assert.Contains("Провайдер offers пустой", LogSink.Errors.Select(e => e.Message));
        Assert.Equal("default", QSTconfigsHandler.jsonNode!["marker"].Value);
    }

    /// <summary>
    /// The reply itself is applied in this case, as the outcome table shows; what is missing is a
    /// group to build the display strings from, so both hold the error text and no group is saved.
    /// </summary>
    [Fact]
    public void Without_a_group_version_the_display_strings_report_the_error()
    {
        Arrange("none", "no-group:v6,v7");
        StartAndWaitUntilReady();

        Assert.Equal(QSTconfigsHandler.GroupVersionError, QSTconfigsHandler.Config_version_tibwork_behaviour);
        Assert.Equal(QSTconfigsHandler.GroupVersionError, QSTconfigsHandler.Config_version_offers);
        Assert.Contains("Ошибка получения версии группы конфигураций для провайдера offers", LogSink.Errors.Select(e => e.Message));
        Assert.False(Preferences.HasKey("group_version"));
    }

    /// <summary>
    /// The lower bound of 0.4 seconds shows that the client did wait for the reply; it sits a
    /// little under the half-second limit to leave room for timer error.
    /// </summary>
    [Fact]
    public void A_slow_reply_is_given_up_after_the_time_out()
    {
        Arrange("none", "slow");
        var took = StartAndWaitUntilReady();

        // The reply would take a minute; the client gives up at its half-second time-out (a generous margin on top,
        // so a loaded machine does not fail it).
        Assert.InRange(took.TotalSeconds, 0.4, 30);
        Assert.Contains(LogSink.Errors, e => e.Message == QSTconfigsHandler.LogPrefix + "Результат запроса: <color=red>Request timeout</color>");
    }

    /// <summary>
    /// No server is started for this address, so there is no request list to look at; the logged
    /// demand for https is the evidence.
    /// </summary>
    [Fact]
    public void A_plain_http_address_that_is_not_loopback_is_refused_without_a_request()
    {
        Arrange("none", "plain-http");
        StartAndWaitUntilReady();

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("нужен https"));
        Assert.Equal("default", QSTconfigsHandler.jsonNode!["marker"].Value);
    }

    /// <summary>
    /// Plain http passes for the loopback forms by number, by name and in IPv6. Another scheme
    /// fails, and so does an address with no scheme.
    /// </summary>
    [Theory]
    [InlineData("https://config.example.com/api", true)]
    [InlineData("http://127.0.0.1:8080/api", true)]
    [InlineData("http://localhost:8080/api", true)]
    [InlineData("http://[::1]:8080/api", true)]
    [InlineData("http://config.example.com/api", false)]
    [InlineData("ftp://config.example.com/api", false)]
    [InlineData("config.example.com/api", false)]
    public void Only_https_or_loopback_addresses_are_asked(string address, bool allowed)
    {
        Assert.Equal(allowed, QSTconfigsHandler.IsAllowedAddress(address));
    }

    /// <summary>
    /// The comparison is case-sensitive: "Release" counts as a test build.
    /// </summary>
    [Theory]
    [InlineData("release", "live")]
    [InlineData("Release", "test")]
    [InlineData("debug", "test")]
    public void The_mode_is_live_only_for_the_release_build(string buildType, string mode)
    {
        TibAppParamsInside.build_type = buildType;
        Assert.Equal(mode, QSTStaticData.GetMod());
    }

    /// <summary>
    /// 3.1 runs over a saved 3.0, so the first answer is true. The preference ends up at 3.1, and a
    /// fresh comparison with it would then say false, so the answer has to be remembered for the
    /// run.
    /// </summary>
    [Fact]
    public void The_new_version_answer_holds_for_the_whole_run()
    {
        Engine.Application.Version = "3.1";
        // Fill comes after the version is set, so that the static data is filled with 3.1 in
        // place.
        QSTStaticData.Fill();
        Preferences.SetString("vers_app", "3.0");

        Assert.True(QSTStaticData.UpdateVersionApp());
        Assert.True(QSTStaticData.UpdateVersionApp());
        Assert.Equal("3.1", Preferences.GetString("vers_app"));
    }

    /// <summary>
    /// Callbacks given to the client run before those given to the host, and isInit is already true
    /// when they do. The throwing one in the middle is logged as an exception and does not stop the
    /// rest.
    /// </summary>
    [Fact]
    public void Callbacks_wait_for_the_configuration_and_run_at_once_afterwards()
    {
        Arrange("none", "ok:v5,v7");
        var order = new List<string>();
        QSTconfigsHandler.isInitPlugin(() => order.Add("queued, isInit=" + QSTconfigsHandler.isInit));
        QSTconfigsHandler.isInitPlugin(() => throw new InvalidOperationException("bad"));
        OrvoResourcesManager.isInitPlugin(() => order.Add("host ready"));

        StartAndWaitUntilReady();
        // No frame is stepped after this, so "after" is in the list only if a late callback runs
        // at once.
        QSTconfigsHandler.isInitPlugin(() => order.Add("after"));

        Assert.Equal(["queued, isInit=True", "host ready", "after"], order);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("bad"));
    }

    [Fact]
    public void The_inited_events_name_each_provider_with_a_version_and_reach_the_sink_once_attached()
    {
        var sent = new List<string>();
        QSTconfigsHandler.AnalyticsEventSink = (name, parameters) => sent.Add(name + " " + parameters[1].Value);
        TibParseJsonConfig.provider.AddRange(["tibwork_behaviour", "offers", "balance"]);
        // Of three providers, just the first has a version: offers has none and balance is null.
        // Both are passed over without an error, leaving a single event.
        QSTconfigsHandler.jsonNode = JsonTree.Parse("{\"tibwork_behaviour\":{\"version\":\"v5\"},\"offers\":{\"config\":{}},\"balance\":null}");

        var events = QSTconfigsHandler.OnQSTInitedEvent();

        Assert.Equal(["qst.inited tibwork_behaviour: v5"], sent);
        Assert.Equal("time init", events.Single().parameters[0].Key);
    }

    /// <summary>
    /// Uses the real packaged files and leaves RequestTimeout as it is, since Arrange, which
    /// shortens it, is not called.
    /// </summary>
    [Fact]
    public void The_plain_game_reaches_ready_on_the_packaged_default_quickly_when_the_service_does_not_answer()
    {
        // Both files must be in the assets directory before the game content is installed and the
        // first scene starts.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "app_config.json"), Path.Combine(AssetsDirectory, "app_config.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "default_storage_config.json"), Path.Combine(AssetsDirectory, "default_storage_config.json"));
        GameContent.Install(Engine);
        GameContent.StartFirstScene(Engine);
        var took = RealTimeWait.Until(() => OrvoResourcesManager.isInit, TimeSpan.FromSeconds(30), () => Step());

        // An address that does not resolve fails at once: the client does not sit out its request time-out.
        Assert.True(OrvoResourcesManager.isInit);
        Assert.True(took < QSTconfigsHandler.RequestTimeout, $"ready after {took.TotalSeconds:F1} s");
        Assert.Contains(LogSink.Messages, m => m.Contains("конфигурации взяты с default_storage_config"));
        Assert.StartsWith("https://", TibAppParamsInside.main_zorv_domain);
        // The .invalid ending is reserved and does not resolve, which makes the quick failure
        // dependable on any network.
        Assert.EndsWith(".invalid", TibAppParamsInside.main_zorv_domain);
    }

    [Fact]
    public void A_fault_while_walking_the_providers_is_logged_and_one_configuration_is_still_applied()
    {
        Arrange("none", "ok:v5,v7");
        // Runs once the app configuration is parsed, and puts a null ahead of the real providers
        // so that the walk over them breaks at its first step. It has to be registered before the
        // start.
        TibParseJsonConfig.IsParseEnd(() => TibParseJsonConfig.provider.Insert(0, null!));

        StartAndWaitUntilReady();

        Assert.True(OrvoResourcesManager.isInit);
        Assert.Equal(1, endInits);
        Assert.Single(LogSink.Messages, m => m.Contains("Получение конфигураций завершено"));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception);
    }

    /// <summary>
    /// The sink notes the name before it throws, so the list shows the failed event and then the
    /// error event that follows it. The returned list holds the error event alone, with the
    /// exception's message as its second parameter.
    /// </summary>
    [Fact]
    public void A_failing_analytics_event_becomes_the_error_event()
    {
        var sent = new List<string>();
        QSTconfigsHandler.AnalyticsEventSink = (name, _) =>
        {
            sent.Add(name);
            if (name == "qst.inited") throw new InvalidOperationException("plugin gone");
        };
        TibParseJsonConfig.provider.Add("tibwork_behaviour");
        QSTconfigsHandler.jsonNode = JsonTree.Parse("{\"tibwork_behaviour\":{\"version\":\"v5\"}}");

        var events = QSTconfigsHandler.OnQSTInitedEvent();

        Assert.Equal(["qst.inited", "qst.error"], sent);
        Assert.Equal("plugin gone", events.Single().parameters[1].Value);
    }
}
