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
        s.WalkTo(SofaRunX, SofaZ).JumpWalkTo(SofaSeatX, SofaZ, within: 0.25, seconds: 20).Wait(0.5).Tap("e").WaitLog("Sofa 'Sofa': torn.", 10)
            .Wait(0.5).WalkTo(SofaOffX, SofaZ, seconds: 10);

    private static void CheckPaid(string log, string section, string workDir, string mission, string giver, int coins)
    {
        Assert.Equal(1, LogAssert.Count(log, FormattableString.Invariant($"ScoreIncrement: '{mission}' of '{giver}' paid {coins}.")));
        Assert.Contains("ResultWindow: the mission is won.", section);
        Assert.InRange(SavedPreferences.Int(workDir, mission + "_stars_count"), 1, 3);
    }
}
