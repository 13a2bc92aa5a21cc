using Hearth;

/// <summary>Raises one list of game events when the application gains focus and another when it loses it.</summary>
public class GameEventAplicationFocusCaller : Behaviour
{
    public List<GameEvent?> gameEventsOnFocused = new();
    public List<GameEvent?> gameEventsOnUnfocused = new();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!Enabled) return;
        foreach (var e in hasFocus ? gameEventsOnFocused : gameEventsOnUnfocused) e?.DoGameEvent();
    }
}
