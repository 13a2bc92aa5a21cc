using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The house's first quest-giver in the real window: the cat walks into Murka's ring by the cat tree, the briefing
/// of "First_Catch" opens (in English, and in Russian for a player who chose it), and Take starts the mission once
/// the give's wait of 1.5 s is over.
/// </summary>
public sealed class QuestGiverPlayTests
{
    private static AppRun Brief(WorkFolder work, string shot) =>
        HouseScript.Run(work, "walk", HouseScript.WalkToMurka("First_Catch") + $$"""
            , {"screenshot": "{{shot.Replace("\\", "/")}}"}, {"wait": 2}, {"quit": 0}
            """);

    // The briefing's card in the middle, its green Take button below the texts.
    private static void AssertBriefing(PngImage image)
    {
        Pixels.AssertAt(image, 640, 380, "the briefing's cream card", (r, g, b) => r > 230 && g > 220 && b > 190);
        Pixels.AssertAt(image, 600, 500, "the green Take button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);
        Pixels.AssertAt(image, 420, 340, "the mission's blue fish icon", (r, g, b) => b > 200 && b > r + 80);
    }

    // Columns of dark header text: the header's width, for telling two languages apart.
    private static int HeaderInk(PngImage image) => Pixels.Count(image, 330, 180, 950, 230, l => l < 90);

    [WindowFact]
    public void Walking_into_Murka_opens_the_briefing_in_the_players_language()
    {
        using var english = new WorkFolder();
        GameProcess.AnswerConsent(english.Path);
        var enShot = english.File("briefing-en.png");
        Brief(english, enShot);
        var en = PngImage.Load(enShot);
        AssertBriefing(en);

        using var russian = new WorkFolder();
        GameProcess.AnswerConsent(russian.Path);
        var prefs = new PreferenceStore(Path.Combine(russian.Path, "data", "prefs.json"));
        prefs.SetString("PrefsLang", "Russian");
        prefs.Save();
        var ruShot = russian.File("briefing-ru.png");
        Brief(russian, ruShot);
        var ru = PngImage.Load(ruShot);
        AssertBriefing(ru);

        // "Первый улов" and "First Catch" are drawn with different amounts of ink.
        int enInk = HeaderInk(en), ruInk = HeaderInk(ru);
        Assert.True(enInk > 200 && ruInk > 200, $"No header drawn ({enInk}, {ruInk} dark pixels).");
        Assert.True(Math.Abs(enInk - ruInk) > 40, $"The two headers look the same ({enInk}, {ruInk} dark pixels).");
    }

    [WindowFact]
    public void Take_starts_the_first_catch_when_the_give_wait_is_over()
    {
        using var work = new WorkFolder();
        var shot = work.File("started.png");
        var run = HouseScript.Run(work, "take", HouseScript.WalkToMurka("First_Catch") + $$"""
            , {"set": "<Mouse>/position", "value": [640, 500]}, {"wait": 2}, {"log": "take"},
            {"tap": "<Mouse>/leftButton", "frames": 2}, {"waitSeconds": 1.0}, {"log": "one second"},
            {"waitSeconds": 1.0}, {"log": "two seconds"}, {"waitSeconds": 0.5}, {{HouseScript.Shot(work, "started.png")}}, {"wait": 2}, {"quit": 0}
            """);
        var lines = run.Log.Split('\n');
        int Line(string text) => Array.FindIndex(lines, l => l.Contains(text, StringComparison.Ordinal));
        int started = Line("mission 'First_Catch' started, 60 s.");
        Assert.True(started > 0, "The mission never started:\n" + run.Log);
        Assert.True(Line("Input script: one second") < started && started < Line("Input script: two seconds"),
            "The mission did not start between one and two seconds after Take:\n" + run.Log);
        // The briefing is gone and the level shows again.
        var image = PngImage.Load(shot);
        Assert.False(IsTakeGreen(image), "The briefing is still open after Take.");
    }

    private static bool IsTakeGreen(PngImage image)
    {
        var p = image[600, 500];
        return p.G > 140 && p.G > p.R + 50 && p.G > p.B + 50;
    }
}
