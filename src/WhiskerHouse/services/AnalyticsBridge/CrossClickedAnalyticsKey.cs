using Hearth;
using TibManager;

namespace VantorDev.AnalyticsBridge;

/// <summary>Writes its word into the word store when the standard banner's close cross is pressed.</summary>
public class CrossClickedAnalyticsKey : Behaviour
{
    public string key = "";
    public string value = "";

    protected override void OnStart() => Manager.StandardBannerCloseButtonClicked += CrossButtonClicked;

    protected override void OnDestroy() => Manager.StandardBannerCloseButtonClicked -= CrossButtonClicked;

    public virtual void CrossButtonClicked() => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
