using Hearth;
using RoroZiz.InterstitialManager;

namespace VantorDev.Chimebell;

/// <summary>Opens the offer named by a push notification or an in-app message; a name it cannot find opens the default offer.</summary>
public class InterstitialPlaceParse : Behaviour
{
    public const string LogTag = "InterstitialPlaceParse";

    public InterstitialWindow? defaultOffer;

    public InterstitialWindow? CurrentInterstitialWindow { get; private set; }

    public virtual void ShowInterstitial(string? id)
    {
        var window = id == null ? null : InterstitialContainer.Instance?[id]?.interstitialWindow;
        CurrentInterstitialWindow = window;
        if (window != null)
        {
            Log.Info($"Push offers: '{id}' opens its offer window '{window.Id}'.");
            window.ActivateInterstitialWindow(true);
            return;
        }
        CDebug.CDebug.LogError(LogTag, "Не удалось распарсить оффер. Открытие дефолтного оффера - " + defaultOffer?.Id + " | object: " + SceneObject.Name);
        defaultOffer?.ActivateInterstitialWindow(true);
    }
}
