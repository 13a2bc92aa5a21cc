using Hearth;
using RoroZiz.Store;

namespace RoroZiz.Extensions;

/// <summary>Buys its in-app item when the bottom banner's close cross is clicked ("No ads" behind the banner's cross).</summary>
public class BottomBannerCrossHandler : AbstractBottomCrossHandler
{
    public ItemBase? inAppData;

    protected override void CrossButtonClicked()
    {
        if (inAppData == null)
        {
            Log.Error($"BottomBannerCrossHandler '{SceneObject.Name}': no in-app item to buy.");
            return;
        }
        inAppData.Buy();
    }
}
