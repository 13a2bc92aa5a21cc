namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The heads-up window in the real house: taking Murka's first mission shows its fish row "0 / 5" in the mission
/// panel at the left and the countdown at the top centre; the minimap at the top right shows the rooms and the
/// quest-givers' marks, and switches its picture when the cat walks out of the front door and back in.
/// </summary>
public sealed class GameplayHudPlayTests
{
    [WindowFact]
    public void Taking_a_mission_shows_its_row_and_the_countdown()
    {
        using var work = new WorkFolder();
        var shot = work.File("hud.png");
        var run = HouseScript.Run(work, "take", HouseScript.TakeAtMurka("First_Catch") + $$"""
            , {"waitSeconds": 0.5}, {{HouseScript.Shot(work, "hud.png")}}, {"quit": 0}
            """);

        Assert.Contains("mission 'First_Catch' started, 60 s.", run.Log);
        var image = PngImage.Load(shot);
        // The fish row: its dark panel with the blue fish and the light "0 / 5" at the top left.
        Assert.True(Pixels.Count(image, 70, 120, 220, 150, l => l > 200) > 40, "No progress text in the first row.");
        Assert.True(Pixels.CountColour(image, 36, 120, 64, 150, (r, g, b) => b > 180 && b > r + 60) > 20, "No fish icon in the first row.");
        // The countdown's light digits under the compass.
        Assert.True(Pixels.Count(image, 610, 70, 700, 100, l => l > 200) > 40, "No countdown at the top centre.");
        // The minimap's picture of the rooms around the paw: the hall's brown floor and the bedroom's blue carpet.
        Assert.True(Pixels.CountColour(image, 1090, 29, 1235, 174, (r, g, b) => r > 100 && r > b + 40 && g < r) > 300, "No floor on the minimap.");
        Assert.True(Pixels.CountColour(image, 1090, 29, 1235, 99, (r, g, b) => b > 150 && b > r + 25) > 150, "No bedroom carpet at the minimap's top.");
        Assert.True(Pixels.CountColour(image, 1085, 24, 1240, 179, QuestGiverMark) > 20, "No quest-giver marks on the minimap.");
    }

    [WindowFact]
    public void Walking_out_of_the_front_door_and_back_in_switches_the_minimap_picture()
    {
        using var work = new WorkFolder();
        // Out through the front door to the porch's far edge (past the yard's zone, clear of Barsik's ring), then back
        // to the spawn in the hall; each picture is taken once the zone it shows has been entered.
        var run = HouseScript.Run(work, "door", $$"""
            {"waitScene": "House"}, {"wait": 20}, {"walkTo": [-0.4, 9.6], "within": 0.3, "seconds": 60},
            {"when": "Minimap: zone 0", "seconds": 30, "then": [{"wait": 10}, {{HouseScript.Shot(work, "out.png")}}]},
            {"walkTo": [3.15, 5.9], "within": 0.5, "seconds": 60},
            {"when": "Minimap: zone 1", "seconds": 30, "then": [{"wait": 10}, {{HouseScript.Shot(work, "in.png")}}]},
            {"wait": 3}, {"quit": 0}
            """);
        int outside = run.Log.LastIndexOf("Minimap: zone 0", StringComparison.Ordinal);
        int inside = run.Log.LastIndexOf("Minimap: zone 1", StringComparison.Ordinal);
        Assert.True(outside >= 0 && inside > outside, "The minimap did not switch to the yard and then back to the inside.");
        // Outside, the house-and-yard picture: the bright lawn round the paw; inside, the close view of the rooms with
        // the yard dimmed.
        static bool Lawn(int r, int g, int b) => g > 150 && g > r + 40 && g > b + 40;
        int lawnOut = Pixels.CountColour(PngImage.Load(work.File("out.png")), 1085, 24, 1240, 179, Lawn);
        int lawnIn = Pixels.CountColour(PngImage.Load(work.File("in.png")), 1085, 24, 1240, 179, Lawn);
        Assert.True(lawnOut > 3000, $"No lawn on the minimap outside ({lawnOut} pixels).");
        Assert.True(lawnIn < lawnOut / 10, $"The minimap kept the yard's picture inside ({lawnIn} of {lawnOut} lawn pixels).");
    }

    private static bool QuestGiverMark(int r, int g, int b) => r > 200 && g > 150 && b < 80;
}
