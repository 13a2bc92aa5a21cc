using Hearth;
using RoroZiz.Extensions;

/// <summary>A button that shows or hides a list of objects, in list order.</summary>
public class ButtonObjectActivator : AbstractButtonView
{
    public bool activate;
    public SceneObject?[] objectToActivate = [];

    public override void OnButtonClicked()
    {
        foreach (var obj in objectToActivate)
        {
            if (obj is null) throw new InvalidOperationException($"ButtonObjectActivator '{Name}': an empty entry in its object list.");
            obj.SetActive(activate);
        }
    }
}
