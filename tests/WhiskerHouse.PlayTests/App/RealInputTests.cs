namespace WhiskerHouse.PlayTests.App;

/// <summary>Real X input (xdotool under Xvfb) reaches the game's devices through the window backend.</summary>
public sealed class RealInputTests
{
    [WindowFact(NeedsXdotool = true)]
    public void A_real_key_press_and_mouse_click_reach_the_game()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // Input starts once the first frame has been drawn (the font loads then and stalls that frame); buttons and
        // keys are held a little, since a press and release within one frame would not be seen.
        string log = work.File("game.log");
        string driver =
            $"for i in $(seq 200); do grep -q \"Font 'font' loaded\" '{log}' 2>/dev/null && break; sleep 0.1; done; sleep 0.5; " +
            "w=$(xdotool search --name 'Whisker House' | head -n1); " +
            "xdotool mousemove --window $w 400 500; sleep 0.2; " +
            "xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 0.2; " +
            "xdotool keydown space; sleep 0.15; xdotool keyup space; sleep 0.3";
        var run = GameProcess.RunWindowedWithDriver(work.Path, driver, "--scene", "hearth-test", "--frames", "420");

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Left click at (400, 500).", run.Log);
        Assert.Contains("Space pressed: the sphere is now green.", run.Log);
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_resized_window_draws_the_scene_at_its_new_size()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string log = work.File("game.log");
        string driver =
            $"for i in $(seq 200); do grep -q \"Font 'font' loaded\" '{log}' 2>/dev/null && break; sleep 0.1; done; " +
            "xdotool windowsize $(xdotool search --name 'Whisker House' | head -n1) 960 540; sleep 1";
        var shot = work.File("resized.png");
        var run = GameProcess.RunWindowedWithDriver(work.Path, driver, "--scene", "hearth-test", "--frames", "240", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var image = PngImage.Load(shot);
        Assert.Equal((960, 540), (image.Width, image.Height));
        // Same 16:9 view, three quarters the size: the sphere's middle moves with it.
        Pixels.AssertAt(image, 406, 277, "the blue sphere", (r, g, b) => b > 150 && b > r + 80 && b > g + 50);
        Pixels.AssertAt(image, 480, 500, "the green lawn", (r, g, b) => g > r + 40 && g > b + 40);
    }
}
