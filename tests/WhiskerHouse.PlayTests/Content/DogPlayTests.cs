namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The dog in the real window ("--scene House"): the cat walks out of the door onto the porch, where the dog sleeps;
/// it wakes, barks and chases (the hint on screen). The whistle (right mouse button) sends it running to cower by the
/// far tree; a cat that stands still is caught: the fight cloud, then the stars over the knocked-down dog.
/// </summary>
public sealed class DogPlayTests
{
    // Out of the hall by the front door onto the porch and along its wing towards the dog's bed, until the cat is just
    // inside the three metres at which the sleeping dog hears it: the walk ends the frame after the dog wakes, however
    // long the frames take.
    private const string WalkToPorch = """
        {"waitScene": "House"}, {"wait": 20}, {"walkTo": "DogBed", "within": 2.9, "seconds": 60}
        """;

    private static AppRun Run(WorkFolder work, string name, string steps) => HouseScript.Run(work, name, steps);

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);

    [WindowFact]
    public void On_the_porch_the_dog_wakes_and_chases_and_the_whistle_sends_it_off()
    {
        using var work = new WorkFolder();
        var run = Run(work, "whistle", $$"""
            {{WalkToPorch}}, {"when": "Dog: Sleep -> Chase", "seconds": 30, "then": [
                {{Shot(work, "chase.png")}}, {"wait": 1}, {"tap": "<Mouse>/rightButton"},
                {"waitSeconds": 0.5}, {{Shot(work, "fear.png")}},
                {"when": "Dog: Fear -> Fearing", "seconds": 30, "then": [{"waitSeconds": 0.3}, {{Shot(work, "cower.png")}}]}]},
            {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Dog: Sleep -> Chase", run.Log);
        Assert.Contains("Input action PlayerAbility/Wistle Started by <Mouse>/rightButton", run.Log);
        Assert.Contains("Dog: Chase -> Fear", run.Log);
        Assert.Contains("Dog: Fear -> Fearing", run.Log);
        Assert.DoesNotContain("Dog: Chase -> Fight", run.Log);

        // The chase hint: a dark red strip across the top, under the compass.
        var chase = PngImage.Load(work.File("chase.png"));
        int hint = Pixels.CountColour(chase, 250, 80, 1030, 120, (r, g, b) => r > 100 && r < 170 && g < 50 && b < 50);
        Assert.True(hint > 15_000, $"No chase hint at the top ({hint} dark red pixels).");
        var cower = PngImage.Load(work.File("cower.png"));
        Assert.True(Pixels.CountColour(cower, 250, 80, 1030, 120, (r, g, b) => r > 100 && r < 170 && g < 50 && b < 50) < hint / 10, "The hint stayed after the chase.");
    }

    [WindowFact]
    public void A_cat_that_stands_still_is_caught_the_fight_cloud_then_the_stars()
    {
        using var work = new WorkFolder();
        var run = Run(work, "fight", $$"""
            {{WalkToPorch}}, {"when": "Dog: Chase -> Fight", "seconds": 30, "then": [
                {"waitSeconds": 0.6}, {{Shot(work, "fight.png")}},
                {"when": "Dog: Fight -> KnockDown", "seconds": 30, "then": [{"waitSeconds": 0.5}, {{Shot(work, "stars.png")}}]}]},
            {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Dog: Chase -> Fight", run.Log);
        Assert.Contains("Dog: Fight -> KnockDown", run.Log);

        // The fight cloud's grey puffs fill the middle of the view; then the dog is back with yellow stars over its head.
        // Each picture is taken a moment into its state, whatever the frames took to get there.
        static bool Grey(int r, int g, int b) => r > 140 && Math.Abs(r - g) < 16 && Math.Abs(r - b) < 22;
        static bool Star(int r, int g, int b) => r > 220 && g > 200 && b < 90;
        var fight = PngImage.Load(work.File("fight.png"));
        var stars = PngImage.Load(work.File("stars.png"));
        int cloud = Pixels.CountColour(fight, 300, 330, 820, 700, Grey);
        Assert.True(cloud > 40_000, $"No fight cloud ({cloud} grey pixels).");
        Assert.True(Pixels.CountColour(stars, 300, 330, 820, 700, Grey) < cloud / 5, "The cloud stayed after the fight.");
        int starPixels = Pixels.CountColour(stars, 300, 330, 820, 600, Star);
        Assert.True(starPixels > 300, $"No stars over the dog ({starPixels} yellow pixels).");
    }
}
