namespace RoroZiz.InterstitialManager;

/// <summary>What an offer window button does with its window.</summary>
public enum InterstitialAction
{
    Open = 0,
    Close = 1,
}
