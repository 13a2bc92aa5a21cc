using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>One marker type a target shows in, with the icon it shows there.</summary>
public class TypeIconTarget : DataAsset
{
    public string idType = "";
    public UiSprite? iconTarget;
}
