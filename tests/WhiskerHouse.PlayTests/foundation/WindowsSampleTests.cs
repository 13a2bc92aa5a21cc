/*
 * Drives the windows sample with scripted clicks and judges the result by the logged window
 * history and by single pixels of one screenshot. Each test hands a work folder, a name and its
 * click points to the shared run helper, which writes the script, starts the game, checks exit
 * code and log, and returns the run with its loaded image. Colour predicates then tell focused
 * title bars, unfocused ones and the bare backdrop apart.
 */
namespace WhiskerHouse.PlayTests.Foundation;

/// <summary>
/// The window framework's sample scene ("--scene windows-sample") in the real window, clicked through its
/// buttons by a scripted mouse. Points are window pixels, y from the top.
/// </summary>
public sealed class WindowsSampleTests
{
    private const string OpenSettings = "[340, 280]", OpenShop = "[340, 370]", OpenInfo = "[700, 360]";
    private const string CloseSettings = "[700, 460]", CloseInfo = "[1000, 530]", CloseShop = "[640, 480]";

    /// <summary>
    /// The point is pasted in as JSON array text. One click's waits and tap come to 2 + 6 + 40 =
    /// 48, which the frame count in Run relies on.
    /// </summary>
    private static string Click(string point) =>
        $$"""{"set": "<Mouse>/position", "value": {{point}}}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 6}, {"wait": 40}""";

    /// <summary>
    /// The name becomes both the script's and the screenshot's file name, so runs sharing a work
    /// folder need different names.
    /// </summary>
    private static (AppRun run, PngImage shot) Run(WorkFolder work, string name, params string[] clicks)
    {
        GameProcess.AnswerConsent(work.Path);
        var script = work.File(name + ".json");
        File.WriteAllText(script, "[ {\"wait\": 20}, " + string.Join(", ", clicks.Select(Click)) + " ]");
        var shot = work.File(name + ".png");
        // Allows 50 a click against the 48 it takes, and 40 against the opening wait of 20: two
        // clicks give 140 frames for 116 scripted. Lengthening Click means raising this too.
        int frames = 40 + clicks.Length * 50;
        var run = GameProcess.RunWindowed(work.Path, "--scene", "windows-sample", "--frames", frames.ToString(),
            "--input-script", script, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        return (run, PngImage.Load(shot));
    }

    /// <summary>
    /// The red ranges of these three predicates do not overlap (below 70, above 200, 111 to 169),
    /// so one pixel can satisfy only one of them.
    /// </summary>
    private static bool Backdrop(int r, int g, int b) => r < 70 && g < 80 && b is > 50 and < 100;
    private static bool FocusedTitle(int r, int g, int b) => r > 200 && g is > 100 and < 180 && b < 80;
    private static bool UnfocusedTitle(int r, int g, int b) => r is > 110 and < 170 && b > r && b - r < 30;

    [WindowFact]
    public void Windows_open_stack_over_each_other_and_only_the_top_one_has_the_focus()
    {
        using var work = new WorkFolder();
        var (run, shot) = Run(work, "stacked", OpenSettings, OpenInfo);

        Assert.Contains("Window history: SampleMain SampleSettings SampleInfo", run.Log);
        Pixels.AssertAt(shot, 1170, 386, "the info window's focused title bar", FocusedTitle);
        Pixels.AssertAt(shot, 1100, 580, "the info window on top", (r, g, b) => g > 220 && g > r + 20 && g > b + 20);
        Pixels.AssertAt(shot, 900, 300, "the settings window under it", (r, g, b) => b > 230 && b > r + 30);
        Pixels.AssertAt(shot, 900, 236, "the settings window's title bar without focus", UnfocusedTitle);
        Pixels.AssertAt(shot, 120, 146, "the main window's title bar without focus", UnfocusedTitle);
        Pixels.AssertAt(shot, 1220, 120, "the backdrop", Backdrop);
    }

    [WindowFact]
    public void Closing_the_stacked_windows_gives_the_focus_back_to_the_main_window()
    {
        using var work = new WorkFolder();
        var (run, shot) = Run(work, "closed", OpenSettings, OpenInfo, CloseInfo, CloseSettings);

        int stacked = run.Log.IndexOf("Window history: SampleMain SampleSettings SampleInfo", StringComparison.Ordinal);
        Assert.True(stacked >= 0, run.Log);
        // Searching from the stacked entry onwards keeps an earlier main-only entry from passing.
        // The newline rejects longer histories that merely begin with SampleMain, and dropping
        // carriage returns lets it match Windows line endings.
        Assert.Contains("Window history: SampleMain\n", run.Log[stacked..].Replace("\r", ""));
        Pixels.AssertAt(shot, 120, 146, "the main window's focused title bar", FocusedTitle);
        Pixels.AssertAt(shot, 1100, 580, "the backdrop where the info window was", Backdrop);
        Pixels.AssertAt(shot, 900, 300, "the backdrop where the settings window was", Backdrop);
    }

    [WindowFact]
    public void The_shop_hides_the_main_window_and_closing_it_brings_the_main_window_back()
    {
        using var work = new WorkFolder();
        var (run, shop) = Run(work, "shop", OpenShop);

        Assert.Contains("Window history: SampleMain SampleShop", run.Log);
        Pixels.AssertAt(shop, 400, 186, "the shop's focused title bar", FocusedTitle);
        Pixels.AssertAt(shop, 560, 230, "the shop window", (r, g, b) => r > 230 && r > g + 25 && b > g);
        Pixels.AssertAt(shop, 120, 146, "the backdrop where the hidden main window was", Backdrop);

        // Each run yields one screenshot, so the closed state needs a second run that opens the
        // shop again first.
        var (_, back) = Run(work, "back", OpenShop, CloseShop);
        Pixels.AssertAt(back, 120, 146, "the main window's focused title bar", FocusedTitle);
        Pixels.AssertAt(back, 560, 230, "the main window where the shop was", (r, g, b) => r > 230 && g > 220 && b is > 190 and < 230);
    }
}
