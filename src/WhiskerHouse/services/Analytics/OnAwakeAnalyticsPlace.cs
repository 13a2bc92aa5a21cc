namespace Brindlewood.Analytics;

/// <summary>Runs its setters when the component is created.</summary>
public class OnAwakeAnalyticsPlace : AbstractAnalyticsPlace
{
    protected override void OnCreate() => SetParameter();
}
