/*
 * Clicks a TermsButton under different host, plugin and address conditions, and separately reports
 * a lost connection to CheckInternetConnection. Delegates that normally act on the outside are
 * replaced by list recorders, so each test reads its outcome from the opened addresses and the
 * notices. The expected path for a click is the plugin's address first, then the button's
 * directUrl, then the NoInternet notice. Plugin registration and the static isInit flag have to be
 * set before the click.
 */
using CustomCode;
using GDPRController;
using Hearth;
using Hearth.UI;
using NativePlugins;
using RoroZiz.Notifications;

namespace WhiskerHouse.Tests.Services;

public class TermsButtonTests : EngineTest
{
    private readonly List<string> opened = new();
    private readonly List<NotificationType> notices = new();

    /// <summary>
    /// Both hooks are replaced before any button exists, so a click only adds to these lists.
    /// </summary>
    public TermsButtonTests()
    {
        Engine.Application.UrlOpener = opened.Add;
        Notification.ShowNotification = notices.Add;
    }

    /// <summary>
    /// The callback fills in term and directUrl while the component is being added, and a Button is
    /// already on the object by then.
    /// </summary>
    private TermsButton Button(TermsButton.Terms term, string directUrl)
    {
        var obj = new SceneObject("Terms");
        obj.AddComponent<Button>();
        return obj.AddComponent<TermsButton>(b => { b.term = term; b.directUrl = directUrl; });
    }

    /// <summary>
    /// The first row gives a notice despite a usable fallback, because the host is not ready.
    /// Without the plugin, a fallback of blanks counts as none, a file address is refused, and the
    /// undefined term 7 still opens its fallback.
    /// </summary>
    [Theory]
    // host ready, plugin present, term, direct address → what opens (or "notice")
    [InlineData(false, true, TermsButton.Terms.PrivacyPolicy, "https://fallback.example/p", "notice")]
    [InlineData(true, true, TermsButton.Terms.PrivacyPolicy, "", "https://whiskerhouse.example/privacy")]
    [InlineData(true, true, TermsButton.Terms.TermsOfUse, "", "https://whiskerhouse.example/terms")]
    [InlineData(true, false, TermsButton.Terms.TermsOfUse, "https://fallback.example/t", "https://fallback.example/t")]
    [InlineData(true, false, TermsButton.Terms.TermsOfUse, "   ", "notice")]
    [InlineData(true, false, (TermsButton.Terms)7, "https://fallback.example/x", "https://fallback.example/x")]
    [InlineData(true, false, TermsButton.Terms.PrivacyPolicy, "file:///etc/passwd", "notice")]
    public void A_click_opens_the_plugins_address_or_the_fallback_or_shows_the_notice(bool hostReady, bool plugin, TermsButton.Terms term, string directUrl, string expected)
    {
        if (plugin) JavaRuntime.Register(new ConsentStandIn(new ConsentSettings(), () => DataDirectory));
        // The flag is static, so it is written in the false case too and no value carries over
        // from another case.
        OrvoResourcesManager.isInit = hostReady;
        var button = Button(term, directUrl);
        button.OnButtonClicked();

        switch (expected)
        {
            case "notice":
                Assert.Empty(opened);
                Assert.Equal([NotificationType.NoInternet], notices);
                break;
            default:
                Assert.Equal([expected], opened);
                break;
        }
        // The helper never adds this component, so finding it shows that the button code attached
        // it itself.
        Assert.NotNull(button.GetComponent<ButtonInternetCheck>());
    }

    /// <summary>
    /// The plugin is present and the host ready in each row, so only the addresses decide. In the
    /// last row the plugin's address has no scheme and the fallback is ftp, so both are refused and
    /// the notice appears.
    /// </summary>
    [Theory]
    // the plugin's privacy address, the button's fallback → what opens (or "notice")
    [InlineData("file:///etc/passwd", "https://fallback.example/p", "https://fallback.example/p")]
    [InlineData("javascript:alert(1)", "", "notice")]
    [InlineData("whiskerhouse.example/privacy", "ftp://fallback.example/p", "notice")]
    public void A_plugin_address_that_is_not_http_or_https_is_passed_over_for_the_fallback_or_the_notice(string pluginAddress, string directUrl, string expected)
    {
        JavaRuntime.Register(new ConsentStandIn(new ConsentSettings { PrivacyUrl = pluginAddress }, () => DataDirectory));
        OrvoResourcesManager.isInit = true;

        Button(TermsButton.Terms.PrivacyPolicy, directUrl).OnButtonClicked();

        // Checking both lists proves the outcomes exclude each other: an opened address comes with
        // no notice, and a notice with nothing opened.
        Assert.Equal(expected == "notice" ? [] : [expected], opened);
        Assert.Equal(expected == "notice" ? [NotificationType.NoInternet] : [], notices);
        // The error must end with the plugin's address, so the refusal is logged even when the
        // fallback then opens normally.
        Assert.Contains(LogSink.Errors, e => e.Message.EndsWith("is not http or https: " + pluginAddress, StringComparison.Ordinal));
    }
}

public class CheckInternetConnectionTests : EngineTest
{
    [Fact]
    public void A_failed_check_shows_the_notice_only_while_the_button_is_enabled()
    {
        var notices = new List<NotificationType>();
        Notification.ShowNotification = notices.Add;
        var obj = new SceneObject("Check");
        obj.AddComponent<Button>();
        var check = obj.AddComponent<TibNetworkReachability.CheckInternetConnection>();

        // The handler is called directly with the failure event, so the test needs no real
        // network.
        TibNetworkReachability.Internet.OnTibNetworkReachabilityHandler("connectionNotEstablished", "");
        Assert.Equal([NotificationType.NoInternet], notices);
        check.Enabled = false;
        TibNetworkReachability.Internet.OnTibNetworkReachabilityHandler("connectionNotEstablished", "");
        // The list still holds the first notice, so a single entry means the disabled check added
        // nothing.
        Assert.Single(notices);
    }
}
