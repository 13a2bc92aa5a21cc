using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Says that a cross-promotion screen is up while it is enabled.</summary>
public class LockEscape : Behaviour
{
    public static bool isShowingCrossPromo;

    protected override void OnEnable() => isShowingCrossPromo = true;

    protected override void OnDisable() => isShowingCrossPromo = false;

    internal static void ResetForTests() => isShowingCrossPromo = false;
}
