using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// Barsik's "Lost Things" in the real window ("--scene House"): taken on the porch, it shows three empty slots at the
/// bottom; in the bedroom by the wardrobe "F: take" shows over the glasses, and f fills their slot.
/// </summary>
public sealed class HideAndSeekPlayTests
{
    // Into Barsik's ring on the porch, walking until his briefing opens; after Take, back into the house and up to
    // the glasses by the wardrobe, where the game says the cat is near enough to take them. The walks end on reaching
    // their targets, so a slow machine only makes the run longer.
    private static string Steps(WorkFolder work) => $$"""
        {"waitScene": "House"}, {"wait": 20}, {"walkTo": "Npc2", "within": 0.3, "seconds": 60},
        {"waitLog": "the briefing of 'Lost_Things' opens", "seconds": 30}, {"waitSeconds": 0.5},
        {"set": "<Mouse>/position", "value": [640, 500]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
        {"waitLog": "mission 'Lost_Things' started", "seconds": 30}, {"waitSeconds": 2.5}, {{HouseScript.Shot(work, "taken.png")}},
        {"walkTo": "Glasses", "within": 0.4, "seconds": 90},
        {"waitSeconds": 0.3},
        {{HouseScript.Shot(work, "near.png")}}, {"wait": 3}, {"tap": "<Keyboard>/f", "frames": 2},
        {"waitSeconds": 0.5},
        {{HouseScript.Shot(work, "found.png")}}, {"wait": 3}, {"quit": 0}
        """;

    [WindowFact]
    public void In_Lost_Things_f_by_the_glasses_fills_their_slot()
    {
        using var work = new WorkFolder();
        // Barsik's list stands at its fourth mission, Lost_Things.
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("Npc2" + global::Npc.CUR_MISSION + "House", 3);
        prefs.Save();
        var run = HouseScript.Run(work, "lost-things", Steps(work));

        Assert.Contains("mission 'Lost_Things' started", run.Log);
        Assert.Contains("Hidden object 'Glasses' found.", run.Log);
        int near = run.Log.IndexOf("The cat is near hidden object 'Glasses'", StringComparison.Ordinal);
        Assert.True(near >= 0 && near < run.Log.IndexOf("Dress Started by <Keyboard>/f", StringComparison.Ordinal),
            "The game did not say the glasses were in reach before f was pressed.");
        Assert.True(run.Log.IndexOf("Dress Started by <Keyboard>/f", StringComparison.Ordinal) < run.Log.IndexOf("'Glasses' found", StringComparison.Ordinal),
            "The glasses were found before f was pressed.");

        // The slots' strip at the bottom centre: three gray outline rings and two empty slots; then the glasses'
        // dark token in the second slot.
        static bool Ring(int r, int g, int b) => r > 110 && r < 170 && Math.Abs(r - g) < 12 && Math.Abs(r - b) < 12;
        static bool Token(int r, int g, int b) => r < 70 && g < 70 && b < 80;
        var taken = PngImage.Load(work.File("taken.png"));
        var found = PngImage.Load(work.File("found.png"));
        for (int slot = 0; slot < 3; slot++)
            Assert.True(Pixels.CountColour(taken, 430 + slot * 87, 610, 505 + slot * 87, 685, Ring) > 150, $"No empty ring in slot {slot}.");
        Assert.True(Pixels.CountColour(taken, 690, 610, 850, 685, Ring) < 20, "The fourth and fifth slots should stay empty.");
        Assert.True(Pixels.CountColour(found, 517, 610, 592, 685, Token) > 800, "The glasses' slot was not filled.");
        Assert.True(Pixels.CountColour(found, 430, 610, 505, 685, Ring) > 150, "The first slot should still wait for its thing.");
        // The take prompt's white "F: take" over the cat before f, gone once the glasses are found.
        int prompt = Pixels.Count(PngImage.Load(work.File("near.png")), 560, 420, 720, 462, l => l > 235);
        Assert.True(prompt > 40, $"No take prompt near the glasses ({prompt} pixels).");
        Assert.True(Pixels.Count(found, 560, 420, 720, 462, l => l > 235) < prompt / 4, "The take prompt stayed after the find.");
    }
}
