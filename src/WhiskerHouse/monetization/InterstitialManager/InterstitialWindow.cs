using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>An offer window asset: its id and template. Opening or closing it is announced to every listener.</summary>
public class InterstitialWindow : DataAsset
{
    public string id = "";
    public ObjectTemplate? intestitialWindowTemplate;

    public string Id => id;

    public ObjectTemplate? IntestitialWindowTemplate => intestitialWindowTemplate;

    /// <summary>Announces this window opening (true) or closing (false).</summary>
    public void ActivateInterstitialWindow(bool status) => InterstitialEventManager.ActivateInterstitialWindow(this, status);
}
