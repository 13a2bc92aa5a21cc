namespace WhiskerHouse.PlayTests.Journey;

/// <summary>
/// The journey's missions with the sofa, the mice and the owner: Pushok's Sofa_Scratcher and Under_The_Owners_Nose,
/// Murka's Mouse_Hunt. Each starts with the cat anywhere in the first house and ends with the mission handed in.
/// </summary>
public static class MiceAndOwnerMissions
{
    // A spot in the dining room a run from the sofa, the middle of the sofa's seat, and the floor just off it.
    private const float SofaRunX = 8.2f, SofaSeatX = 10.9f, SofaOffX = 9.8f, SofaZ = 2.25f;

    /// <summary>Pushok's first mission: the dining sofa torn once.</summary>
    public static JourneyScript SofaScratcher(this JourneyScript s)
    {
        s.Stage("sofa scratcher").TakeMission("Npc3", "briefing-sofa-scratcher");
        s.TearDiningSofa().Shot("sofa-torn");
        return s.HandIn("Npc3", "result-sofa-scratcher");
    }

    public static void CheckSofaScratcher(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "sofa scratcher");
        Assert.Contains("mission 'Sofa_Scratcher' started", section);
        Assert.Equal(1, LogAssert.Count(section, "Sofa 'Sofa': torn."));
        CheckPaid(log, section, workDir, "Sofa_Scratcher", "pushok", 30);
    }

    /// <summary>
    /// Up onto the dining sofa's seat by a run and a jump where the cat meets it, the tear's key, and down again
    /// (the seat is no floor a walk's way is found from: the step down is a short straight walk off its edge).
    /// </summary>
    private static JourneyScript TearDiningSofa(this JourneyScript s) =>
        s.WalkTo(SofaRunX, SofaZ).JumpWalkTo(SofaSeatX, SofaZ, within: 0.25, seconds: 20).Wait(0.5).Tap("e").WaitSeen("Sofa 'Sofa': torn.", 10)
            .Wait(0.5).WalkTo(SofaOffX, SofaZ, seconds: 10);

    /// <summary>Murka's sixth mission: three of the mice that run between the holes in the walls, caught.</summary>
    public static JourneyScript MouseHunt(this JourneyScript s)
    {
        s.Stage("mouse hunt").TakeMission("Npc1", "briefing-mouse-hunt");
        s.WaitSeen("' out at '", 30).Wait(1).Shot("mouse-out");
        s.Raw(ChaseMice(MouseChaseRounds)).Wait(0.5).Shot("mouse-hunt-done");
        return s.HandIn("Npc1", "result-mouse-hunt");
    }

    public static void CheckMouseHunt(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "mouse hunt");
        Assert.Contains("mission 'Mouse_Hunt' started", section);
        int done = section.IndexOf("mission 'Mouse_Hunt' done", StringComparison.Ordinal);
        Assert.True(done > 0, "Mouse_Hunt was never done.");
        // A mouse still on screen at the end may be caught on the way back; the mission counts the three before.
        Assert.Equal(3, System.Text.RegularExpressions.Regex.Matches(section[..done], @"Mouse 'Mouse \d+' caught\.").Count);
        CheckPaid(log, section, workDir, "Mouse_Hunt", "murka", 50);
    }

    /// <summary>
    /// Pushok's last mission: a peed slipper and a torn sofa while the owner is at home. The owner shouts at the
    /// slippers and walks the house, but lays no hand on the cat (the body passes through, nothing is taken).
    /// </summary>
    public static JourneyScript UnderTheOwnersNose(this JourneyScript s)
    {
        s.Stage("under the owners nose").TakeMission("Npc3", "briefing-under-the-owners-nose");
        s.WalkTo("SlippersZone").Tap("e").WaitSeen("': peed on.", 10).Wait(1.2).Shot("owner-shouts");
        s.TearDiningSofa().Shot("owner-sofa-torn");
        return s.HandIn("Npc3", "result-under-the-owners-nose");
    }

    public static void CheckUnderTheOwnersNose(string log, string workDir)
    {
        var section = JourneyLog.Section(log, "under the owners nose");
        Assert.Contains("mission 'Under_The_Owners_Nose' started", section);
        Assert.Equal(1, LogAssert.Count(section, "': peed on."));
        Assert.Equal(1, LogAssert.Count(section, "Sofa 'Sofa': torn."));
        // The owner was at home: the peed slipper made the owner shout.
        Assert.Contains("Owner says \"My slippers!\"", section);
        CheckPaid(log, section, workDir, "Under_The_Owners_Nose", "pushok", 60);
    }

    // The pool's mice are named so; a caught mouse (or one back in its hole) is gone, and the pool sends it out again.
    private const int PoolMice = 4;
    // More rounds than three catches ever take: the chase stops at the first round for which no mouse came out.
    private const int MouseChaseRounds = 16;

    /// <summary>
    /// The chase as nested rounds: while mice still come out (one every two seconds while the mission runs), run at
    /// each mouse of the pool in turn until it is caught or back in its hole; once the mission is done no mouse
    /// comes out, and the rest is skipped.
    /// </summary>
    private static string ChaseMice(int rounds)
    {
        string walks = string.Join(", ", Enumerable.Range(0, PoolMice).Select(i => $$"""{"walkTo": "Mouse {{i}}", "within": 0.05, "seconds": 8}"""));
        string rest = rounds > 1 ? ", " + ChaseMice(rounds - 1) : "";
        return $$"""{"when": "' out at '", "seconds": 6, "then": [{{walks}}{{rest}}]}""";
    }

    private static void CheckPaid(string log, string section, string workDir, string mission, string giver, int coins)
    {
        Assert.Equal(1, LogAssert.Count(log, FormattableString.Invariant($"ScoreIncrement: '{mission}' of '{giver}' paid {coins}.")));
        Assert.Contains("ResultWindow: the mission is won.", section);
        Assert.InRange(SavedPreferences.Int(workDir, mission + "_stars_count"), 1, 3);
    }
}
