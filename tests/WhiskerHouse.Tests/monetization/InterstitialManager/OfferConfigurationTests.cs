/*
 * Checks how offer configuration stored as JSON becomes cycles, start offers, intervals and
 * mark-key flags. Source writes the JSON under the default_storage_config preference and then adds
 * a ZorvInfoManager that knows only the offers named to it. The preference has to be in place
 * before the first getter call, because the section is read once and then kept. Offer hands out
 * one asset per id from a shared dictionary, so a test can inspect the very asset that the source
 * found or changed.
 */
using CustomCode;
using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>The "offers" section read into offers, cycles, start offers, mark keys, button texts and flags.</summary>
public sealed class OfferConfigurationTests : EngineTest
{
    /// <summary>
    /// Offers made so far, by id. The test framework creates a new instance of the class for each
    /// case, so nothing carries over from one case to the next.
    /// </summary>
    private readonly Dictionary<string, InterstitialData> offers = new();

    /// <summary>
    /// The first request for an id creates the offer and its window; later requests return the same
    /// asset, which is how a test sees an interval the source has written to it.
    /// </summary>
    private InterstitialData Offer(string id)
    {
        if (!offers.TryGetValue(id, out var offer))
        {
            var window = DataAsset.Create<InterstitialWindow>(id + "Window", w => w.id = id);
            offer = offers[id] = DataAsset.Create<InterstitialData>(id, o =>
            {
                o.id = id;
                o.interstitialWindow = window;
            });
        }
        return offer;
    }

    /// <summary>
    /// The config text is spliced in unescaped as a JSON value, so it must be valid JSON by itself.
    /// Ids left out of known cannot be resolved, even when the configuration names them.
    /// </summary>
    private ZorvInfoManager Source(string config, params string[] known)
    {
        Preferences.SetString("default_storage_config", "{\"offers\":{\"version\":\"v3\",\"config\":" + config + "}}");
        return new SceneObject("Offers").AddComponent<ZorvInfoManager>(z => z.interstitialData = known.Select(Offer).Cast<InterstitialData?>().ToList());
    }

    private static string Ids(InterstitialCyclesData cycle) => string.Join(",", cycle.interstitialData.Select(o => o.id));

    // Two cycle versions (A and B, then C) and two session elements (cycle 1 with start 0, then cycle 0 alone).
    private const string Example = """
        {"Cycles":[["A","B"],["C"]],"StartInterstitial":["S"],
         "InterstitialOnSessions":[{"Cycles":1,"StartInterstitial":0},{"Cycles":0}]}
        """;

    [Theory]
    [InlineData(1, "C")]
    [InlineData(2, "A,B")]
    [InlineData(3, "C")]
    public void Each_run_uses_the_cycle_version_its_session_element_names(int run, string cycle)
    {
        var source = Source(Example, "A", "B", "C", "S");
        // The preference holds the count before this run, and the manager reports one more: 0
        // stored gives run 1. Run 1 takes the first session element, which names cycle 1 (C), and
        // run 2 the second, which names cycle 0 (A,B). Run 3 lies beyond the two elements and gets
        // C again.
        Preferences.SetInt("Session", run - 1);
        var manager = source.SceneObject.AddComponent<RoroZiz.InterstitialManager.InterstitialManager>();
        manager.interstitialCyclesData = source.GetInterstitialCycles();
        manager.startInterstitialData = source.GetStartInterstitialDatas();

        Assert.Equal(run, manager.Session);
        Assert.Equal(cycle, string.Join(",", manager.InterstitialCycle.Select(o => o!.id)));
        // This holds in run 2 as well, although that run's session element names no start offer.
        Assert.Equal("S", manager.StartInterstitial!.id);
        Assert.Equal("v3", ZorvInfoManager.OffersVersion);
    }

    [Fact]
    public void An_id_written_as_a_number_matches_the_offer_with_that_text_and_unknown_ids_fall_to_the_default()
    {
        var source = Source("""{"Cycles":[[7,"nobody","A"]],"StartInterstitial":["nobody"],"InterstitialOnSessions":[{"Cycles":0,"StartInterstitial":0}]}""", "7", "A");
        // Without a default cycle offer the unknown id leaves no entry, so three configured ids
        // give two offers. The start entry is kept and receives Welcome instead. The 7 is a JSON
        // number, while the known offer's id is text.
        source.defaultInterstitial = null;
        source.defaultStartInterstitial = Offer("Welcome");

        Assert.Equal("7,A", Ids(source.GetInterstitialCycles().Single()));
        Assert.Equal("Welcome", source.GetStartInterstitialDatas().Single().interstitialData!.id);
    }

    /// <summary>
    /// The first case has versions but no session list, so neither is selected. In the second,
    /// start index 2 lies past the single start version and only the other element's cycle 0
    /// counts. In the third, the text "zero" selects no cycle, yet one start entry comes out.
    /// Negative indexes select nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"Cycles":[["A"]],"StartInterstitial":["A"]}""", 0, 0)]
    [InlineData("""{"Cycles":[["A"]],"StartInterstitial":["A"],"InterstitialOnSessions":[{"StartInterstitial":2},{"Cycles":0}]}""", 1, 0)]
    [InlineData("""{"Cycles":"A","StartInterstitial":{"x":1},"InterstitialOnSessions":[{"Cycles":"zero","StartInterstitial":true}]}""", 0, 1)]
    [InlineData("""{"Cycles":[["A"]],"StartInterstitial":["A"],"InterstitialOnSessions":[{"Cycles":-1,"StartInterstitial":-3}]}""", 0, 0)]
    public void Sessions_that_name_no_version_select_nothing_and_wrong_types_do_not_throw(string config, int cycles, int starts)
    {
        var source = Source(config, "A");
        Assert.Equal(cycles, source.GetInterstitialCycles().Count);
        Assert.Equal(starts, source.GetStartInterstitialDatas().Count);
        Assert.True(ZorvInfoManager.IsInitialized);
    }

    [Fact]
    public void The_section_is_read_once_and_each_call_gives_a_new_list_of_the_same_versions()
    {
        var source = Source("""{"Cycles":[["A"]],"InterstitialOnSessions":[{"Cycles":0}]}""", "A");
        var first = source.GetInterstitialCycles();
        // The stored text is emptied between the two calls, so the second result can only come
        // from what the first call kept.
        Preferences.SetString("default_storage_config", "{}");
        var second = source.GetInterstitialCycles();

        // The lists are separate objects, but the cycles in them are shared, so a change inside a
        // cycle shows through both.
        Assert.NotSame(first, second);
        Assert.Same(first.Single(), second.Single());
    }

    [Fact]
    public void Intervals_and_mark_keys_are_applied_for_the_run()
    {
        var marks = DataAsset.Create<MarkData>("MarkData", m =>
        {
            m.InterstitialKeys.Add(new InterstitialKey { key = "play", isShowing = true });
            m.InterstitialKeys.Add(new InterstitialKey { key = "shop", isShowing = true });
            m.InterstitialKeys.Add(new InterstitialKey { key = "quit", isShowing = false });
        });
        // The mark keys are registered at their resource path before the parse, which changes the
        // flags on this same asset.
        Engine.Resources.Register(MarkData.ResourcePath, marks);
        var source = Source("""
            {"Interstitial":{"A":{"interval":0},"B":{"interval":"25"},"C":{}},
             "InterstitialKeys":{"play":false,"quit":true,"unknown":true}}
            """, "A", "B", "C");
        source.QstParse();

        // A keeps its explicit 0, B's interval is accepted although it is written as text, and C,
        // which names none, gets 60.
        Assert.Equal([0, 25, 60], new[] { Offer("A").Interval, Offer("B").Interval, Offer("C").Interval });
        // In the order play, shop, quit: play and quit take the configured values, shop is not
        // named and keeps true, and the key "unknown" adds no entry.
        Assert.Equal([false, true, true], marks.InterstitialKeys.Select(k => k.isShowing));
    }

    [Fact]
    public void A_stored_configuration_that_is_not_json_configures_no_offers_and_says_so()
    {
        // The bad text must not throw: the source logs an error, gives empty cycles and still
        // counts as initialised, so code that waits for IsInitialized is not held up.
        Preferences.SetString("default_storage_config", "{not json");
        var source = new SceneObject("Offers").AddComponent<ZorvInfoManager>();

        Assert.Empty(source.GetInterstitialCycles());
        Assert.True(ZorvInfoManager.IsInitialized);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void In_local_mode_the_packaged_file_becomes_the_stored_configuration()
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "default_storage_config.json"),
            """{"offers":{"config":{"Cycles":[["A"]],"InterstitialOnSessions":[{"Cycles":0}]}}}""");
        var source = new SceneObject("Offers").AddComponent<ZorvInfoManager>(z =>
        {
            z.local = true;
            z.interstitialData = [Offer("A")];
        });

        Assert.Equal("A", Ids(source.GetInterstitialCycles().Single()));
        // The file's text has been copied into the preference that the other tests fill by hand.
        Assert.Contains("\"Cycles\"", Preferences.GetString("default_storage_config"));
    }

    [Fact]
    public void The_source_reads_once_the_plugin_host_is_ready()
    {
        Source("""{"Cycles":[["A"]],"InterstitialOnSessions":[{"Cycles":0}]}""", "A");
        // Passing frames alone do not start the read; the flag is still false after two of them.
        Step(2);
        Assert.False(ZorvInfoManager.IsInitialized);

        // OnEndInit is not public, so reflection calls it to play the host's ready signal. If it
        // is renamed, this still compiles and fails only when the test runs.
        typeof(OrvoResourcesManager).GetMethod("OnEndInit", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null);
        Assert.True(ZorvInfoManager.IsInitialized);
    }
}
