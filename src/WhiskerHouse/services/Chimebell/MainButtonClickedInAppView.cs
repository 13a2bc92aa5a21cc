namespace VantorDev.Chimebell;

/// <summary>Opens the offer named by the clicked button's "clickName"; without one, the default offer.</summary>
public class MainButtonClickedInAppView : BaseInAppMessageActionView
{
    public override void UpdateView(string json)
    {
        var action = ChimebellPayload.Parse(json, "The in-app action");
        if (action == null) return;
        basePlaceParse?.ShowInterstitial(ChimebellPayload.Text(ChimebellPayload.FindFirst(action, "clickName"), "clickName"));
    }
}
