using VantorDev.AnalyticsBridge;

/// <summary>A button sender with the same behaviour as <see cref="ButtonCustomAnalyticsSender"/>.</summary>
public class CustomButtonLogEventData : ButtonCustomAnalyticsSender
{
}
