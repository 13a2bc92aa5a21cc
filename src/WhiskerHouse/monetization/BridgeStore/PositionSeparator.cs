namespace RoroZiz.BridgeStore;

/// <summary>Which of the split price texts carries the decimal separator.</summary>
public enum PositionSeparator
{
    None = 0,
    Before = 1,
    After = 2,
}
