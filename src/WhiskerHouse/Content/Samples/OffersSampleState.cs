/*
 * Polls the offer manager and the banner's static state on each update and writes the result into
 * the text panel the scene assigns. OnUpdate packs what it reads into one tuple, compares it with
 * the tuple drawn last and calls Describe only on a difference. The banner's cross is the one
 * input that arrives as an event: its handler raises a counter, and the next update picks that up.
 */
using System.Text;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using TibManager;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// The offers sample's panel: the run number, the run's start offer and cycle, the cycle position, the cooldown
/// left, the offer opened last, the banner's state and the crosses clicked. The text is rebuilt only when one of
/// them changes (the cooldown by whole seconds), so steady frames allocate nothing.
/// </summary>
public sealed class OffersSampleState : Behaviour
{
    public const string CrossLogLine = "Offers sample: the banner's cross was clicked";

    public UiText? panel;

    private InterstitialManager? manager;
    private int crossClicks;
    /// <summary>
    /// The values behind the text now on the panel, in the order OnUpdate packs them. A new line in
    /// Describe needs its value here too, or it refreshes only when another value changes.
    /// </summary>
    private (bool, int, int, int, int, string?, bool, bool, int) shown = default;
    private readonly StringBuilder text = new();

    /// <summary>
    /// The event is static, so OnDestroy must remove this same handler or the event would keep the
    /// destroyed panel alive.
    /// </summary>
    protected override void OnCreate() => Manager.StandardBannerCloseButtonClicked += CrossClicked;

    protected override void OnDestroy() => Manager.StandardBannerCloseButtonClicked -= CrossClicked;

    protected override void OnUpdate()
    {
        if (panel == null) return;
        // A destroyed manager is searched for again; while none is found, the fallbacks below
        // stand in.
        if (manager == null || manager.IsDestroyed) manager = SceneObject.FindFirst<InterstitialManager>();
        // Rounded up, so 4.2 s left shows as 5, and 0 appears only once the time has run out.
        int cooldown = (int)MathF.Ceiling(MathF.Max(0f, InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime));
        var now = (InterstitialManager.IsInited, manager?.Session ?? 0, manager?.InterstitialCycleConfigVersion ?? 0,
            manager?.currentInterstitialDatas ?? 0, cooldown, InterstitialManager.CurrentInterstitialData?.id,
            Manager.subscription, Manager.presented, crossClicks);
        // The length check forces the first draw: before a manager exists, the tuple can equal the
        // default one and the panel would stay empty.
        if (now == shown && panel.Text.Length > 0) return;
        shown = now;
        panel.Text = Describe(cooldown);
    }

    private string Describe(int cooldown)
    {
        text.Clear();
        if (manager == null || !InterstitialManager.IsInited)
        {
            text.Append(Localizator.GetString("offers_sample_waiting"));
            return text.ToString();
        }
        Line("offers_sample_run", manager.Session.ToString());
        Line("offers_sample_start", (manager.StartInterstitial?.id ?? "-") + " (" + manager.StartInterstitialConfigVersion + ")");
        var cycle = manager.InterstitialCycle;
        var names = new List<string>();
        foreach (var offer in cycle) names.Add(offer?.id ?? "-");
        Line("offers_sample_cycle", manager.InterstitialCycleConfigVersion + ": " + (names.Count == 0 ? "-" : string.Join(", ", names)));
        Line("offers_sample_position", manager.currentInterstitialDatas.ToString());
        Line("offers_sample_cooldown", cooldown > 0 ? cooldown + " s" : Localizator.GetString("offers_sample_over"));
        Line("offers_sample_current", InterstitialManager.CurrentInterstitialData?.id ?? "-");
        // Presented is tested first, so it wins when both flags are set.
        string banner = Manager.presented ? "offers_sample_banner_shown" : Manager.subscription ? "offers_sample_banner_asked" : "offers_sample_banner_none";
        Line("offers_sample_banner", Localizator.GetString(banner));
        Line("offers_sample_crosses", crossClicks.ToString());
        return text.ToString();
    }

    private void Line(string key, string value) => text.Append(Localizator.GetString(key)).Append(": ").Append(value).Append('\n');

    private void CrossClicked()
    {
        crossClicks++;
        Log.Info(CrossLogLine);
    }
}
