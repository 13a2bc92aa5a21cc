using Hearth.Input;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters in the frame its key goes down.</summary>
public class OnKeyDownAnalyticsPlace : AbstractAnalyticsPlace
{
    public Key key;

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(key)) SetParameter();
    }
}
