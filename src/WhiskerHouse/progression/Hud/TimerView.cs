using Hearth;
using Hearth.UI;

/// <summary>
/// The mission countdown "mm:ss": its panel shows while the mission timer runs; the text follows every tick and is
/// formatted again only when the whole second changes.
/// </summary>
public class TimerView : Behaviour
{
    public UiText? text;
    public SceneObject? timerPanel;
    public EventPlaceContainer? eventConteiner;
    public List<ITimerEvent> eventTriggers = new();

    private Action? switchHandler;
    private Action? tickHandler;
    private long shownSeconds = -1;

    protected override void OnEnable()
    {
        eventConteiner = eventConteiner ? eventConteiner : MissionRegistry.Find(this);
        if (eventConteiner is not null) eventTriggers = eventConteiner.GetEvents(eventTriggers);
        switchHandler ??= UpdateUI;
        tickHandler ??= UpdateView;
        foreach (var timer in eventTriggers)
        {
            timer.OnTimerStart += switchHandler;
            timer.OnTimerEnd += switchHandler;
            timer.OnStartTicks += tickHandler;
        }
        timerPanel?.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var timer in eventTriggers)
        {
            timer.OnTimerStart -= switchHandler;
            timer.OnTimerEnd -= switchHandler;
            timer.OnStartTicks -= tickHandler;
        }
    }

    public void UpdateUI() => timerPanel?.SetActive(TimerController.Timer > 0f);

    public void UpdateView()
    {
        if (text is null) return;
        var span = TimeSpan.FromSeconds(Math.Max(0f, TimerController.Timer));
        long whole = (long)span.TotalSeconds;
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        text.Text = Format(span);
    }

    /// <summary>Minutes and seconds of the span, hours left out (limits stay under an hour).</summary>
    public static string Format(TimeSpan span) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
}
