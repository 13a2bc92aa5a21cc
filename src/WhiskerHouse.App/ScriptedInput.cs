using Hearth;
using Hearth.Input;

namespace WhiskerHouse.App;

/// <summary>Installs the input devices and, for a play test, plays the script named by --input-script.</summary>
internal static class ScriptedInput
{
    /// <summary>
    /// A script that cannot be read is logged as an error and the run goes on without it. While a script plays,
    /// every phase of the game's input actions is written to the log, so a run can be checked afterwards.
    /// </summary>
    public static void Start(Engine engine, string? scriptFile)
    {
        var input = InputSystem.Install(engine);
        if (scriptFile is null) return;
        InputScript script;
        try { script = InputScript.Load(scriptFile, input); }
        catch (InputScriptException e)
        {
            Log.Error($"{e.Message} The run goes on without scripted input.");
            return;
        }
        input.Play(script);
        // The trace lives as long as the run.
        _ = new InputActionTrace(InputManager.Instance.GetInput<GameplayControls>());
        Log.Info($"Input script '{scriptFile}' plays {script.StepCount} steps.");
    }
}
