namespace VantorDev.Chimebell;

/// <summary>When the clicked button closes the message, opens the offer its "clickName" names (the default offer without one).</summary>
public class CloseButtonClickedInAppView : BaseInAppMessageActionView
{
    public override void UpdateView(string json)
    {
        var action = ChimebellPayload.Parse(json, "The in-app action");
        if (!ChimebellPayload.Flag(ChimebellPayload.FindFirst(action, "closesMessage"), "closesMessage")) return;
        basePlaceParse?.ShowInterstitial(ChimebellPayload.Text(ChimebellPayload.FindFirst(action, "clickName"), "clickName"));
    }
}
