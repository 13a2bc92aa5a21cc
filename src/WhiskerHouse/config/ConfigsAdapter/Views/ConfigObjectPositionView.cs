using System.Numerics;
using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// Moves an object under the place whose key is the configured text: it keeps its world rotation and scale and
/// sits at the place's origin. An unknown key takes the first place.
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
        objectToMove.SetParent(chosen.place, keepWorld: true);
        objectToMove.LocalPosition = Vector3.Zero;
    }
}
