using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>The mark keys (resource "Trove/Mark/MarkData"); the configuration may switch each one off or on for the run.</summary>
public class MarkData : DataAsset
{
    public const string ResourcePath = "Trove/Mark/MarkData";

    public List<InterstitialKey> InterstitialKeys = new();
}
