/*
 * Scripted device input drives two actions, and the lines an InputActionTrace writes to the log
 * are compared with the expected text, up to the moment the trace is disposed.
 */
using Hearth.Input;

namespace Hearth.Tests.Input;

public sealed class InputActionTraceTests : EngineTest
{
    private const string Asset = """
        { "name": "T", "maps": [ { "name": "Play", "actions": [
            { "name": "Fire", "type": "Button", "expectedControlType": "Button" },
            { "name": "Look", "type": "PassThrough", "expectedControlType": "Vector2" } ],
          "bindings": [
            { "path": "<Keyboard>/space", "action": "Fire" },
            { "path": "<Gamepad>/rightStick", "action": "Look" } ] } ] }
        """;

    [Fact]
    public void Scripted_run_writes_each_phase_until_disposed()
    {
        var input = InputSystem.Install(Engine);
        var asset = InputActionAsset.FromJson(Asset);
        asset.Enable();
        var trace = new InputActionTrace(asset);
        input.Play(InputScript.Parse("""[ {"tap": "<Keyboard>/space"}, {"set": "<Gamepad>/rightStick", "value": [0.5, 1]} ]""", input));
        // The tap needs two frames, one for the press and one for the release. The stick value
        // (0.5, 1) has length 1.118, so it reads back cut to length 1 as (0.447, 0.894).
        Step(2);
        Assert.Equal(
            ["Input action Play/Fire Started by <Keyboard>/space, value 1",
             "Input action Play/Fire Performed by <Keyboard>/space, value 1",
             "Input action Play/Fire Canceled by <Keyboard>/space, value 0",
             "Input action Play/Look Performed by <Gamepad>/rightStick, value (0.447, 0.894)"],
            LogSink.Messages.Where(m => m.StartsWith("Input action ") && !m.StartsWith("Input action asset")));
        trace.Dispose();
        // Clearing comes after Dispose, so any line found below must come from the second tap.
        LogSink.Clear();
        input.Play(InputScript.Parse("""[ {"tap": "<Keyboard>/space"} ]""", input));
        Step(2);
        Assert.DoesNotContain(LogSink.Messages, m => m.StartsWith("Input action"));
    }
}
