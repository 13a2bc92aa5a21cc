using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The house owner and the mice in the real window ("--scene House"): the owner walking its spots and shouting at
/// the peed hall slippers, and Murka's mission with mice, where mice leave their holes and gather at the thrown cheese.
/// </summary>
public sealed class OwnerAndMicePlayTests
{
    private static AppRun Run(WorkFolder work, string name, string steps) => HouseScript.Run(work, name, steps);

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);

    // The bubble's pale yellow paper (the owner's line is in dark brown on it).
    private static int BubbleCream(PngImage image) => Pixels.CountColour(image, 0, 0, 1280, 720, (r, g, b) => r > 245 && g > 235 && b > 185 && b < 220);

    [WindowFact]
    public void The_owner_walks_the_house_and_shouts_my_slippers_at_the_peed_hall_slippers()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var run = Run(work, "slippers", $$"""
            {{HouseScript.WalkToHallSlippers}},
            {{Shot(work, "before.png")}}, {"wait": 2}, {"tap": "<Keyboard>/e"}, {"waitSeconds": 2.4}, {{Shot(work, "shout.png")}},
            {"waitSeconds": 2.5}, {{Shot(work, "after.png")}}, {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Owner 'Owner' walks to '", run.Log);
        Assert.Contains("Slippers 'SlippersZone': peed on.", run.Log);
        Assert.Contains("Owner says \"My slippers!\"", run.Log);

        int before = BubbleCream(PngImage.Load(work.File("before.png")));
        int shout = BubbleCream(PngImage.Load(work.File("shout.png")));
        int after = BubbleCream(PngImage.Load(work.File("after.png")));
        Assert.True(shout > before + 5000, $"No speech bubble on screen ({before} cream pixels before, {shout} during).");
        Assert.True(after < shout / 2, $"The bubble stayed after two seconds ({after} of {shout}).");
    }

    [WindowFact]
    public void In_murkas_mission_with_mice_they_leave_their_holes_and_gather_at_the_thrown_cheese()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // Murka's five missions are done: she offers the mice next.
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("Npc1CurMissionHouse", 5);
        prefs.Save();
        var run = Run(work, "mice", $$"""
            {{HouseScript.TakeAtMurka("Mouse_Hunt")}}, {"waitLog": "Mouse 'Mouse 0' out at '", "seconds": 60}, {"tap": "<Keyboard>/q"}, {"waitSeconds": 0.5}, {{Shot(work, "thrown.png")}},
            {"waitLog": "nibbles the cheese.", "seconds": 60}, {"waitSeconds": 0.5}, {{Shot(work, "gathered.png")}}, {"press": "<Keyboard>/w"}, {"waitSeconds": 0.5}, {"release": "<Keyboard>/w"},
            {"waitSeconds": 1}, {"quit": 0}
            """);
        Assert.Contains("MissionManager: mission 'Mouse_Hunt' started", run.Log);
        Assert.Contains("Mouse 'Mouse 0' out at '", run.Log);
        Assert.Contains("Cheese thrown (1).", run.Log);
        Assert.Contains("running to 'Cheese (Clone)'.", run.Log);
        Assert.Contains("nibbles the cheese.", run.Log);
    }
}
