using Hearth;
using TibManager;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// Shows or hides the ad plugin's bottom banner while enabled and gives back, when disabled, the state from
/// before it was enabled (one level per component; the wanted state is shared by all of them).
/// </summary>
public class BottomBannerManager : Behaviour
{
    public BottomBannerOnEnable bottomBannerOnEnable = BottomBannerOnEnable.Hide;
    public string bottomBannerKey = Manager.DefaultBannerEvent;

    public static bool currentActivity = true;
    public bool previousActivity = true;

    protected override void OnEnable() => ActivateBottomBanner(bottomBannerOnEnable == BottomBannerOnEnable.Show);

    protected override void OnDisable() => ReturnBottomBanner();

    public void ReturnBottomBanner() => ActivateBottomBanner(previousActivity);

    public void ActivateBottomBanner(bool status)
    {
        previousActivity = currentActivity;
        currentActivity = status;
        BannerVisible();
    }

    public virtual void BannerVisible()
    {
        if (currentActivity) Manager.ShowStandardBanner(bottomBannerKey, "");
        else Manager.DismissStandardBanner();
    }

    internal static void ResetForTests() => currentActivity = true;
}
