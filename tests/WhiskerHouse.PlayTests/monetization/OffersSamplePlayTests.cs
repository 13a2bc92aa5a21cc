namespace WhiskerHouse.PlayTests.Monetization;

/// <summary>
/// The offers sample in the real game: the start offer opens first, its cross closes it and starts its cooldown,
/// a request inside the cooldown is dropped and one after it opens the run's first cycle offer; the desktop ad
/// plugin's bottom banner appears and its cross click reaches the game. The offer scene shows its one offer and goes
/// back to the sample once that offer closes.
/// </summary>
public sealed class OffersSamplePlayTests
{
    // Screen points at 1280 x 720 (the sample's buttons on the right, the offer card's cross, the banner's cross).
    private const string Ask = "[987, 160]";
    private const string BannerWithCross = "[987, 300]";
    private const string OfferCross = "[966, 197]";
    private const string BannerCross = "[1240, 683]";
    private const string OfferScene = "[987, 650]";

    [WindowFact]
    public void The_offer_scene_shows_the_fish_sale_and_goes_back_to_the_sample_once_its_cross_closes_it()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var sale = work.File("sale.png");
        var back = work.File("back.png");
        var script = work.File("offer-scene.json");
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 3}, {{Click(OfferScene)}}, {"waitScene": "offer-scene"}, {"waitSeconds": 1}, {"screenshot": "{{Escape(sale)}}"}, {"wait": 3},
              {{Click(OfferCross)}}, {"waitScene": "offers-sample"}, {"waitSeconds": 1}, {"screenshot": "{{Escape(back)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "offers-sample", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var offer = PngImage.Load(sale);
        Pixels.AssertAt(offer, 640, 175, "the sale's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        Pixels.AssertAt(offer, 640, 480, "the sale's cream card", (r, g, b) => r > 230 && g > 220 && b > 190);
        var sample = PngImage.Load(back);
        Pixels.AssertAt(sample, 640, 175, "the sample again, the sale gone", (r, g, b) => !(r > 180 && g < 120 && b < 110));
        Assert.True(Pixels.Count(sample, 700, 130, 1270, 190, l => l > 200) > 300, "No sample buttons after the offer scene.");
    }

    [WindowFact]
    public void The_start_offer_then_after_its_cooldown_the_first_cycle_offer_and_the_banner_with_its_cross()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var start = work.File("start.png");
        var banner = work.File("banner.png");
        var cycle = work.File("cycle.png");
        var script = work.File("offers.json");
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 3},
              {{Click(Ask)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(start)}}"}, {"wait": 3},
              {{Click(OfferCross)}}, {"wait": 5},
              {{Click(Ask)}}, {"wait": 5},
              {{Click(BannerWithCross)}}, {"waitSeconds": 1.5}, {"screenshot": "{{Escape(banner)}}"}, {"wait": 3},
              {{Click(BannerCross)}}, {"waitSeconds": 14},
              {{Click(Ask)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(cycle)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "offers-sample", "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        string log = run.Log;
        int startOffer = log.IndexOf("Offers: offer 'StartOffer' opens its window 'start_offer'.", StringComparison.Ordinal);
        int dropped = log.IndexOf("Offers: request dropped, the cooldown has", StringComparison.Ordinal);
        int cross = log.IndexOf("Offers sample: the banner's cross was clicked", StringComparison.Ordinal);
        int fishSale = log.IndexOf("Offers: offer 'FishSale' opens its window 'fish_sale'.", StringComparison.Ordinal);
        Assert.True(startOffer >= 0 && dropped > startOffer && cross > dropped && fishSale > cross,
            $"Start offer {startOffer}, dropped {dropped}, cross {cross}, cycle offer {fishSale}\n{log}");
        Assert.Contains("[VantorAnalytic stand-in] asked logEvent(\"present_standard_banner\")", log);
        Assert.Contains("[VantorTibManager stand-in] sends standardBannerIsReady()", log);
        Assert.Contains("[VantorTibManager stand-in] asked presentStandardBannerWithParameters(\"{\"hideCloseButton\": false}\")", log);
        Assert.Contains("[VantorTibManager stand-in] sends standardBannerCloseButtonClicked()", log);

        // The offer card: its red ribbon over the cream card, the sample's panel shaded behind it.
        var offer = PngImage.Load(start);
        Pixels.AssertAt(offer, 640, 175, "the offer's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        Pixels.AssertAt(offer, 640, 480, "the offer's cream card", (r, g, b) => r > 230 && g > 220 && b > 190);
        Pixels.AssertAt(offer, 100, 650, "the shaded sample behind the offer", (r, g, b) => r < 50 && g < 50 && b < 60);

        // The banner: a dark strip along the bottom with its yellow "Test ad" and the light cross at the right.
        var strip = PngImage.Load(banner);
        Pixels.AssertAt(strip, 200, 700, "the banner's dark strip", (r, g, b) => r < 50 && g < 50 && b < 60);
        Assert.True(Pixels.CountColour(strip, 560, 660, 720, 705, (r, g, b) => r > 200 && g > 180 && b < 150) > 150, "No \"Test ad\" on the banner.");
        Pixels.AssertAt(strip, 1226, 670, "the banner's light cross button", (r, g, b) => r > 190 && g > 190 && b > 200);
        Pixels.AssertAt(strip, 640, 400, "the sample above the banner", (r, g, b) => r > 40 && b > 50);

        // The first cycle offer of run 1 is the fish sale, in the same kind of card.
        var next = PngImage.Load(cycle);
        Pixels.AssertAt(next, 640, 175, "the cycle offer's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
    }

    private static string Click(string point) =>
        $$"""{"set": "<Mouse>/position", "value": {{point}}}, {"wait": 5}, {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}""";

    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
