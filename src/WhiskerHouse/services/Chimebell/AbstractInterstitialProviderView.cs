using Hearth;

namespace VantorDev.Chimebell;

/// <summary>
/// Base of the views that open an offer when the push service reports something: each listens to one event of
/// the run's <see cref="Chimebell"/> while it lives and hands the event's text to <see cref="UpdateView"/>.
/// </summary>
public abstract class AbstractInterstitialProviderView : Behaviour
{
    protected InterstitialPlaceParse? basePlaceParse;
    private Chimebell? subscribed;

    protected override void OnCreate() => basePlaceParse = GetComponent<InterstitialPlaceParse>();

    protected override void OnStart()
    {
        subscribed = Chimebell.Instance;
        if (subscribed != null) Subscribe(subscribed, true);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) Subscribe(subscribed, false);
        subscribed = null;
    }

    /// <summary>Adds or removes <see cref="UpdateView"/> on the wrapper's event this view listens to.</summary>
    protected abstract void Subscribe(Chimebell chimebell, bool add);

    public abstract void UpdateView(string json);
}
