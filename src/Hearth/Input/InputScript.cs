using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Hearth.Input;

/// <summary>
/// A timeline of input for play tests, read from JSON: either an array of steps or an object whose "steps"
/// holds them. Each step is an object with one verb:
/// <code>
/// {"press": "&lt;Keyboard&gt;/space"}            hold a key or button (any control: pushes it fully)
/// {"release": "&lt;Keyboard&gt;/space"}          let it go
/// {"tap": "&lt;Keyboard&gt;/e", "frames": 2}     press, wait (default 1 frame), release
/// {"set": "&lt;Gamepad&gt;/leftStick", "value": [0, 1]}   set an axis (number) or a vector ([x, y])
/// {"set": "&lt;Mouse&gt;/position", "value": [640, 360]}  move the cursor (window pixels)
/// {"set": "&lt;Mouse&gt;/delta", "value": [12, 0]}        add motion this frame (y up)
/// {"wait": 10}  {"waitSeconds": 0.5}          let frames or unscaled seconds pass
/// {"waitLog": "text", "seconds": 30}           wait until a log line containing the text is written (at most the
///                                              unscaled seconds given, 30 by default; then a warning and on)
/// {"walkTo": "Npc1", "within": 1, "seconds": 30}  hold the stick ("stick", the gamepad's left one by default) towards
///                                              the nearest active object of that name (or a point [x, z] or [x, y, z]),
///                                              along the walkable grid as the main camera sees it, until the walker
///                                              (the object tagged "walker", "Player" by default) is within reach, the
///                                              object is gone, the game stands still (time scale 0), or the seconds
///                                              are over (then a warning and on); with "jumpWith": "&lt;Keyboard&gt;/space" it taps
///                                              that control whenever the walker stalls (against a ledge to jump up),
///                                              and with "jumpWithin" also once on coming that near the target
///                                              (onto a seat the walker would pass under)
///     with "avoid": "Dog", "near": 2.9, "far": 6, "area": [x0, z0, x1, z1], "untilLog": "text": whenever the nearest
///                                              object of the avoided name comes within "near", the walker runs from it
///                                              (along the grid, inside the area if one is given) until it is "far"
///                                              away, then heads for the target again; with "untilLog" the walker waits at
///                                              the target and the walk ends only when a log line with the text comes
/// {"when": "text", "seconds": 3, "then": [steps]}  run the steps only if a log line containing the text was written
///                                              since the script started or its last log step ended, or comes
///                                              within the seconds; else skip them (for windows that may or may not
///                                              open, such as offers)
/// {"unless": "text", "seconds": 1, "then": [steps]}  the other way round: run the steps only if no such line was
///                                              written nor comes within the seconds (to try a deed again)
/// {"log": "text"}  {"releaseAll": true}  {"focus": false}  {"quit": 0}
/// {"screenshot": "shot.png"}                   ask the window for a picture of this frame once it is shown
/// </code>
/// Steps run at the start of a frame until a wait; what they feed is seen by that same frame.
/// </summary>
public sealed class InputScript
{
    private readonly InputScriptStep[] steps;
    private int next;
    private int waitFramesLeft;
    private double waitUntil = double.NaN;
    private string? waitScene;
    private readonly InputScriptLineWait waitLog = new();
    private double waitLogUntil;
    private readonly InputScriptWalk walk = new();
    private readonly InputScriptLogWatch watch = new();
    private InputScriptStep? waitWhen;
    private double waitWhenUntil;

    /// <summary>The longest wait for a log line when the step gives none.</summary>
    public const double DefaultLogWaitSeconds = 30;

    /// <summary>The longest walk when the step gives none.</summary>
    public const double DefaultWalkSeconds = 30;

    private InputScript(InputScriptStep[] steps) => this.steps = steps;

    public int StepCount => steps.Length;

    public bool IsFinished => next >= steps.Length && waitFramesLeft == 0 && double.IsNaN(waitUntil) && waitLog.Text is null && !walk.Active && waitWhen is null;

    /// <summary>Reads a script file; controls resolve against the system's devices.</summary>
    public static InputScript Load(string file, InputSystem system)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InputScriptException($"Input script '{file}' cannot be read: {e.Message}", e);
        }
        return Parse(text, system);
    }

    public static InputScript Parse(string json, InputSystem system)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new InputScriptException($"Input script is not valid JSON: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
            {
                if (!root.TryGetProperty("steps", out var stepsElement))
                    throw new InputScriptException("Input script has no \"steps\" array.");
                root = stepsElement;
            }
            if (root.ValueKind != JsonValueKind.Array)
                throw new InputScriptException("Input script steps must be an array.");

            var list = new List<InputScriptStep>();
            int number = 0;
            foreach (var element in root.EnumerateArray())
            {
                number++;
                try { ReadStep(element, system, list); }
                catch (InputScriptException e) { throw new InputScriptException($"Input script step {number} ({Abbreviate(element)}): {e.Message}."); }
            }
            return new InputScript([.. list]);
        }
    }

    private static void ReadStep(JsonElement element, InputSystem system, List<InputScriptStep> into)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new InputScriptException("a step must be an object");
        string? verb = null;
        foreach (var p in element.EnumerateObject())
        {
            if (p.Name is "value" or "frames" or "seconds" or "within" or "walker" or "stick" or "then" or "avoid" or "near" or "far" or "area" or "untilLog" or "jumpWith" or "jumpWithin") continue;
            if (verb is not null) throw new InputScriptException($"a step has one verb, found '{verb}' and '{p.Name}'");
            verb = p.Name;
        }
        if (verb is null) throw new InputScriptException("the step has no verb");
        var arg = element.GetProperty(verb);
        switch (verb)
        {
            case "press":
                into.Add(new(InputScriptStepKind.Set, Control(arg, system), Vector2.UnitX));
                break;
            case "release":
                into.Add(new(InputScriptStepKind.Set, Control(arg, system), Vector2.Zero));
                break;
            case "tap":
                var tapped = Control(arg, system);
                int frames = element.TryGetProperty("frames", out var f) ? PositiveInt(f, "frames") : 1;
                into.Add(new(InputScriptStepKind.Set, tapped, Vector2.UnitX));
                into.Add(new(InputScriptStepKind.WaitFrames, Frames: frames));
                into.Add(new(InputScriptStepKind.Set, tapped, Vector2.Zero));
                break;
            case "set":
                if (!element.TryGetProperty("value", out var value)) throw new InputScriptException("\"set\" needs a \"value\"");
                into.Add(new(InputScriptStepKind.Set, Control(arg, system), Value(value)));
                break;
            case "wait":
                into.Add(new(InputScriptStepKind.WaitFrames, Frames: PositiveInt(arg, "wait")));
                break;
            case "waitSeconds":
                if (arg.ValueKind != JsonValueKind.Number || !arg.TryGetDouble(out double s) || s < 0 || !double.IsFinite(s))
                    throw new InputScriptException("\"waitSeconds\" needs a number of seconds, 0 or more");
                into.Add(new(InputScriptStepKind.WaitSeconds, Seconds: s));
                break;
            case "waitScene":
                if (arg.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(arg.GetString()))
                    throw new InputScriptException("\"waitScene\" needs a scene name");
                into.Add(new(InputScriptStepKind.WaitScene, Text: arg.GetString()!));
                break;
            case "waitLog":
                if (arg.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(arg.GetString()))
                    throw new InputScriptException("\"waitLog\" needs the text of a log line");
                double limit = DefaultLogWaitSeconds;
                if (element.TryGetProperty("seconds", out var sec)
                    && (sec.ValueKind != JsonValueKind.Number || !sec.TryGetDouble(out limit) || limit < 0 || !double.IsFinite(limit)))
                    throw new InputScriptException("\"seconds\" needs a number of seconds, 0 or more");
                into.Add(new(InputScriptStepKind.WaitLog, Text: arg.GetString()!, Seconds: limit));
                break;
            case "walkTo":
                into.Add(WalkStep(element, arg, system));
                break;
            case "when":
            case "unless":
                if (arg.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(arg.GetString()))
                    throw new InputScriptException($"\"{verb}\" needs the text of a log line");
                double within = 0;
                if (element.TryGetProperty("seconds", out var ws)
                    && (ws.ValueKind != JsonValueKind.Number || !ws.TryGetDouble(out within) || within < 0 || !double.IsFinite(within)))
                    throw new InputScriptException("\"seconds\" needs a number of seconds, 0 or more");
                if (!element.TryGetProperty("then", out var then) || then.ValueKind != JsonValueKind.Array)
                    throw new InputScriptException($"\"{verb}\" needs its steps in a \"then\" array");
                var nested = new List<InputScriptStep>();
                foreach (var inner in then.EnumerateArray()) ReadStep(inner, system, nested);
                // The flag turns the step round: its steps run when the line does not come.
                into.Add(new(InputScriptStepKind.When, Frames: nested.Count, Seconds: within, Text: arg.GetString()!, Flag: verb == "unless"));
                into.AddRange(nested);
                break;
            case "log":
                into.Add(new(InputScriptStepKind.Log, Text: arg.ValueKind == JsonValueKind.String ? arg.GetString()! : arg.GetRawText()));
                break;
            case "releaseAll":
                into.Add(new(InputScriptStepKind.ReleaseAll));
                break;
            case "focus":
                if (arg.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new InputScriptException("\"focus\" needs true or false");
                into.Add(new(InputScriptStepKind.Focus, Flag: arg.GetBoolean()));
                break;
            case "screenshot":
                if (arg.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(arg.GetString()))
                    throw new InputScriptException("\"screenshot\" needs a file path");
                into.Add(new(InputScriptStepKind.Screenshot, Text: arg.GetString()!));
                break;
            case "quit":
                int code = arg.ValueKind == JsonValueKind.Number && arg.TryGetInt32(out int c) ? c : 0;
                into.Add(new(InputScriptStepKind.Quit, Frames: code));
                break;
            default:
                throw new InputScriptException($"unknown verb '{verb}'");
        }
    }

    private static InputScriptStep WalkStep(JsonElement element, JsonElement target, InputSystem system)
    {
        string name = "";
        var point = Vector3.Zero;
        if (target.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(target.GetString())) name = target.GetString()!;
        else if (target.ValueKind == JsonValueKind.Array && target.GetArrayLength() is 2 or 3 && target.EnumerateArray().All(v => v.ValueKind == JsonValueKind.Number))
            point = target.GetArrayLength() == 2
                ? new Vector3(target[0].GetSingle(), 0f, target[1].GetSingle())
                : new Vector3(target[0].GetSingle(), target[1].GetSingle(), target[2].GetSingle());
        else throw new InputScriptException("\"walkTo\" needs an object's name or a point [x, z]");
        float within = 1f;
        if (element.TryGetProperty("within", out var w) && (w.ValueKind != JsonValueKind.Number || !w.TryGetSingle(out within) || within <= 0f || !float.IsFinite(within)))
            throw new InputScriptException("\"within\" needs a distance above 0");
        double limit = DefaultWalkSeconds;
        if (element.TryGetProperty("seconds", out var sec) && (sec.ValueKind != JsonValueKind.Number || !sec.TryGetDouble(out limit) || limit < 0 || !double.IsFinite(limit)))
            throw new InputScriptException("\"seconds\" needs a number of seconds, 0 or more");
        string walker = "Player";
        if (element.TryGetProperty("walker", out var t))
        {
            if (t.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(t.GetString())) throw new InputScriptException("\"walker\" needs a tag");
            walker = t.GetString()!;
        }
        var stick = element.TryGetProperty("stick", out var c) ? Control(c, system) : ControlAt("<Gamepad>/leftStick", system);
        var jump = element.TryGetProperty("jumpWith", out var j) ? Control(j, system) : null;
        float jumpWithin = 0f;
        if (element.TryGetProperty("jumpWithin", out var jw)
            && (jump is null || jw.ValueKind != JsonValueKind.Number || !jw.TryGetSingle(out jumpWithin) || jumpWithin <= 0f || !float.IsFinite(jumpWithin)))
            throw new InputScriptException("\"jumpWithin\" needs a \"jumpWith\" control and a distance above 0");
        return new(InputScriptStepKind.WalkTo, stick, Seconds: limit, Text: name, Point: point, Within: within, Walker: walker, Avoid: InputScriptAvoid.Read(element), Jump: jump, JumpWithin: jumpWithin);
    }

    private static InputControl Control(JsonElement arg, InputSystem system)
    {
        if (arg.ValueKind != JsonValueKind.String) throw new InputScriptException("the control path must be a text");
        return ControlAt(arg.GetString()!, system);
    }

    private static InputControl ControlAt(string path, InputSystem system)
    {
        var found = new List<InputControl>(1);
        if (!InputControlPath.TryResolve(path, system.Devices, found, out var error)) throw new InputScriptException(error);
        return found[0];
    }

    private static Vector2 Value(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return new Vector2(value.GetSingle(), 0f);
        if (value.ValueKind == JsonValueKind.True) return Vector2.UnitX;
        if (value.ValueKind == JsonValueKind.False) return Vector2.Zero;
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && value[0].ValueKind == JsonValueKind.Number && value[1].ValueKind == JsonValueKind.Number)
            return new Vector2(value[0].GetSingle(), value[1].GetSingle());
        throw new InputScriptException("\"value\" must be a number or [x, y]");
    }

    private static int PositiveInt(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int n) || n < 0)
            throw new InputScriptException($"\"{name}\" needs a whole number of frames, 0 or more");
        return n;
    }

    private static string Abbreviate(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length <= 80 ? raw : raw[..77] + "...";
    }

    internal void Restart()
    {
        next = 0;
        waitFramesLeft = 0;
        waitUntil = double.NaN;
        waitScene = null;
        waitLog.End();
        walk.Stop();
        waitWhen = null;
        watch.Attach();
    }

    /// <summary>Runs the steps due this frame; called by the input system before it latches the devices.</summary>
    internal void Advance(Engine engine, InputSystem system)
    {
        double now = engine.Time.UnscaledTime;
        if (waitFramesLeft > 0 && --waitFramesLeft > 0) return;
        if (!double.IsNaN(waitUntil))
        {
            if (now + 1e-9 < waitUntil) return;
            waitUntil = double.NaN;
        }
        if (waitScene is not null)
        {
            if (engine.Scenes.ActiveScene.Name != waitScene) return;
            waitScene = null;
        }
        if (waitLog.Text is { } awaited)
        {
            if (!waitLog.Seen && now + 1e-9 < waitLogUntil) return;
            if (!waitLog.Seen) Log.Warning($"Input script: no log line with '{awaited}' came; the script goes on.");
            waitLog.End();
            watch.Clear();
        }
        if (waitWhen is { } when)
        {
            bool seen = watch.Contains(when.Text);
            if (!seen && now + 1e-9 < waitWhenUntil) return;
            if (seen == when.Flag) Skip(when, seen);
            waitWhen = null;
            watch.Clear();
        }
        if (walk.Active && walk.Steer(engine, now)) return;
        while (next < steps.Length)
        {
            var step = steps[next++];
            switch (step.Kind)
            {
                case InputScriptStepKind.Set:
                    var control = step.Control!;
                    control.Device.Connected = true;
                    control.Device.WriteFromScript(control, step.Value);
                    break;
                case InputScriptStepKind.WaitFrames:
                    if (step.Frames == 0) break;
                    waitFramesLeft = step.Frames;
                    return;
                case InputScriptStepKind.WaitSeconds:
                    waitUntil = now + step.Seconds;
                    if (step.Seconds <= 0) { waitUntil = double.NaN; break; }
                    return;
                case InputScriptStepKind.Log:
                    Log.Info("Input script: " + step.Text);
                    break;
                case InputScriptStepKind.ReleaseAll:
                    system.ReleaseAll();
                    break;
                case InputScriptStepKind.Focus:
                    engine.Application.SetFocus(step.Flag);
                    break;
                case InputScriptStepKind.Quit:
                    engine.Application.Quit(step.Frames);
                    break;
                case InputScriptStepKind.Screenshot:
                    engine.Application.RequestScreenshot(step.Text);
                    break;
                case InputScriptStepKind.WaitScene:
                    if (engine.Scenes.ActiveScene.Name == step.Text) break;
                    waitScene = step.Text;
                    return;
                case InputScriptStepKind.WalkTo:
                    walk.Start(step, now);
                    if (walk.Steer(engine, now)) return;
                    break;
                case InputScriptStepKind.When:
                    if (watch.Contains(step.Text))
                    {
                        if (step.Flag) Skip(step, seen: true);
                        watch.Clear();
                        break;
                    }
                    waitWhen = step;
                    waitWhenUntil = now + step.Seconds;
                    return;
                case InputScriptStepKind.WaitLog:
                    waitLog.Begin(step.Text);
                    waitLogUntil = now + step.Seconds;
                    return;
            }
        }
        watch.Detach();
    }

    /// <summary>Passes over a when or unless step's own steps.</summary>
    private void Skip(InputScriptStep step, bool seen)
    {
        next += step.Frames;
        Log.Info(seen ? $"Input script: a line with '{step.Text}' came; {step.Frames} steps skipped." : $"Input script: no line with '{step.Text}'; {step.Frames} steps skipped.");
    }
}
