namespace Brindlewood.Analytics;

/// <summary>Runs its setters when the component starts, before its first frame.</summary>
public class OnStartAnalyticsPlace : AbstractAnalyticsPlace
{
    protected override void OnStart() => SetParameter();
}
