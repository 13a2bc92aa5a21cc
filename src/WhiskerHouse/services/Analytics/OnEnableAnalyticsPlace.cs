namespace Brindlewood.Analytics;

/// <summary>Runs its setters when every time the component is enabled.</summary>
public class OnEnableAnalyticsPlace : AbstractAnalyticsPlace
{
    protected override void OnEnable() => SetParameter();
}
