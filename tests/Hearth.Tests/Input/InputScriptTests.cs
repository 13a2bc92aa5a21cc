/*
 * Plays small JSON input scripts through an InputSystem installed on the test engine and checks
 * what the game would see frame by frame. Each test parses a script, hands it to Play, then moves
 * time on with Step or Host.RunFor, since the steps run as frames pass. Many scripts end with a
 * key press that serves as a marker: while the key is up the script is still held, and once it is
 * down the script has got past the step under test. xUnit builds a new instance for each test, so
 * scripts and held keys don't share an InputSystem field. The last tests cover scripts refused on
 * loading or parsing.
 */
using System.Numerics;
using Hearth.Input;

namespace Hearth.Tests.Input;

public sealed class InputScriptTests : EngineTest
{
    private readonly InputSystem input;

    public InputScriptTests() => input = InputSystem.Install(Engine);

    /// <summary>
    /// A wait of n lets n frames go by and the next step runs on the frame after them. Here the
    /// press lands on frame 3 (index 2), three frames read as held, and the release lands on frame
    /// 6 (index 5), whose own reading is already up.
    /// </summary>
    [Fact]
    public void Steps_run_at_their_frames_and_are_seen_the_same_frame()
    {
        input.Play(InputScript.Parse("""
            [ {"wait": 2}, {"press": "<Keyboard>/space"}, {"wait": 3}, {"release": "<Keyboard>/space"} ]
            """, input));
        var held = new List<bool>();
        for (int i = 0; i < 7; i++) { Step(); held.Add(input.Keyboard.IsDown(Key.Space)); }
        Assert.Equal([false, false, true, true, true, false, false], held);
        // The release is the last step, so the script is finished well before the two spare
        // readings end.
        Assert.True(input.Script!.IsFinished);
        Assert.Contains(LogSink.Entries, e => e.Message == "Input script finished.");
    }

    [Fact]
    public void A_screenshot_step_asks_the_window_on_the_frame_it_runs_on()
    {
        var asked = new List<(string Path, int Frame)>();
        // The handler closes over this variable and the loop below counts with it, so each request
        // is stamped with the frame being stepped when it was made.
        int frame = 0;
        Engine.Application.ScreenshotRequested += path => asked.Add((path, frame));
        input.Play(InputScript.Parse("""[ {"wait": 2}, {"screenshot": "a.png"}, {"wait": 1}, {"screenshot": "b.png"} ]""", input));
        for (frame = 1; frame <= 5; frame++) Step();
        // Two waited frames put the first request on frame 3. The wait of one then starts on that
        // same frame, which puts the second on frame 4, not 5.
        Assert.Equal([("a.png", 3), ("b.png", 4)], asked);
    }

    [Fact]
    public void A_scene_wait_holds_the_script_until_that_scene_is_the_active_one()
    {
        // The recipe is only registered here, not loaded, so the name being known is not enough to
        // let the script go on.
        Engine.Scenes.Register(new DelegateSceneRecipe("Menu", _ => { }));
        input.Play(InputScript.Parse("""[ {"waitScene": "Menu"}, {"press": "<Keyboard>/space"} ]""", input));
        Step(5);
        Assert.False(input.Keyboard.IsDown(Key.Space));

        Engine.Scenes.LoadNow("Menu");
        // One frame is enough: the wait ends and the press behind it runs within the same step.
        Step();
        Assert.True(input.Keyboard.IsDown(Key.Space));
    }

    [Fact]
    public void A_log_wait_holds_the_script_until_a_line_with_the_text_is_written()
    {
        input.Play(InputScript.Parse("""[ {"waitLog": "mouse nibbles"}, {"press": "<Keyboard>/space"} ]""", input));
        Step(5);
        // A line without the text must not end the wait; the later one matches although the text
        // stands in the middle of it.
        Log.Info("the cat walks");
        Step(2);
        Assert.False(input.Keyboard.IsDown(Key.Space));

        Log.Info("a mouse nibbles the cheese");
        Step();
        Assert.True(input.Keyboard.IsDown(Key.Space));
    }

    [Fact]
    public void A_log_wait_gives_up_after_its_seconds_with_a_warning()
    {
        input.Play(InputScript.Parse("""[ {"waitLog": "never", "seconds": 0.5}, {"press": "<Keyboard>/space"} ]""", input));
        // 0.4 s is short of the 0.5 s limit and 0.6 s in total is past it, so the two checks sit
        // on either side of the moment the wait gives up. Giving up is not an error: the press
        // after it still runs.
        Host.RunFor(0.4f);
        Assert.False(input.Keyboard.IsDown(Key.Space));
        Host.RunFor(0.2f);
        Assert.True(input.Keyboard.IsDown(Key.Space));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'never'", StringComparison.Ordinal));
    }

    [Theory]
    // The line came before the step: its steps run at once.
    [InlineData("when", true, false, true)]
    // The line comes while the step waits.
    [InlineData("when", false, true, true)]
    // No line: the steps are skipped and the script goes on after them.
    [InlineData("when", false, false, false)]
    // An unless step the other way round: a line before or during skips its steps, none runs them.
    [InlineData("unless", true, false, false)]
    [InlineData("unless", false, true, false)]
    [InlineData("unless", false, false, true)]
    public void A_when_step_runs_its_steps_only_if_its_line_was_or_is_written_and_an_unless_step_only_if_not(string verb, bool before, bool during, bool runs)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are.
        input.Play(InputScript.Parse($$"""
            [ {"wait": 2}, {"{{verb}}": "offer opens", "seconds": 0.5, "then": [ {"press": "<Keyboard>/e"}, {"log": "closing"} ]},
              {"press": "<Keyboard>/space"} ]
            """, input));
        // The wait of 2 puts the conditional step on frame 3. A line written after this first
        // frame therefore comes before the step, and one written after the next two frames comes
        // while it is already waiting.
        Step();
        if (before) Log.Info("the start offer opens");
        Step(2);
        if (during) Log.Info("the fish sale offer opens");
        // 0.6 s outlasts the step's 0.5 s, so the case without a line has been decided as well by
        // the time of the checks.
        Host.RunFor(0.6f);
        Assert.Equal(runs, input.Keyboard.IsDown(Key.E));
        // The log step inside "then" writes its text behind an "Input script: " prefix, and shows
        // that the whole inner list ran and not just its first step.
        Assert.Equal(runs, LogSink.Entries.Any(e => e.Message == "Input script: closing"));
        Assert.True(input.Keyboard.IsDown(Key.Space), "The script did not go on after the when step.");
    }

    /// <summary>
    /// A line that ended a waitLog is used up for the when step behind it. Without that rule one
    /// line would satisfy both steps and the inner press would run at once.
    /// </summary>
    [Fact]
    public void A_when_step_does_not_match_a_line_an_earlier_log_step_already_waited_for()
    {
        input.Play(InputScript.Parse("""
            [ {"waitLog": "offer opens"}, {"when": "offer opens", "seconds": 0.2, "then": [ {"press": "<Keyboard>/e"} ]},
              {"press": "<Keyboard>/space"} ]
            """, input));
        Step();
        Log.Info("the start offer opens");
        // 0.4 s covers the frame that ends the waitLog and the full 0.2 s of the when step, so the
        // script has passed both by the checks.
        Host.RunFor(0.4f);
        Assert.False(input.Keyboard.IsDown(Key.E));
        Assert.True(input.Keyboard.IsDown(Key.Space));
    }

    [Fact]
    public void Wait_seconds_uses_unscaled_time()
    {
        // With the game's time stopped, a wait counted in scaled time would never end.
        Engine.Time.TimeScale = 0f;
        input.Play(InputScript.Parse("""{"steps": [ {"waitSeconds": 0.1}, {"press": "<Mouse>/leftButton"} ]}""", input));
        int frame = 0;
        // The cap of 100 frames turns a script that never goes on into a failed count instead of
        // an endless loop.
        while (!input.Mouse.IsDown(MouseButton.Left) && frame < 100) { Step(); frame++; }
        // 0.1 s at 60 frames per second: six frames after the first.
        Assert.Equal(7, frame);
    }

    /// <summary>
    /// Steps without a wait run together in one frame, up to and including the tap. The tap holds
    /// the script until the next frame, where the key is let go and the remaining two steps run.
    /// </summary>
    [Fact]
    public void Script_drives_sticks_mouse_and_taps()
    {
        input.Play(InputScript.Parse("""
            [
              {"set": "<Gamepad>/leftStick", "value": [0, 1]},
              {"set": "<Mouse>/position", "value": [100, 50]},
              {"tap": "<Keyboard>/e"},
              {"set": "<Mouse>/position", "value": [110, 50]},
              {"set": "<Gamepad>/rightTrigger", "value": 0.75}
            ]
            """, input));
        Step();
        // Nothing connects a gamepad here but the script: setting one of its controls is enough to
        // make it count as connected.
        Assert.True(input.Gamepad.Connected);
        Assert.Equal(new Vector2(0, 1), input.Gamepad.LeftStick.ReadVector2());
        Assert.Equal(new Vector2(100, 50), input.Mouse.Position);
        Assert.True(input.Keyboard.WasPressedThisFrame(Key.E));
        Step();
        Assert.True(input.Keyboard.WasReleasedThisFrame(Key.E));
        // The delta is the way from the first scripted position to the second, 110 - 100 = 10, and
        // not a jump from some earlier cursor place.
        Assert.Equal(new Vector2(10, 0), input.Mouse.Delta);
        Assert.Equal(0.75f, input.Gamepad.RightTrigger.ReadFloat());
    }

    /// <summary>
    /// Controls the script has set win over what the backend reports before the frame. A key goes
    /// back to the backend once the script releases it, while the stick and the cursor, which this
    /// script never lets go, keep their scripted values through all three frames.
    /// </summary>
    [Fact]
    public void Backend_reporting_full_state_every_frame_does_not_undo_the_script()
    {
        input.Play(InputScript.Parse("""
            [ {"press": "<Keyboard>/w"}, {"set": "<Gamepad>/leftStick", "value": [1, 0]}, {"set": "<Mouse>/position", "value": [50, 60]},
              {"wait": 2}, {"release": "<Keyboard>/w"} ]
            """, input));
        var held = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            // What a polling backend does: every key, the stick and the cursor, every frame.
            input.Keyboard.SetKey(Key.W, false);
            input.Gamepad.SetLeftStick(Vector2.Zero);
            input.Mouse.MoveTo(new Vector2(5, 5));
            Step();
            held.Add(input.Keyboard.IsDown(Key.W));
            Assert.Equal(new Vector2(1, 0), input.Gamepad.LeftStick.ReadVector2());
            Assert.Equal(new Vector2(50, 60), input.Mouse.Position);
        }
        // The press runs on frame 1 and the release on frame 3, after the wait of two.
        Assert.Equal([true, true, false], held);
        // The script no longer holds W, so the backend's own report counts again.
        input.Keyboard.SetKey(Key.W, true);
        Step();
        Assert.True(input.Keyboard.IsDown(Key.W));
    }

    /// <summary>
    /// Losing the focus by script acts on the application and on the keys: W goes up although no
    /// release step names it.
    /// </summary>
    [Fact]
    public void Focus_step_releases_held_keys()
    {
        input.Play(InputScript.Parse("""[ {"press": "<Keyboard>/w"}, {"wait": 1}, {"focus": false} ]""", input));
        Step();
        Assert.True(input.Keyboard.IsDown(Key.W));
        Step();
        Assert.False(Engine.Application.IsFocused);
        Assert.False(input.Keyboard.IsDown(Key.W));
    }

    /// <summary>
    /// A missing file comes out as the script's own exception type with the file name in it, not as
    /// a bare file system error.
    /// </summary>
    [Fact]
    public void Load_names_a_missing_file()
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(Path.Combine(DataDirectory, "none.json"), input));
        Assert.Contains("none.json", e.Message);
    }

    /// <summary>
    /// Steps are counted from one in the messages: the unknown verb in the second row stands in the
    /// second object and is reported as step 2. Faults of the whole text, such as a missing "steps"
    /// list or broken JSON, are reported without a step number.
    /// </summary>
    [Theory]
    [InlineData("[ {\"press\": \"<Keyboard>/spacebar\"} ]", "step 1", "unknown control path '<Keyboard>/spacebar'")]
    [InlineData("[ {\"wait\": 1}, {\"jump\": true} ]", "step 2", "unknown verb 'jump'")]
    [InlineData("[ {\"wait\": -1} ]", "step 1", "whole number")]
    [InlineData("[ {\"set\": \"<Gamepad>/leftStick\"} ]", "step 1", "needs a \"value\"")]
    [InlineData("[ {\"set\": \"<Gamepad>/leftStick\", \"value\": \"up\"} ]", "step 1", "number or [x, y]")]
    [InlineData("[ {\"press\": \"<Keyboard>/a\", \"release\": \"<Keyboard>/a\"} ]", "step 1", "one verb")]
    [InlineData("[ 5 ]", "step 1", "must be an object")]
    [InlineData("[ {\"screenshot\": 3} ]", "step 1", "needs a file path")]
    [InlineData("{ \"frames\": [] }", "no \"steps\"", "")]
    [InlineData("[ {\"wait\": 1 ", "not valid JSON", "")]
    public void Malformed_scripts_name_the_step(string json, string where, string what)
    {
        // Parse alone must throw, before any frame runs, so a bad script never gets to play its
        // first good steps.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(json, input));
        Assert.Contains(where, e.Message);
        Assert.Contains(what, e.Message);
    }
}
