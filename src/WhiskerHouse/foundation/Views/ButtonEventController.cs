using RoroZiz.Extensions;

/// <summary>A button that raises a game event asset.</summary>
public class ButtonEventController : AbstractButtonView
{
    public GameEvent? gameEvent;

    public override void OnButtonClicked() =>
        (gameEvent ?? throw new InvalidOperationException($"ButtonEventController '{Name}': no game event.")).DoGameEvent();
}
