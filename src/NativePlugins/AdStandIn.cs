using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the ad plugin (com.orvo.vantortibmanager.VantorTibManager). Like the real plugin it
/// hears what the game reports to analytics: the banner's event name gets "standardBannerIsReady" half a second
/// later, the video event plays a three-second full-screen placeholder between "fullscreenContentWillAppear" and
/// "fullscreenContentDidDisappear", and "present_cycle" asks for one of the game's own offers through the
/// internal-content callback at most once per interval. Its content needs one second after activation before it
/// is ready; a name asked too early gets "contentIsReady" once it is. The banner is a strip at the bottom of the
/// window whose cross reports "standardBannerCloseButtonClicked".
/// </summary>
public sealed class AdStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantortibmanager.VantorTibManager";
    public const string BannerEvent = "present_standard_banner";
    public const string VideoEvent = "present_video_banner";
    public const string StartOfferEvent = "present_start_offer";
    public const string CycleEvent = "present_cycle";
    public const string VideoData = "fs_video";
    public const float WarmUpSeconds = 1f;
    public const float BannerDelaySeconds = 0.5f;
    public const float VideoSeconds = 3f;
    public const float DefaultInternalContentSeconds = 60f;
    public const string DefaultInternalContentOffer = "cycle";

    private static readonly string[] KnownEvents = [BannerEvent, VideoEvent, StartOfferEvent, CycleEvent];

    private readonly Func<float> now;
    private readonly float internalContentSeconds;
    private readonly string internalContentOffer;
    private readonly List<(float Due, Action Run)> timed = new();
    private readonly List<string> askedEarly = new();
    private JavaProxy? internalContent;
    private float activatedAt;
    private float lastInternalContentAt = float.NegativeInfinity;
    private AdStandInScreen? screen;

    /// <param name="analytics">The analytics stand-in whose calls this plugin hears; null hears nothing.</param>
    /// <param name="internalContentSeconds">Least time between two requests for the game's own offers.</param>
    /// <param name="internalContentOffer">The offer id those requests carry.</param>
    public AdStandIn(AnalyticsStandIn? analytics, bool debug = false, Func<float>? now = null,
        float internalContentSeconds = DefaultInternalContentSeconds, string internalContentOffer = DefaultInternalContentOffer)
        : base(JavaClassName, "VantorTibManager", debug)
    {
        this.now = now ?? (() => Time.RealtimeSinceStartup);
        this.internalContentSeconds = internalContentSeconds;
        this.internalContentOffer = internalContentOffer;
        if (analytics is not null) analytics.Called += OnAnalytics;

        AcceptDelegateWithActivity();
        Method<JavaProxy>("setInternalContent", proxy => internalContent = proxy ?? throw new InvalidOperationException("setInternalContent needs a callback object."));
        Method<string>("presentStandardBannerWithParameters", PresentBanner);
        Method("dismissStandardBanner", () => Screen?.HideBanner());
        Function<string, string, bool>("isContentReadyForEventWithName", (name, parameters) => IsContentReady(name));
        // No rewarded video is offered on the desktop.
        Function("isRewardedVideoReadyToShow", () => false);
        Method("closeInternalContent", () => lastInternalContentAt = this.now());
    }

    /// <summary>The banner and video placeholder on screen; made at activation.</summary>
    public AdStandInScreen? Screen => screen != null && !screen.IsDestroyed ? screen : null;

    private bool IsWarm => IsActivated && now() - activatedAt >= WarmUpSeconds;

    protected override void OnActivated()
    {
        activatedAt = now();
        if (Screen is null) screen = AdStandInScreen.Create(this);
    }

    /// <summary>Runs what has come due; called once per frame by the screen object.</summary>
    internal void Tick()
    {
        if (askedEarly.Count > 0 && IsWarm)
        {
            foreach (string name in askedEarly) Send("contentIsReady", "{\"event\":\"" + name + "\"}");
            askedEarly.Clear();
        }
        float t = now();
        for (int i = 0; i < timed.Count; i++)
        {
            if (timed[i].Due > t) continue;
            var run = timed[i].Run;
            timed.RemoveAt(i--);
            run();
        }
    }

    /// <summary>The cross of the banner was clicked.</summary>
    internal void BannerCrossClicked() => Send("standardBannerCloseButtonClicked", "");

    private bool IsContentReady(string name)
    {
        if (Array.IndexOf(KnownEvents, name) < 0) return false;
        if (IsWarm) return true;
        if (!askedEarly.Contains(name)) askedEarly.Add(name);
        return false;
    }

    private void PresentBanner(string parameters)
    {
        bool cross = true;
        if (!string.IsNullOrWhiteSpace(parameters))
        {
            try
            {
                if (JsonNode.Parse(parameters) is JsonObject o && o["hideCloseButton"] is JsonValue v && v.TryGetValue(out bool hide)) cross = !hide;
            }
            catch (JsonException e)
            {
                Log.Error($"[{ShortName} stand-in] banner parameters are not JSON, the cross is shown: {e.Message}");
            }
        }
        Screen?.ShowBanner(cross);
    }

    private void OnAnalytics(AnalyticsCall call)
    {
        if (!IsActivated || call.Method is not ("logEvent" or "logEventWithData")) return;
        switch (call.Name)
        {
            case BannerEvent:
                After(BannerDelaySeconds, () => Send("standardBannerIsReady", ""));
                break;
            case VideoEvent:
                StartVideo();
                break;
            case StartOfferEvent:
                lastInternalContentAt = now();
                break;
            case CycleEvent:
                AskForInternalContent();
                break;
        }
    }

    private void StartVideo()
    {
        if (Screen is not { } shown || shown.VideoShown) return;
        Send("fullscreenContentWillAppear", VideoData);
        shown.ShowVideo(true);
        After(VideoSeconds, () =>
        {
            Screen?.ShowVideo(false);
            Send("fullscreenContentDidDisappear", VideoData);
        });
    }

    private void AskForInternalContent()
    {
        float t = now();
        if (internalContent is null || t - lastInternalContentAt < internalContentSeconds) return;
        lastInternalContentAt = t;
        Send(internalContent, "shouldShowInternalContent", internalContentOffer);
    }

    private void After(float seconds, Action run) => timed.Add((now() + seconds, run));
}
