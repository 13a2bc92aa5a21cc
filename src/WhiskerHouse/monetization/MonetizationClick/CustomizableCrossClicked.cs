/*
 * Ties the banner's close event to the inherited buy-or-open click from start until the object is
 * destroyed.
 */
using TibManager;

namespace VantorDev.ConfigsAdapterExtenxions.MonetizationClick;

/// <summary>A monetization click on the bottom banner's close cross.</summary>
public class CustomizableCrossClicked : BaseInterstitialHandler
{
    private Action? onCross;

    protected override void OnStart() => Manager.StandardBannerCloseButtonClicked += onCross = OnClick;

    protected override void OnDestroy()
    {
        // Null when the object is destroyed before its start ran.
        if (onCross != null) Manager.StandardBannerCloseButtonClicked -= onCross;
    }

    public override void OnClick() => base.OnClick();
}
