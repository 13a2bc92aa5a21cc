using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>
/// Blinks a UI graphic between two colours while enabled (the dog's chase alert), in game time,
/// and leaves it at the first colour when created and when disabled.
/// </summary>
public class ColorPingPongAnimation : Behaviour
{
    public Graphic? graphic;
    public Color from = Color.White;
    public Color to = Color.White;
    public float delayBetweenChange = 0.5f;

    private WaitSeconds? wait;

    protected override void OnCreate() => ResetColor();

    protected override void OnEnable()
    {
        if (!HearthObject.Exists(graphic))
        {
            Log.Error($"ColorPingPongAnimation '{Name}': no graphic to animate.");
            return;
        }
        StartRoutine(PingPong());
    }

    protected override void OnDisable() => ResetColor();

    private void ResetColor()
    {
        if (HearthObject.Exists(graphic)) graphic!.Color = from;
    }

    private IEnumerator PingPong()
    {
        // One wait object reused for every step, so the blink allocates nothing while it runs.
        wait ??= new WaitSeconds(delayBetweenChange);
        while (Enabled && HearthObject.Exists(graphic))
        {
            graphic!.Color = graphic.Color == from ? to : from;
            wait.Seconds = delayBetweenChange;
            yield return wait;
        }
    }
}
