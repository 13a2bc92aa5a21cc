namespace WhiskerHouse.PlayTests.Journey;

/// <summary>Reads a journey leg's log stage by stage (each stage begins at its "Input script: stage NAME" marker).</summary>
public static class JourneyLog
{
    /// <summary>The log from a stage's marker to the next stage's.</summary>
    public static string Section(string log, string stage)
    {
        int at = log.IndexOf(JourneyScript.Marker(stage), StringComparison.Ordinal);
        Assert.True(at >= 0, $"The journey never reached the stage '{stage}'.");
        int end = log.IndexOf("Input script: stage ", at + 1, StringComparison.Ordinal);
        return end < 0 ? log[at..] : log[at..end];
    }
}
