using VantorDev.Chimebell;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>What the menu's views open for a clicked notification, an in-app button and a closed message.</summary>
public sealed class PushViewTests : EngineTest
{
    /// <summary>
    /// rawPayload is itself JSON held in a JSON string, hence the doubled escapes; the offer's name
    /// sits under custom, a, Offer inside it.
    /// </summary>
    private const string SaleNotification = "{\"notification\":{\"rawPayload\":\"{\\\"custom\\\":{\\\"a\\\":{\\\"Offer\\\":\\\"summer_sale\\\"}}}\"}}";

    /// <summary>
    /// A payload without "a" opens nothing, while an empty "a" counts as an offer without a name
    /// and falls back to FishSale. The close view also needs closesMessage to be true: false opens
    /// nothing, and "yes", being a string, is refused.
    /// </summary>
    public static TheoryData<string, string, string, bool> Cases => new()
    {
        // view, the event's JSON, the offers opened, whether the default offer's error line is written
        { "open", SaleNotification, "summer_sale", false },
        { "open", "{\"notification\":{\"rawPayload\":\"{\\\"custom\\\":{\\\"i\\\":\\\"7\\\"}}\"}}", "", false },
        { "open", "{\"notification\":{\"rawPayload\":\"{\\\"custom\\\":{\\\"a\\\":{}}}\"}}", "FishSale", true },
        { "open", "{\"notification\":{\"rawPayload\":\"{\\\"custom\\\":{\\\"a\\\":{\\\"Offer\\\":\\\"gone\\\"}}}\"}}", "FishSale", true },
        { "open", "{\"notification\":{\"rawPayload\":\"custom: a\"}}", "", false },
        { "open", "{\"notification\":{\"rawPayload\":42}}", "", false },
        { "main", "{\"clickName\":\"summer_sale\",\"closesMessage\":false}", "summer_sale", false },
        { "close", "{\"clickName\":\"summer_sale\",\"closesMessage\":false}", "", false },
        { "close", "{\"clickName\":\"summer_sale\",\"closesMessage\":true}", "summer_sale", false },
        { "close", "{\"closesMessage\":true}", "FishSale", true },
        { "close", "{\"clickName\":\"summer_sale\",\"closesMessage\":\"yes\"}", "", false },
        { "main", "{\"closesMessage\":true}", "FishSale", true },
        { "main", "not json", "", false },
        { "dismiss", "{\"messageId\":\"m1\"}", "FishSale", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_view_opens_the_offer_its_event_names_or_the_default_one_after_the_error_line(string view, string json, string opened, bool errorLine)
    {
        var scene = new PushTestScene(DataDirectory);
        // Names other than open, main and close select the dismiss view, so a mistyped name in
        // Cases would test that one.
        AbstractInterstitialProviderView target = view switch
        {
            "open" => scene.Views.GetComponent<NotificationOpenView>()!,
            "main" => scene.Views.GetComponent<MainButtonClickedInAppView>()!,
            "close" => scene.Views.GetComponent<CloseButtonClickedInAppView>()!,
            _ => scene.Views.GetComponent<DismissInAppMessageView>()!,
        };

        target.UpdateView(json);

        // The whole list is compared, so opening the offer twice fails as well.
        Assert.Equal(opened.Length == 0 ? [] : [opened], scene.Opened);
        Assert.Equal(errorLine, LogSink.Messages.Any(m => m.Contains(PushTestScene.DefaultOfferError)));
    }

    [Fact]
    public void A_malformed_payload_is_logged_not_thrown()
    {
        var scene = new PushTestScene(DataDirectory);
        scene.Views.GetComponent<NotificationOpenView>()!.UpdateView("{\"notification\":{\"rawPayload\":\"custom: a\"}}");
        scene.Views.GetComponent<CloseButtonClickedInAppView>()!.UpdateView("{\"closesMessage\":\"yes\"}");
        Assert.Contains(LogSink.Messages, m => m.Contains("The notification's payload is not JSON and is ignored"));
        Assert.Contains(LogSink.Messages, m => m.Contains("\"closesMessage\" is not true or false and is ignored."));
        Assert.Empty(scene.Opened);
    }
}
