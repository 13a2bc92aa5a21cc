using RoroZiz.Extensions;

namespace VantorDev.AnalyticsBridge;

/// <summary>Writes its word into the word store when its button is clicked.</summary>
public class ButtonSetAnalyticsKey : AbstractButtonView
{
    public string key = "";
    public string value = "";

    public override void OnButtonClicked() => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
