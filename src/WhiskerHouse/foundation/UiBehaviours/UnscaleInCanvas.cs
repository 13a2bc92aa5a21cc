using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// Undoes the scale of the canvas above when enabled, so an object keeps <see cref="defaultScale"/> on screen
/// whatever the canvas scaler chose.
/// </summary>
public class UnscaleInCanvas : Behaviour
{
    public Vector3 defaultScale = Vector3.One;
    public SceneObject? objectToUnscale;
    private Canvas? parentCanvas;

    protected override void OnEnable()
    {
        parentCanvas = GetComponentInParent<Canvas>();
        if (parentCanvas is null || objectToUnscale is null) return;
        // Layout gives the canvas's transform its scale; lay out first so a new canvas has one.
        UiSystem.Of(SceneObject.Engine).EnsureLayout();
        objectToUnscale.Transform.LocalScale = defaultScale / parentCanvas.Transform.LocalScale;
    }
}
