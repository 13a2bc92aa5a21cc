namespace Hearth.UI;

/// <summary>
/// The root of a UI tree. It covers the whole screen; its units are pixels divided by the scale from its
/// <see cref="CanvasScaler"/>. Canvases draw in ascending <see cref="SortOrder"/> (camera-space ones first)
/// and take the pointer in the opposite order.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private CanvasRenderMode renderMode;
    private int sortOrder;

    public CanvasRenderMode RenderMode { get => renderMode; set { if (renderMode != value) { renderMode = value; MarkLayoutDirty(); } } }
    public int SortOrder { get => sortOrder; set { if (sortOrder != value) { sortOrder = value; MarkLayoutDirty(); } } }

    /// <summary>Distance from the camera of a camera-space canvas (kept for the renderer).</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Pixels per canvas unit at the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>A canvas under another canvas is part of that canvas's tree.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    internal int RegistrationIndex;

    protected override void OnEnable()
    {
        base.OnEnable();
        Ui.Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Ui.Unregister(this);
    }
}
