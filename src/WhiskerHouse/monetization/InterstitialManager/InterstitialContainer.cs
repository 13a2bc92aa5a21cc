using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>The run's registry of offers, found by id (placements, the offer caller, monetization clicks, push messages).</summary>
public class InterstitialContainer : Behaviour
{
    public List<InterstitialData?> interstitialDatas = new();

    public static InterstitialContainer? Instance { get; set; }

    /// <summary>The first offer with the id; null when none has it.</summary>
    public InterstitialData? this[string key]
    {
        get
        {
            foreach (var offer in interstitialDatas)
                if (offer != null && offer.id == key) return offer;
            return null;
        }
    }

    protected override void OnCreate()
    {
        // A second registry stays as it is: neither registered nor destroyed.
        if (Instance != null) return;
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    internal static void ResetForTests() => Instance = null;
}
