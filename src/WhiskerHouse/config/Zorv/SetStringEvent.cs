using Hearth.UI;

/// <summary>Calls that take one text, run in the order added; a call that throws is logged and the rest still run.</summary>
public class SetStringEvent
{
    private readonly UiValueEvent<string> calls = new();

    public int Count => calls.Count;

    public void AddListener(Action<string> call) => calls.AddListener(call);

    public bool RemoveListener(Action<string> call) => calls.RemoveListener(call);

    public void Invoke(string value) => calls.Invoke(value);
}
