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
}
