using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The cat's abilities and emotes in the real window ("--scene House"): a walk to the hall slippers and a pee with
/// its button's fill emptied and refilled, a climb onto the dining sofa and a tear of its fabric, and the bubble at
/// the kitchen bowl.
/// </summary>
public sealed class AbilityPlayTests
{
    // The whole of the panel's corner: the bubble, the round button and its key.
    private const int PanelX0 = 1080, PanelY0 = 520, PanelX1 = 1280, PanelY1 = 720;

    private static AppRun Run(WorkFolder work, string name, string steps)
    {
        GameProcess.AnswerConsent(work.Path);
        // A completed house keeps every door open: these walks are about the abilities, not a mission's rooms.
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt(HouseLevel.SceneName + DoorsController.CompletedSuffix, 1);
        prefs.Save();
        return HouseScript.Run(work, name, steps);
    }

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);

    private static int ChargeYellow(PngImage image) =>
        Pixels.CountColour(image, PanelX0, PanelY0, PanelX1, PanelY1, (r, g, b) => r > 200 && g > 170 && b < 110);

    [WindowFact]
    public void At_the_hall_slippers_e_pees_and_the_buttons_fill_empties_and_refills_in_ten_seconds()
    {
        using var work = new WorkFolder();
        // To the middle of the slippers' trigger (a squatting cat at its edge leaves and re-enters it), then the pee;
        // the empty fill is pictured once the cat is up again, the full one ten seconds of charge later.
        var run = Run(work, "pee", $$"""
            {"waitScene": "House"}, {"wait": 20}, {"walkTo": "SlippersZone", "within": 0.3, "seconds": 60},
            {"when": "Slippers 'SlippersZone': the cat is at them.", "seconds": 30, "then": [
                {"wait": 10}, {{Shot(work, "ready.png")}}, {"wait": 2}, {"tap": "<Keyboard>/e"}, {"waitSeconds": 0.6}, {{Shot(work, "squat.png")}},
                {"when": "Slippers 'SlippersZone': peed on.", "seconds": 30, "then": [
                    {"waitSeconds": 0.5}, {{Shot(work, "empty.png")}}, {"waitSeconds": 10.5}, {{Shot(work, "full.png")}}]}]},
            {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Input action PlayerAbility/Piss Started by <Keyboard>/e", run.Log);
        Assert.Contains("Slippers 'SlippersZone': peed on.", run.Log);
        Assert.DoesNotContain("Sofa 'Sofa': torn.", run.Log);

        var ready = PngImage.Load(work.File("ready.png"));
        var squat = PngImage.Load(work.File("squat.png"));
        var empty = PngImage.Load(work.File("empty.png"));
        var full = PngImage.Load(work.File("full.png"));
        int charged = ChargeYellow(ready);
        Assert.True(charged > 1500, $"No charged pee button bottom right ({charged} yellow pixels).");
        // While the cat squats it is out of the slippers' reach: the button is gone.
        Assert.True(ChargeYellow(squat) < charged / 10, $"The button stayed during the pee ({ChargeYellow(squat)} of {charged}).");
        // Back on its feet with most of the charge still to come: the fill is mostly dark.
        Assert.True(ChargeYellow(empty) < charged / 2, $"The fill did not empty ({ChargeYellow(empty)} of {charged}).");
        Assert.True(Pixels.CountColour(empty, PanelX0, PanelY0, PanelX1, PanelY1, (r, g, b) => r < 100 && g < 100 && b < 105) > 2500, "No dark, empty button.");
        Assert.True(ChargeYellow(full) > charged * 9 / 10, $"The fill is not full again ({ChargeYellow(full)} of {charged}).");
    }

    [WindowFact]
    public void On_the_dining_sofa_e_tears_its_fabric()
    {
        using var work = new WorkFolder();
        // Through the dining-room door, along the room and a jump onto the seat; the mouse turns the camera by quarters.
        const string right = """{"set": "<Mouse>/delta", "value": [450, 0]}, {"wait": 1}, {"set": "<Mouse>/delta", "value": [0, 0]}, {"wait": 10}""";
        const string left = """{"set": "<Mouse>/delta", "value": [-450, 0]}, {"wait": 1}, {"set": "<Mouse>/delta", "value": [0, 0]}, {"wait": 10}""";
        var run = Run(work, "sofa", $$"""
            {"wait": 20}, {"press": "<Keyboard>/w"}, {"waitSeconds": 0.25}, {"release": "<Keyboard>/w"}, {"wait": 5}, {{right}},
            {"press": "<Keyboard>/w"}, {"waitSeconds": 0.7}, {"release": "<Keyboard>/w"}, {"wait": 5}, {{left}},
            {"press": "<Keyboard>/w"}, {"waitSeconds": 0.77}, {"release": "<Keyboard>/w"}, {"wait": 5}, {{right}},
            {"press": "<Keyboard>/w"}, {"waitSeconds": 1.15}, {"tap": "<Keyboard>/space"}, {"waitSeconds": 0.6}, {"release": "<Keyboard>/w"},
            {"wait": 20}, {{Shot(work, "whole.png")}}, {"wait": 2}, {"tap": "<Keyboard>/e"}, {"waitSeconds": 2.5}, {{Shot(work, "torn.png")}},
            {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Sofa 'Sofa': torn.", run.Log);
        Assert.DoesNotContain("peed on", run.Log);

        var whole = PngImage.Load(work.File("whole.png"));
        var torn = PngImage.Load(work.File("torn.png"));
        // The seat fills the lower half: green fabric before, a much darker green with pale scratches after.
        static bool Fabric(int r, int g, int b) => g > r + 10 && g > b && g > 60;
        static bool DarkFabric(int r, int g, int b) => g > r && g >= b && g < 75;
        int greenBefore = Pixels.CountColour(whole, 200, 360, 1080, 720, Fabric);
        Assert.True(greenBefore > 60_000, $"The cat does not stand on the green sofa ({greenBefore} fabric pixels).");
        int darkAfter = Pixels.CountColour(torn, 200, 360, 1080, 720, DarkFabric);
        int darkBefore = Pixels.CountColour(whole, 200, 360, 1080, 720, DarkFabric);
        Assert.True(darkAfter > darkBefore * 2 && darkAfter > 40_000, $"The fabric did not darken ({darkBefore} -> {darkAfter} dark pixels).");
        Assert.True(Pixels.CountColour(torn, 200, 300, 1080, 720, (r, g, b) => r < 40 && g < 50 && b < 45) > 800, "No scratches on the torn fabric.");
    }

    [WindowFact]
    public void At_the_kitchen_bowl_the_hungry_bubble_shows()
    {
        using var work = new WorkFolder();
        // Into the kitchen's zone by the bowl; the bubble shows for 2.5 s of game time from the cat's step in, so it is
        // pictured half a second after the game says it shows.
        var run = Run(work, "bowl", $$"""
            {"waitScene": "House"}, {"wait": 20}, {"walkTo": "HungryZone", "within": 0.3, "seconds": 60},
            {"when": "Emote 'hungry' shows.", "seconds": 30, "then": [{"waitSeconds": 0.5}, {{Shot(work, "bowl.png")}}]},
            {"wait": 3}, {"quit": 0}
            """);
        Assert.Contains("Emote 'hungry' shows.", run.Log);
        var image = PngImage.Load(work.File("bowl.png"));
        // The bubble above the screen's centre: white paper, the orange fish over the blue bowl.
        Assert.True(Pixels.CountColour(image, 560, 130, 720, 290, (r, g, b) => r > 235 && g > 235 && b > 225) > 1500, "No white bubble above the centre.");
        Assert.True(Pixels.CountColour(image, 560, 130, 720, 290, (r, g, b) => r > 200 && g is > 100 and < 170 && b < 90) > 150, "No fish in the bubble.");
        Assert.True(Pixels.CountColour(image, 560, 130, 720, 290, (r, g, b) => b > 190 && r < 110) > 300, "No bowl in the bubble.");
    }
}
