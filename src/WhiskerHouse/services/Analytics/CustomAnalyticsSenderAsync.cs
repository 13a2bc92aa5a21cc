using Hearth;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>
/// Base of the senders that wait in real time without being tied to their object: the send happens even if the
/// component is disabled or destroyed meanwhile. Each trigger waits on its own; a delay of 0 sends within the trigger.
/// </summary>
public class CustomAnalyticsSenderAsync : Behaviour
{
    public string eventName = "";
    public List<string> paramKeys = new();
    public int delayInMilliseconds = 150;

    public void CustomSend()
    {
        if (delayInMilliseconds <= 0) Send();
        else GameTask.Run(SendLater);
    }

    private async Task SendLater()
    {
        await GameTask.RealDelay(delayInMilliseconds / 1000f);
        Send();
    }

    private void Send() => CustomAnalyticsSender.SendWithWords(eventName, paramKeys);
}
