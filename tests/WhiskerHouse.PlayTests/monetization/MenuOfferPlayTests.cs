namespace WhiskerHouse.PlayTests.Monetization;

/// <summary>
/// A normal start in the real game: the menu's shop asks for an offer as it opens, and the run's start offer comes,
/// whose window counts down and shows its sale, struck old price and new price, and the configured deal line with
/// both prices and the old one struck through; its buy button buys through the test
/// store's dialog, and its cross closes it. The ad stand-in's banner sits along the bottom while the shop is open. The
/// menu's "Special offer" button opens the offer its configured click names, which holds Escape while it is up.
/// </summary>
public sealed class MenuOfferPlayTests
{
    // Screen points at 1280 x 720: the menu's Shop button, the offer's buy button and cross, the test store's Buy button.
    private const string Shop = "[157, 412]";
    private const string OfferBuy = "[640, 530]";
    private const string DialogBuy = "[480, 433]";
    private const string OfferCross = "[966, 170]";
    private const string SpecialOffer = "[1067, 553]";

    [WindowFact]
    public void The_menus_special_offer_opens_the_configured_fish_sale_which_holds_Escape_until_its_cross_closes_it()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var menu = work.File("menu.png");
        var offer = work.File("sale.png");
        var escaped = work.File("escaped.png");
        var closed = work.File("closed.png");
        var script = work.File("special-offer.json");
        File.WriteAllText(script, $$"""
            [ {"waitScene": "Menu"}, {"waitSeconds": 3}, {"screenshot": "{{Escape(menu)}}"}, {"wait": 3},
              {{Click(SpecialOffer)}}, {"waitSeconds": 1}, {"screenshot": "{{Escape(offer)}}"}, {"wait": 3},
              {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(escaped)}}"}, {"wait": 3},
              {{Click(OfferCross)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(closed)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Monetization click 'OfferClickButton': opens the offer window 'fish_sale'.", run.Log);
        // Escape under the offer neither quit the game nor did anything else: the only quit is the script's.
        Assert.Equal(1, LogAssert.Count(run.Log, "Application quit requested"));

        static bool Gold(int r, int g, int b) => r > 180 && g > 110 && g < 190 && b < 90;
        static bool Ribbon(int r, int g, int b) => r > 180 && g < 120 && b < 110;
        static bool Cream(int r, int g, int b) => r > 230 && g > 210 && b > 160 && b < 215;
        Assert.True(Pixels.CountColour(PngImage.Load(menu), 930, 530, 1140, 576, Gold) > 2000, "No gold Special offer button under the daily bonus.");
        var sale = PngImage.Load(offer);
        Pixels.AssertAt(sale, 640, 150, "the sale's red ribbon", Ribbon);
        Assert.True(Pixels.CountColour(sale, 315, 130, 415, 210, Cream) > 400, "No decoration at the ribbon's left end.");
        Assert.True(Pixels.CountColour(sale, 930, 530, 1140, 576, Gold) < 100, "The Special offer button shows over its own offer.");
        Pixels.AssertAt(PngImage.Load(escaped), 640, 150, "the sale still open after Escape", Ribbon);
        var after = PngImage.Load(closed);
        Pixels.AssertAt(after, 640, 150, "the menu again, the sale gone", (r, g, b) => !Ribbon(r, g, b));
        Assert.True(Pixels.CountColour(after, 930, 530, 1140, 576, Gold) > 2000, "The Special offer button did not come back.");
    }

    [WindowFact]
    public void The_shops_mark_opens_the_start_offer_which_counts_down_sells_through_the_test_store_and_closes()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var offer = work.File("offer.png");
        var later = work.File("later.png");
        var dialog = work.File("dialog.png");
        var closed = work.File("closed.png");
        var script = work.File("menu-offer.json");
        File.WriteAllText(script, $$"""
            [ {"waitScene": "Menu"}, {"waitSeconds": 3}, {{Click(Shop)}}, {"waitSeconds": 1.5},
              {"screenshot": "{{Escape(offer)}}"}, {"waitSeconds": 2},
              {"screenshot": "{{Escape(later)}}"}, {"wait": 3},
              {{Click(OfferBuy)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(dialog)}}"}, {"wait": 3},
              {{Click(DialogBuy)}}, {"waitSeconds": 1},
              {{Click(OfferCross)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(closed)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        string log = run.Log;
        Assert.Contains("Offers: offer 'StartOffer' opens its window 'start_offer'.", log);
        Assert.Contains("[VantorTibPurchase stand-in] asked purchase(\"{\"name\":\"fish_pack_sale\"", log);
        Assert.Contains("In-app goods: order TEST.", log);
        Assert.Contains("of fish_pack_sale granted (500 fishes)", log);
        Assert.Contains("[VantorTibManager stand-in] sends standardBannerIsReady()", log);
        Assert.DoesNotContain("'SwitchCat'", log);

        // The card: red ribbon, the red sale badge, the green new price, the green buy button, the banner below.
        var open = PngImage.Load(offer);
        Pixels.AssertAt(open, 640, 150, "the offer's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        Pixels.AssertAt(open, 393, 345, "the red sale badge", (r, g, b) => r > 180 && g < 80 && b < 80);
        Assert.True(Pixels.CountColour(open, 720, 340, 870, 395, (r, g, b) => g > 100 && g > r + 40 && g > b + 40) > 300, "No green new price.");
        Assert.True(Pixels.CountColour(open, 510, 350, 660, 385, (r, g, b) => r > 100 && r < 170 && Math.Abs(r - g) < 20) > 100, "No grey old price.");
        // The deal line under the prices: "Today 9,99 € instead of 14,99 €", the marks over the old price's letters
        // joining into one line across it while the new price stays plain.
        Assert.True(Pixels.Count(open, 500, 452, 780, 474, l => l < 110) > 250, "No deal line.");
        Assert.True(LineAcross(open, 716, 774, 452, 474), "The deal line's old price is not struck through.");
        Assert.False(LineAcross(open, 562, 612, 452, 474), "The deal line's new price is struck through.");
        Pixels.AssertAt(open, 480, 530, "the green buy button", (r, g, b) => g > 130 && g > r + 40 && g > b + 40);
        Pixels.AssertAt(open, 200, 700, "the banner along the bottom", (r, g, b) => r < 50 && g < 50 && b < 60);

        // The countdown moved on: its digits differ between the two shots two seconds apart.
        var next = PngImage.Load(later);
        Assert.True(Differs(open, next, 560, 222, 720, 250), "The countdown did not move.");

        var asked = PngImage.Load(dialog);
        Pixels.AssertAt(asked, 400, 300, "the test store's light panel", (r, g, b) => r > 225 && g > 225 && b > 225);

        var after = PngImage.Load(closed);
        Pixels.AssertAt(after, 640, 150, "the menu again, the offer gone", (r, g, b) => !(r > 180 && g < 120 && b < 110));
    }

    private static bool Differs(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (a[x, y] != b[x, y]) return true;
        return false;
    }

    // A row of dark pixels across the whole span: a strike-through line, which letters alone never make.
    private static bool LineAcross(PngImage image, int x0, int x1, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
            if (Pixels.Count(image, x0, y, x1, y + 1, l => l < 140) >= (x1 - x0) * 9 / 10) return true;
        return false;
    }

    private static string Click(string point) =>
        $$"""{"set": "<Mouse>/position", "value": {{point}}}, {"wait": 5}, {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}""";

    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
