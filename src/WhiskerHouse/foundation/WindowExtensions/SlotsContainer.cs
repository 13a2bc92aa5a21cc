using Hearth;

namespace RoroZiz.UserInterfaceManager.Extensions.DragDrop;

/// <summary>The scene's drop slots: every active slot of its scene when it is created.</summary>
public class SlotsContainer : Behaviour
{
    public List<RectSlot> RectSlots = new();

    protected override void OnCreate()
    {
        foreach (var slot in SceneObject.FindAll<RectSlot>())
            if (ReferenceEquals(slot.SceneObject.Scene, SceneObject.Scene)) RectSlots.Add(slot);
    }
}
