using Hearth;
using Hearth.UI;

namespace Mossgrove.MissionView;

/// <summary>How one hidden object looks in the heads-up slots: its empty slot and its found picture.</summary>
public class HideAndSeekObjectsDataIcons : DataAsset
{
    public ObjectID? objectID;
    public UiSprite? iconBorder;
    public UiSprite? iconImage;

    public ObjectID? ObjectID => objectID;
    public UiSprite? IconBorder => iconBorder;
    public UiSprite? IconImage => iconImage;
}
