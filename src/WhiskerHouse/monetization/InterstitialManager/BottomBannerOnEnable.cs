namespace RoroZiz.InterstitialManager;

/// <summary>What a bottom-banner component asks for while it is enabled.</summary>
public enum BottomBannerOnEnable
{
    Show = 0,
    Hide = 1,
}
