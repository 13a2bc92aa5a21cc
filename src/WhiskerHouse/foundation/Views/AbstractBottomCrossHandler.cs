using Hearth;
using TibManager;

namespace RoroZiz.Extensions;

/// <summary>Base of components that react to the close button of the ad plugin's standard banner, from their first frame on.</summary>
public abstract class AbstractBottomCrossHandler : Behaviour
{
    protected abstract void CrossButtonClicked();

    protected override void OnStart() => Manager.StandardBannerCloseButtonClicked += CrossButtonClicked;

    protected override void OnDestroy() => Manager.StandardBannerCloseButtonClicked -= CrossButtonClicked;
}
