using Hearth;
using TibManager;

namespace RoroZiz.InterstitialManager;

/// <summary>Hides the bottom banner's close cross while enabled and shows it again when disabled.</summary>
public class BannerCrossController : Behaviour
{
    public string hideCloseButtonParam = "{\"hideCloseButton\": true}";
    public string showCloseButtonParam = "{\"hideCloseButton\": false}";

    protected override void OnEnable() => Manager.ShowStandardBanner(Manager.DefaultBannerEvent, hideCloseButtonParam);

    protected override void OnDisable() => Manager.ShowStandardBanner(Manager.DefaultBannerEvent, showCloseButtonParam);
}
