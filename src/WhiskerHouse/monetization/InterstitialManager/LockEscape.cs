using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Says that a cross-promotion screen (an offer window) is up while it is enabled; the menu's and the windows' Escape wait meanwhile.</summary>
public class LockEscape : Behaviour
{
    public static bool isShowingCrossPromo;

    protected override void OnEnable() => isShowingCrossPromo = true;

    protected override void OnDisable() => isShowingCrossPromo = false;

    internal static void ResetForTests() => isShowingCrossPromo = false;
}
