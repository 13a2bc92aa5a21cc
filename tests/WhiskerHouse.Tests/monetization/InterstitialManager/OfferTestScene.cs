/*
 * Builds a small offer scene and records, in order, the offer windows that open and close, as
 * "open id" or "close id". Construct it before calling Build, since the constructor subscribes to
 * the window event and an earlier opening would not be recorded. Build puts the source, the
 * manager and the window controller on one object, using assets made by Offer. Keys registers the
 * mark keys separately from the scene object.
 */
using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>A manager with an authored start offer and cycle, its window controller, and the windows opened so far.</summary>
internal sealed class OfferTestScene
{
    public readonly List<string> Events = new();
    public SceneObject Root = null!;

    public OfferTestScene() =>
        InterstitialEventManager.onActivateInterstitialWindow += (w, open) => Events.Add((open ? "open " : "close ") + w.id);

    public static InterstitialData Offer(string id, int interval = 0, bool window = true)
    {
        var asset = DataAsset.Create<InterstitialWindow>(id + "Window", w =>
        {
            w.id = id;
            // The root object is created by a delegate when the template is used, so making an
            // offer adds no window to the scene.
            w.intestitialWindowTemplate = new ObjectTemplate(id, () => new SceneObject(id + "Root"));
        });
        return DataAsset.Create<InterstitialData>(id, o =>
        {
            o.id = id;
            o.interval = interval;
            o.interstitialWindow = window ? asset : null;
        });
    }

    /// <summary>Builds the manager's object; it is ready two frames later.</summary>
    public void Build(InterstitialData? start, params InterstitialData[] cycle)
    {
        Root = new SceneObject("Offers");
        Root.AddComponent<LocalInterstitialCyclesManager>(l =>
        {
            // A null start still gives a list with one entry that holds no offer, which is not the
            // same as an empty list.
            l.startInterstitialData = [new StartInterstitialData { interstitialData = start }];
            l.interstitialCyclesData = [new InterstitialCyclesData { interstitialData = cycle.ToList() }];
        });
        Root.AddComponent<RoroZiz.InterstitialManager.InterstitialManager>();
        Root.AddComponent<InterstitialWindowController>();
    }

    /// <summary>
    /// Closes through the window asset of the current offer, and does nothing when there is no
    /// current offer or it has no window.
    /// </summary>
    public static void CloseCurrent() =>
        RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData?.interstitialWindow?.ActivateInterstitialWindow(false);

    /// <summary>Registers the mark keys, each with whether it may show offers.</summary>
    public static void Keys(params (string key, bool on)[] keys) =>
        Engine.Require().Resources.Register(MarkData.ResourcePath, DataAsset.Create<MarkData>("MarkData", m =>
        {
            foreach (var (key, on) in keys) m.InterstitialKeys.Add(new InterstitialKey { key = key, isShowing = on });
        }));
}
