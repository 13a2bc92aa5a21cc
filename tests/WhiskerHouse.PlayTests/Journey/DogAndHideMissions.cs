using System.Globalization;

namespace WhiskerHouse.PlayTests.Journey;

/// <summary>
/// Barsik's missions with the dog and the hidden things, as a player wins them: Dog_Escape (the dog got away from
/// twice), Lost_Things (three things of the house found) and Toy_Hunt (the toys the mission picks found).
/// </summary>
public static class DogAndHideMissions
{
    // A spot on the lawn west of the porch wing, which the dog's patrol passes within a few steps of (or, asleep on
    // its bed, lies that near), and the open lawn beyond it, where the cat outruns the dog.
    private const float LureX = -6f, LureZ = 13.5f;
    private const string WestLawn = "[-19.3, 8.8, -3, 25.2]";
    // The dog chases from 3 away and gives up beyond 3.8; the cat runs once it is nearer than that.
    private const string KeepAway = "\"avoid\": \"Dog\", \"near\": 2.8, \"far\": 6.5";

    private const string DogEscapeDone = "mission 'Dog_Escape' done with";

    /// <summary>
    /// Dog_Escape: the cat waits on the lawn by the dog's round; when the dog comes for it, it runs off across the
    /// lawn until the dog gives up (an escape), and back to its spot, until the mission is done.
    /// </summary>
    public static JourneyScript DogEscape(this JourneyScript s)
    {
        s.Stage("dog escape").TakeMission("Npc2", "briefing-dog-escape");
        s.Raw(Lure("Dog: the cat escaped.", 100)).Shot("dog-escape-first");
        s.Raw(Lure(DogEscapeDone, 100)).Wait(0.5).Shot("dog-escape-done");
        // Back to Barsik, still out of the dog's way; his result window stops the walk.
        s.Raw($$"""{"walkTo": "Npc2", "within": 0.3, {{KeepAway}}, "seconds": 60}""");
        return s.HandIn("Npc2", "result-dog-escape");
    }

    private static string Lure(string untilLog, double seconds) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"walkTo": [{{LureX}}, {{LureZ}}], "within": 0.5, {{KeepAway}}, "area": {{WestLawn}}, "untilLog": "{{untilLog}}", "seconds": {{seconds}}}""");

    public static void CheckDogEscape(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "dog escape");
        Assert.Contains("mission 'Dog_Escape' started", section);
        int done = section.IndexOf(DogEscapeDone, StringComparison.Ordinal);
        Assert.True(done >= 0, "Dog_Escape was not done.");
        Assert.Equal(2, LogAssert.Count(section[..done], "[Info] Dog: the cat escaped."));
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'Dog_Escape' of 'barsik' paid 50."));
        Assert.Contains("ResultWindow: the mission is won.", section);
        Assert.InRange(SavedPreferences.Int(workDir, "Dog_Escape_stars_count"), 1, 3);
    }

    // Where each hidden thing lies on the floor (the keys: on the bedroom's nightstand, taken standing against its
    // front), in the order a player coming in from the porch finds them, and how near the cat walks to each.
    private static readonly (string Id, float X, float Z, float Within)[] LostThingSpots =
        [("Glasses", -2.0f, -6.6f, 0.3f), ("Keys", -11.05f, -6.42f, 0.12f), ("Sock", 10.6f, -4.6f, 0.3f)];
    private static readonly (string Id, float X, float Z)[] ToySpots =
        [("Pompom", -3.0f, 13.0f), ("ToyMouse", -1.0f, 1.0f), ("Feather", -6.0f, 1.0f), ("YarnBall", -8.0f, -1.5f), ("Bell", 7.0f, 2.2f), ("RubberDuck", 9.8f, -1.2f)];

    /// <summary>Lost_Things: the glasses and the keys in the bedroom, the sock in the WC, each taken with f.</summary>
    public static JourneyScript LostThings(this JourneyScript s)
    {
        s.Stage("lost things").TakeMission("Npc2", "briefing-lost-things");
        for (int i = 0; i < LostThingSpots.Length; i++)
        {
            var (id, x, z, within) = LostThingSpots[i];
            s.WalkTo(x, z, within, seconds: 60).Take(id);
            if (i == 0) s.Shot("lost-things-first");
        }
        return s.Wait(0.5).Shot("lost-things-done").HandIn("Npc2", "result-lost-things");
    }

    /// <summary>
    /// Toy_Hunt: the mission picks three of the six toys; the cat goes round all six, from the yard through the
    /// rooms, and takes each one the mission lists (the game says so when the cat is at it).
    /// </summary>
    public static JourneyScript ToyHunt(this JourneyScript s)
    {
        s.Stage("toy hunt").TakeMission("Npc2", "briefing-toy-hunt");
        foreach (var (id, x, z) in ToySpots) s.WalkTo(x, z, within: 0.3, seconds: 60).Take(id);
        return s.Wait(0.5).Shot("toy-hunt-done").HandIn("Npc2", "result-toy-hunt");
    }

    // At a hidden thing the mission lists, the game says the cat can take it; f takes it.
    private static JourneyScript Take(this JourneyScript s, string id) =>
        s.Raw(string.Create(CultureInfo.InvariantCulture, $$"""
            {"when": "The cat is near hidden object '{{id}}'", "seconds": 1.5, "then": [
              {"tap": "<Keyboard>/f", "frames": 2}, {"waitSeconds": 0.5}]}
            """));

    public static void CheckLostThings(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "lost things");
        Assert.Contains("mission 'Lost_Things' started", section);
        foreach (var (id, _, _, _) in LostThingSpots) Assert.Equal(1, LogAssert.Count(section, $"[Info] Hidden object '{id}' found."));
        Assert.Contains("mission 'Lost_Things' done with", section);
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'Lost_Things' of 'barsik' paid 60."));
        Assert.Contains("ResultWindow: the mission is won.", section);
        Assert.InRange(SavedPreferences.Int(workDir, "Lost_Things_stars_count"), 1, 3);
    }

    public static void CheckToyHunt(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "toy hunt");
        Assert.Contains("mission 'Toy_Hunt' started", section);
        int found = ToySpots.Sum(t => LogAssert.Count(section, $"[Info] Hidden object '{t.Id}' found."));
        Assert.Equal(3, found);
        Assert.Contains("mission 'Toy_Hunt' done with", section);
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'Toy_Hunt' of 'barsik' paid 90."));
        Assert.Contains("ResultWindow: the mission is won.", section);
        Assert.InRange(SavedPreferences.Int(workDir, "Toy_Hunt_stars_count"), 1, 3);
    }
}
