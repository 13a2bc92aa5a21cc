using System.Globalization;

namespace WhiskerHouse.PlayTests.Journey;

/// <summary>
/// Builds the input script of one leg of the journey: the steps a player takes (keys, clicks, walks to things by the
/// stick), with a marker line before each stage so the test can check what the log says stage by stage, and a
/// screenshot of each screen into the artefacts folder.
/// </summary>
public sealed class JourneyScript
{
    // Points in the 1280x720 window.
    public const int TakeX = 640, TakeY = 500;
    public const int ContinueX = 640, ContinueY = 487;
    public const int OfferCrossX = 966, OfferCrossY = 170;
    /// <summary>"No, thanks", which an offer without its cross (the cat club) shows under its buy button.</summary>
    public const int OfferNoThanksX = 640, OfferNoThanksY = 579;

    private readonly List<string> steps = new();
    private readonly string shots;
    private readonly string prefix;

    public JourneyScript(string shotsFolder, string prefix)
    {
        shots = shotsFolder;
        this.prefix = prefix;
    }

    /// <summary>The marker logged when a stage begins ("Input script: stage NAME").</summary>
    public static string Marker(string stage) => "Input script: stage " + stage;

    public JourneyScript Raw(string json)
    {
        steps.Add(json);
        return this;
    }

    public JourneyScript Stage(string name) => Raw($$"""{"log": "stage {{name}}"}""");

    public JourneyScript Wait(double seconds) => Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"waitSeconds": {{seconds}}}"""));

    public JourneyScript WaitScene(string scene) => Raw($$"""{"waitScene": "{{scene}}"}""").Wait(1.5);

    public JourneyScript WaitLog(string text, double seconds = 30) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"waitLog": "{{text}}", "seconds": {{seconds}}}"""));

    /// <summary>Waits for a line that may already have come since the last log step (a "when" with no steps of its own).</summary>
    public JourneyScript WaitSeen(string text, double seconds = 30) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"when": "{{text}}", "seconds": {{seconds}}, "then": []}"""));

    public JourneyScript Tap(string key) => Raw($$"""{"tap": "<Keyboard>/{{key}}", "frames": 2}""").Wait(0.5);

    public JourneyScript Click(int x, int y) =>
        Raw($$"""{"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}""").Wait(0.5);

    /// <summary>A click at a point written as "[x, y]", as the yard road's points are.</summary>
    public JourneyScript Click(string at) => Raw(YardRoad.Click(at)).Wait(0.5);

    /// <summary>A screenshot of the screen as it stands, into the artefacts folder.</summary>
    public JourneyScript Shot(string name) =>
        Raw($$"""{"screenshot": "{{ShotPath(name).Replace("\\", "/")}}"}, {"wait": 3}""");

    public string ShotPath(string name) => Path.Combine(shots, prefix + "-" + name + ".png");

    /// <summary>Walks by the stick to the nearest object of the name, or until a window stops the game on the way.</summary>
    public JourneyScript WalkTo(string target, double within = 0.3, double seconds = 45) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": "{{target}}", "within": {{within}}, "seconds": {{seconds}}}"""));

    public JourneyScript WalkTo(float x, float z, double within = 0.4, double seconds = 45) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": [{{x}}, {{z}}], "within": {{within}}, "seconds": {{seconds}}}"""));

    /// <summary>Closes an offer window by its cross, if one opened (offers come when their cooldown allows).</summary>
    public JourneyScript CloseOfferIfShown(double seconds = 3) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""
            {"when": "opens its window", "seconds": {{seconds}}, "then": [
              {"waitSeconds": 0.8}, {"log": "an offer opened"}, {"set": "<Mouse>/position", "value": [{{OfferCrossX}}, {{OfferCrossY}}]}, {"wait": 3},
              {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5}]}
            """));

    /// <summary>
    /// Takes the quest-giver's next mission: from the hall (so the cat walks into the ring rather than standing in it),
    /// into the ring, where the briefing stops the game, and its Take.
    /// </summary>
    public JourneyScript TakeMission(string npc, string shot)
    {
        WalkTo(HallX, HallZ);
        WalkTo(npc);
        Wait(0.8).Shot(shot);
        Click(TakeX, TakeY);
        return WaitLog("started", 15).Wait(0.5);
    }

    /// <summary>Brings the done mission back to its quest-giver; the result window stops the game; Continue.</summary>
    public JourneyScript HandIn(string npc, string shot)
    {
        WalkTo(npc);
        Wait(0.8).Shot(shot);
        return Click(ContinueX, ContinueY).Wait(0.5).CloseHandInOffer();
    }

    /// <summary>Continue asks for an offer: closes one that came, by its cross or, where the cross is off, "No, thanks".</summary>
    public JourneyScript CloseHandInOffer() =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""
            {"when": "opens its window", "seconds": 1, "then": [
              {"waitSeconds": 0.8}, {"log": "an offer opened"}, {"set": "<Mouse>/position", "value": [{{OfferCrossX}}, {{OfferCrossY}}]}, {"wait": 3},
              {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5},
              {"set": "<Mouse>/position", "value": [{{OfferNoThanksX}}, {{OfferNoThanksY}}]}, {"wait": 3},
              {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5}]}
            """));

    /// <summary>A spot in the first house's hall by the front door, where the level starts the cat.</summary>
    public const float HallX = 3.15f, HallZ = 5.9f;

    /// <summary>A walk to a point up on something (a seat): the jump key is tapped wherever the cat runs against it.</summary>
    public JourneyScript JumpWalkTo(float x, float z, double within = 0.3, double seconds = 45) =>
        Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": [{{x}}, {{z}}], "within": {{within}}, "seconds": {{seconds}}, "jumpWith": "<Keyboard>/space"}"""));

    public string Json => "[" + string.Join(",\n", steps) + "]";

    public void WriteTo(string file) => File.WriteAllText(file, Json);
}
