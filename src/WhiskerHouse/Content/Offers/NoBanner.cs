using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Keeps the ad plugin's bottom banner away while a scene is up: the banner belongs to the menu's shop, and leaving the
/// menu gives back the banner's start state (wanted), which would lay it over the scene's bottom buttons.
/// </summary>
public static class NoBanner
{
    public const string ObjectName = "BottomBanner";

    public static BottomBannerManager AddTo() =>
        new SceneObject(ObjectName).AddComponent<BottomBannerManager>(b => b.bottomBannerOnEnable = BottomBannerOnEnable.Hide);
}
