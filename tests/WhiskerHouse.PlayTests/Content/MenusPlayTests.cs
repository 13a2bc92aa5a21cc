/*
 * Drives the real game through its menus and the pause, then judges each run afterwards from what
 * it left behind. Each test makes its own work folder, answers the consent before the start,
 * writes a JSON input script there and runs the game with it. The log then proves the order of
 * events, mostly by searching onward from the position of an earlier line, and screenshots taken
 * by the script prove what was drawn, by counting pixels of a colour inside a rectangle. The exit
 * code and the log are checked before any picture is opened, so a failed run reports its own
 * output first. The tests share only the language steps and the card colour test.
 */
namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The main menu, its settings and missions panels, and the level's pause with the settings over it, in the real
/// game: the settings switch the game to Russian and back, the pause stops the house and Escape leaves it.
/// </summary>
public sealed class MenusPlayTests
{
    /// <summary>
    /// Spliced into the scripts between other steps, so the text has to be whole JSON steps joined
    /// by commas, with no comma at either end.
    /// </summary>
    private const string ChooseRussian = LanguageSteps.ChooseRussian;

    private const string ChooseEnglish = LanguageSteps.ChooseEnglish;

    /// <summary>
    /// The cream of the menu cards. The upper bound on blue keeps pure white out: (250, 240, 215)
    /// counts, (255, 255, 255) does not.
    /// </summary>
    private static bool Paper(int r, int g, int b) => r > 240 && g > 228 && b > 200 && b < 235;

    [WindowFact]
    public void The_menu_shows_its_buttons_the_settings_switch_to_Russian_and_back_and_the_missions_hang_their_frames()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string menu = work.File("menu.png"), settings = work.File("settings_ru.png"), missions = work.File("missions.png");
        var script = work.File("menu.json");
        // In this raw string single braces are JSON and double braces insert a value. The settings
        // picture is taken while the game is in Russian, and Escape has to close the settings
        // before m can open the missions from the menu.
        File.WriteAllText(script, $$"""
            [{"waitScene": "Menu"}, {"waitSeconds": 1.5}, {"screenshot": "{{menu}}"}, {"wait": 3},
             {"tap": "<Keyboard>/s", "frames": 2}, {"waitSeconds": 0.5}, {{ChooseRussian}}, {"screenshot": "{{settings}}"}, {"wait": 3},
             {{ChooseEnglish}}, {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5},
             {"tap": "<Keyboard>/m", "frames": 2}, {"waitSeconds": 2}, {"screenshot": "{{missions}}"}, {"wait": 3},
             {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"log": "menu done"}, {"quit": 0}]
            """);
        // No scene is named, so the game comes to the menu by its own start, and the script waits
        // for that scene before its first key.
        var run = GameProcess.RunWindowed(work.Path, "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Scene 'Menu' loaded", run.Log);
        int russian = run.Log.IndexOf("вручную на Russian", StringComparison.Ordinal);
        // Checked before the next search, which starts at this index: a start of -1 would throw
        // instead of giving this message.
        Assert.True(russian >= 0, "The language never switched to Russian.");
        Assert.True(run.Log.IndexOf("вручную на English", russian, StringComparison.Ordinal) > russian, "The language never came back to English.");
        Assert.Contains("Input script: menu done", run.Log);

        // The button column at the left: green Play, brown Missions and Settings, red Quit.
        var image = PngImage.Load(menu);
        // The rectangle holds about 8,100 pixels (180 by 45), so 500 green ones are enough for the
        // button without depending on its exact edges or label.
        Assert.True(Pixels.CountColour(image, 60, 170, 240, 215, (r, g, b) => g > 140 && g > r + 40 && g > b + 40) > 500, "No green Play button.");
        Assert.True(Pixels.CountColour(image, 60, 540, 240, 580, (r, g, b) => r > 180 && r > g + 70) > 500, "No red Quit button.");
        // The settings card in the middle with its Russian panel.
        Assert.True(Pixels.CountColour(PngImage.Load(settings), 330, 150, 950, 580, Paper) > 60000, "No settings card.");
        // The missions card across the screen, with the dark wood of the frames on it.
        var strip = PngImage.Load(missions);
        Assert.True(Pixels.CountColour(strip, 60, 60, 1220, 560, Paper) > 80000, "No missions card.");
        // Dark brown such as (110, 65, 40) counts; the cream card round the frames fails on red,
        // which must stay below 140.
        Assert.True(Pixels.CountColour(strip, 80, 140, 1200, 400, (r, g, b) => r is > 80 and < 140 && g is > 45 and < 90 && b < 60) > 2000, "No frames on the strip.");
    }

    [WindowFact]
    public void Escape_pauses_the_house_the_settings_over_it_turn_Russian_and_two_Escapes_give_the_game_back()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string pause = work.File("pause.png"), settings = work.File("pause_settings_ru.png"), game = work.File("game.png");
        var script = work.File("pause.json");
        // Three Escapes with different work: the first opens the pause, the second closes only the
        // settings lying over it, the third closes the pause. The log marker between the last two
        // lets the checks tell them apart.
        File.WriteAllText(script, $$"""
            [{"waitScene": "House"}, {"waitSeconds": 2}, {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"screenshot": "{{pause}}"}, {"wait": 3},
             {"tap": "<Keyboard>/s", "frames": 2}, {"waitSeconds": 0.5}, {{ChooseRussian}}, {"screenshot": "{{settings}}"}, {"wait": 3},
             {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"log": "back to the pause"},
             {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"screenshot": "{{game}}"}, {"wait": 3}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        int opened = run.Log.IndexOf("GamePlayUI/Exit Started", StringComparison.Ordinal);
        Assert.True(opened >= 0, "Escape never reached the heads-up window.");
        int back = run.Log.IndexOf("Input script: back to the pause", StringComparison.Ordinal);
        // Searching from the marker means only the last Escape can satisfy this; an earlier press
        // that reached the pause would not count.
        Assert.True(run.Log.IndexOf("Pause/Exit Started", back, StringComparison.Ordinal) > back, "The second Escape never reached the pause.");
        Assert.Contains("вручную на Russian", run.Log);

        Assert.True(Pixels.CountColour(PngImage.Load(pause), 400, 90, 880, 630, Paper) > 80000, "No pause card.");
        Assert.True(Pixels.CountColour(PngImage.Load(settings), 330, 150, 950, 580, Paper) > 60000, "No settings card over the pause.");
        // The same rectangle that needed over 80,000 cream pixels with the pause open. The limit
        // is above zero because the house behind may have some pixels of that tone.
        Assert.True(Pixels.CountColour(PngImage.Load(game), 400, 90, 880, 630, Paper) < 5000, "The pause is still shown.");
    }

    [WindowFact]
    public void A_fresh_start_reaches_the_house_by_the_menus_and_Escape_pauses_it()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string pause = work.File("road_pause.png"), settings = work.File("road_settings_ru.png");
        var script = work.File("road.json");
        // Enter is pressed twice on the cat select: once with the offer open, where it must do
        // nothing, and again after the click on the offer's cross. The marker is logged between
        // the two.
        File.WriteAllText(script, $$"""
            [{"waitScene": "Menu"}, {"waitSeconds": 1.5}, {"tap": "<Keyboard>/enter", "frames": 2},
             {"waitScene": "SwitchCat"}, {"waitSeconds": 1.5}, {"tap": "<Keyboard>/enter", "frames": 2}, {"waitSeconds": 0.5},
             {"set": "<Mouse>/position", "value": [966, 170]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5},
             {"log": "offer closed"}, {"tap": "<Keyboard>/enter", "frames": 2},
             {"waitScene": "SwitchLocation"}, {"waitSeconds": 1.5}, {"tap": "<Keyboard>/enter", "frames": 2},
             {"waitScene": "House"}, {"waitSeconds": 2}, {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.5}, {"screenshot": "{{pause}}"}, {"wait": 3},
             {"tap": "<Keyboard>/s", "frames": 2}, {"waitSeconds": 0.5}, {{ChooseRussian}}, {"screenshot": "{{settings}}"}, {"wait": 3},
             {{ChooseEnglish}}, {"log": "road done"}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // Each search starts where the previous scene was found, so the scenes must appear in this
        // order, though other loads may lie between them. After the loop the index stands at the
        // house's load.
        int at = 0;
        foreach (var scene in new[] { "Loading", "Menu", "SwitchCat", "SwitchLocation", "House" })
        {
            int next = run.Log.IndexOf($"Scene '{scene}' loaded", at, StringComparison.Ordinal);
            Assert.True(next >= 0, $"Scene '{scene}' was not loaded after the ones before it.");
            at = next;
        }
        Assert.Contains("Input script: road done", run.Log);
        // The menu's Play opens the start offer, which stays over the cat select: Enter does nothing until its cross closes it.
        int offer = run.Log.IndexOf("opens its window 'start_offer'", StringComparison.Ordinal);
        int closed = run.Log.IndexOf("Input script: offer closed", StringComparison.Ordinal);
        Assert.True(offer >= 0 && closed > offer, "No start offer before the cat select.");
        // This finds the first time the action started, so an Enter that got through while the
        // offer was open would come before the marker and fail here.
        Assert.True(run.Log.IndexOf("SwitchCat/Play Started", StringComparison.Ordinal) > closed, "Enter went through the offer window.");
        // Starts at the house's load, so a language switch made earlier on the road would not
        // count.
        int russian = run.Log.IndexOf("вручную на Russian", at, StringComparison.Ordinal);
        Assert.True(russian >= 0, "The settings over the pause never switched to Russian.");
        Assert.True(run.Log.IndexOf("вручную на English", russian, StringComparison.Ordinal) > russian, "The language never came back to English.");
        Assert.True(Pixels.CountColour(PngImage.Load(pause), 400, 90, 880, 630, Paper) > 80000, "No pause card in the house.");
        Assert.True(Pixels.CountColour(PngImage.Load(settings), 330, 150, 950, 580, Paper) > 60000, "No settings card over the pause.");
    }

    [WindowFact]
    public void A_missions_frame_plays_its_house_for_one_attempt_shown_on_the_panel()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string missions = work.File("missions_energy.png");
        var script = work.File("frame.json");
        // The picture is taken before the click, so it shows the energy before the attempt is
        // spent.
        File.WriteAllText(script, $$"""
            [{"waitScene": "Menu"}, {"waitSeconds": 1.5}, {"tap": "<Keyboard>/m", "frames": 2}, {"waitSeconds": 2.5}, {"screenshot": "{{missions}}"}, {"wait": 3},
             {"set": "<Mouse>/position", "value": [400, 300]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3},
             {"waitScene": "House"}, {"waitSeconds": 1}, {"log": "frame done"}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // A new work folder starts with all five attempts, so one play leaves 4. The house's load
        // is then searched from this line on, which proves the attempt was spent first.
        int spent = run.Log.IndexOf("Energy: one attempt spent, 4 left.", StringComparison.Ordinal);
        Assert.True(spent >= 0, "The frame's Play spent no attempt.");
        Assert.True(run.Log.IndexOf("Scene 'House' loaded", spent, StringComparison.Ordinal) > spent, "The frame's Play never reached the house.");
        // The energy bar at the card's bottom left, its paw and fill in gold; the open second frame ("Great Start") is clicked.
        Assert.True(Pixels.CountColour(PngImage.Load(missions), 80, 490, 240, 555, (r, g, b) => r > 220 && g > 170 && b < 90) > 200, "No energy on the missions panel.");
    }
}
