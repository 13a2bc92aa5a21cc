using System.Globalization;

namespace Hearth.Input;

/// <summary>
/// Writes every phase of the given actions to the log ("Input action PlayerAbility/Jump Started by
/// &lt;Keyboard&gt;/space, value 1"), for scripted runs and debugging. It builds a text per phase, so it is
/// for diagnostics only. <see cref="LineWritten"/> hands each line on as well (an on-screen list).
/// Disposing it stops the tracing.
/// </summary>
public sealed class InputActionTrace : IDisposable
{
    private readonly List<InputAction> actions;
    private readonly Action<InputActionContext> handler;

    public InputActionTrace(IEnumerable<InputAction> actions)
    {
        this.actions = actions.ToList();
        handler = Write;
        foreach (var a in this.actions)
        {
            a.Started += handler;
            a.Performed += handler;
            a.Canceled += handler;
        }
    }

    /// <summary>Each line as it is written to the log.</summary>
    public event Action<string>? LineWritten;

    private void Write(InputActionContext c)
    {
        string value = c.Action.ExpectedControlType == "Vector2"
            ? string.Create(CultureInfo.InvariantCulture, $"({c.ReadVector2().X:0.###}, {c.ReadVector2().Y:0.###})")
            : c.ReadFloat().ToString("0.###", CultureInfo.InvariantCulture);
        string line = $"Input action {c.Action} {c.Phase} by {c.Control?.Path ?? "nothing"}, value {value}";
        Log.Info(line);
        LineWritten?.Invoke(line);
    }

    public void Dispose()
    {
        foreach (var a in actions)
        {
            a.Started -= handler;
            a.Performed -= handler;
            a.Canceled -= handler;
        }
        actions.Clear();
    }
}
