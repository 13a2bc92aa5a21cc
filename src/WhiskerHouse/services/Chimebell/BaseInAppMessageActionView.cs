namespace VantorDev.Chimebell;

/// <summary>Base of the views that answer a click on an in-app message's button.</summary>
public abstract class BaseInAppMessageActionView : AbstractInterstitialProviderView
{
    protected override void Subscribe(Chimebell chimebell, bool add)
    {
        if (add) chimebell.onInAppMessageClicked += UpdateView;
        else chimebell.onInAppMessageClicked -= UpdateView;
    }
}
