namespace RoroZiz.InterstitialManager;

/// <summary>A mark key and whether marks with it may show offers.</summary>
public class InterstitialKey
{
    public string key = "";
    public bool isShowing;
}
