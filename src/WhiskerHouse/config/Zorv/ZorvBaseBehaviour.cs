using Hearth;
using RoroZiz.InterstitialManager;

/// <summary>
/// A component that applies one value of the "offers" configuration to its scene objects when enabled. Bound to
/// an offer, it reads "Interstitial/" + the offer's id + "/" + its key; otherwise the key alone.
/// </summary>
public abstract class ZorvBaseBehaviour : Behaviour
{
    public InterstitialData? offerData;
    public string zorvDataKey = "ShowObject";
    public bool ActivateOnEnable = true;

    protected override void OnEnable()
    {
        if (ActivateOnEnable) Activate();
    }

    public void Activate()
    {
        string key = offerData ? "Interstitial/" + offerData!.id + "/" + zorvDataKey : zorvDataKey;
        SetValue(key);
    }

    public abstract void SetValue(string key);

    /// <summary>Sets every present object of the list active or inactive.</summary>
    protected static void SetAllActive(SceneObject?[] objects, bool active)
    {
        foreach (var obj in objects)
            if (obj) obj!.SetActive(active);
    }
}
