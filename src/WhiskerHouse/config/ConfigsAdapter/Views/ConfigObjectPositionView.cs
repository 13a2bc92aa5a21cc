using System.Numerics;
using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// Moves an object under the place whose key is the configured text: it keeps its world rotation and scale and
/// sits at the place's origin (a UI object: its pivot on the place's pivot). An unknown key takes the first place.
/// </summary>
public class ConfigObjectPositionView : BaseCheckViewConfig<AdapterConfigString>
{
    public Transform? objectToMove;
    public List<PositonObject> positonObjects = new();

    protected override void OnCreate() => RemoveIfEmpty(positonObjects.Count);

    protected override void SetView()
    {
        string? value = config!.ValueConfig;
        var chosen = positonObjects.Find(e => KeyMatches(e.zorvKey, value));
        if (chosen is null)
        {
            LogNoKey(value);
            chosen = positonObjects[0];
        }
        if (objectToMove is null || chosen.place is null) return;
        var laidOut = objectToMove.LocalPosition;
        objectToMove.SetParent(chosen.place, keepWorld: true);
        objectToMove.LocalPosition = Vector3.Zero;
        if (objectToMove.SceneObject.GetComponent<UiRect>() is not { } rect) return;
        // A UI object's place comes from its rectangle: its pivot goes on the place's pivot. The layout reads a
        // moved transform as a drag of the rectangle, so the transform is left where the layout last put it.
        var pivot = chosen.place.SceneObject.GetComponent<UiRect>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = pivot;
        rect.AnchorMax = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        objectToMove.LocalPosition = laidOut;
    }
}
