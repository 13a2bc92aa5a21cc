using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>One font of a font view and the configured text that picks it; no font means the UI's default one.</summary>
public class FontClass
{
    public FontAsset? font;
    public string id = "";
}
