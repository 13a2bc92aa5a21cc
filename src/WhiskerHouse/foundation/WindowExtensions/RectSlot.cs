using Hearth;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extensions.DragDrop;

/// <summary>A place a dragged item can drop into.</summary>
public class RectSlot : Behaviour
{
    public UiRect? RectTransform;

    protected override void OnCreate() => RectTransform = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
}
