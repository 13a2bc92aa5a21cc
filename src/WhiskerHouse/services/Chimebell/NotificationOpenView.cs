/*
 * Turns a click on a push notification into an offer window: it listens to the push service's
 * click event and digs the offer's name out of the event's JSON in two parses.
 */
namespace VantorDev.Chimebell;

/// <summary>Opens the offer a clicked notification names: "Offer" inside "custom" / "a" of its raw payload.</summary>
public class NotificationOpenView : AbstractInterstitialProviderView
{
    protected override void Subscribe(Chimebell chimebell, bool add)
    {
        if (add) chimebell.onNotificationClicked += UpdateView;
        else chimebell.onNotificationClicked -= UpdateView;
    }

    public override void UpdateView(string json)
    {
        var notification = ChimebellPayload.Member(ChimebellPayload.Parse(json, "The opened notification"), "notification");
        string? raw = ChimebellPayload.Text(ChimebellPayload.Member(notification, "rawPayload"), "rawPayload");
        if (raw == null) return;
        // The raw payload is itself JSON held as a text, so it needs a second parse before its
        // members can be reached.
        var data = ChimebellPayload.Member(ChimebellPayload.Member(ChimebellPayload.Parse(raw, "The notification's payload"), "custom"), "a");
        if (data == null) return;
        // When "a" is there but has no "Offer", null is passed on and the default offer opens;
        // without "a" nothing opens.
        basePlaceParse?.ShowInterstitial(ChimebellPayload.Text(ChimebellPayload.Member(data, "Offer"), "Offer"));
    }
}
