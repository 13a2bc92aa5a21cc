namespace Brindlewood.Analytics;

/// <summary>Runs its setters when every time the component is disabled.</summary>
public class OnDisableAnalyticsPlace : AbstractAnalyticsPlace
{
    protected override void OnDisable() => SetParameter();
}
