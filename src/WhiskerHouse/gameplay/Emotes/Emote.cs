using Hearth;
using Hearth.UI;

namespace Mossgrove.CatEmotes;

/// <summary>An emote: its key and the picture (a speech-bubble icon) shown for it.</summary>
public class Emote : DataAsset
{
    public string id = "";
    public UiSprite? tex;

    public string Id => id;

    public UiSprite? Tex => tex;
}
