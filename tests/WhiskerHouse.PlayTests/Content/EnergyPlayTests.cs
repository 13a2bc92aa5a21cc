namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The energy on the location select in the real window: with one attempt stored the house's Play spends it and
/// loads "House"; the next run on the location select opens the energy window at Play, and the stored fish refill it.
/// </summary>
public sealed class EnergyPlayTests
{
    [WindowFact]
    public void The_last_attempt_plays_the_house_then_Play_opens_the_energy_window_and_fish_refill_it()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // A record dated ahead of any run keeps the fill for time away off, however slowly the machine starts the game.
        const string saved = "2099-12-31T00:00:00";
        File.WriteAllText(work.File("data/prefs.json"), "{\"format\": 1, \"values\": {\"fishes\": {\"int\": 12}, \"energy_in_game\": {\"string\": \"<energyingame_date>"
            + saved + "</energyingame_date><energyingame_count>0.21</energyingame_count>\"}}}");

        var first = HouseScript.RunScene(work, "SwitchLocation", "play", $$"""
            {"wait": 30}, {"set": "<Mouse>/position", "value": [413, 513]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"waitSeconds": 8}, {"quit": 0}
            """);
        Assert.Contains("Energy: one attempt spent, 0 left.", first.Log);
        Assert.Contains("Scene 'House' loaded", first.Log);
        Assert.True(first.Log.IndexOf("Energy: one attempt spent", StringComparison.Ordinal) < first.Log.IndexOf("Scene 'Loading' loaded", StringComparison.Ordinal),
            "The attempt is spent before the load.");

        var second = HouseScript.RunScene(work, "SwitchLocation", "refill", $$"""
            {"wait": 30}, {{HouseScript.Shot(work, "empty.png")}}, {"set": "<Mouse>/position", "value": [413, 513]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"wait": 5}, {{HouseScript.Shot(work, "window.png")}},
            {"set": "<Mouse>/position", "value": [640, 453]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"wait": 5}, {{HouseScript.Shot(work, "refilled.png")}}, {"quit": 0}
            """);
        Assert.DoesNotContain("Scene 'Loading' loaded", second.Log);
        Assert.Contains("Energy: refilled for 10 fish.", second.Log);

        // The window's cream card over the dimmed map, and the five bright paws after the refill.
        static bool Cream(int r, int g, int b) => r > 240 && g > 230 && b > 200;
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("window.png")), 400, 210, 880, 400, Cream) > 20000, "No energy window.");
        static bool Paw(int r, int g, int b) => r > 200 && g > 150 && b < 110;
        int before = Pixels.CountColour(PngImage.Load(work.File("empty.png")), 80, 30, 290, 80, Paw);
        int after = Pixels.CountColour(PngImage.Load(work.File("refilled.png")), 80, 30, 290, 80, Paw);
        Assert.True(after > before + 300, $"The paws did not light up: {before} -> {after}.");
    }
}
