namespace VantorDev.Chimebell;

/// <summary>When an in-app message closes, opens the offer of the empty id, which is the default offer.</summary>
public class DismissInAppMessageView : AbstractInterstitialProviderView
{
    protected override void Subscribe(Chimebell chimebell, bool add)
    {
        if (add) chimebell.onInAppDidDismiss += UpdateView;
        else chimebell.onInAppDidDismiss -= UpdateView;
    }

    public override void UpdateView(string json) => basePlaceParse?.ShowInterstitial("");
}
