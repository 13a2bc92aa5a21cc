using System.Collections;
using Hearth;

namespace VantorDev.AnalyticsBridge;

/// <summary>
/// Base of the senders that log one event after a delay, with the words of their keys read when they send.
/// An active sender waits in real time (a pause does not hold it) and loses the send if its object goes away
/// first; an inactive one waits in game time, and only destroying it cancels the send.
/// </summary>
public class CustomAnalyticsSender : Behaviour
{
    public string eventName = "";
    public List<string> paramKeys = new();
    public float delay = 0.15f;

    public void CustomSend()
    {
        if (delay <= float.Epsilon)
        {
            Send();
            return;
        }
        if (SceneObject.ActiveInHierarchy && Enabled) StartRoutine(WaitAction(delay, Send));
        else GameTask.Run(SendAfterGameTime);
    }

    protected void Send() => SendWithWords(eventName, paramKeys);

    /// <summary>Logs the event: plain without keys, else with the words of the keys as they stand now (the data may be empty).</summary>
    public static void SendWithWords(string eventName, List<string> paramKeys)
    {
        if (paramKeys.Count == 0)
        {
            AnaliticsBridge.LogEvent(eventName);
            return;
        }
        AnaliticsBridge.LogEventWithData(eventName, new OrderedDictionary<string, string>().TryAddWords(paramKeys));
    }

    protected IEnumerator WaitAction(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    private async Task SendAfterGameTime()
    {
        await GameTask.Delay(delay);
        if (!IsDestroyed) Send();
    }
}
