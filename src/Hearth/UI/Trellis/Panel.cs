/*
 * Combines a UiGroup for alpha with an optional Mask for clipping, both on the panel's own scene
 * object. The group is attached at creation, the mask only once clipping is first turned on.
 */
namespace Hearth.UI.Trellis;

/// <summary>A panel of the second toolkit: alpha for everything inside, and optional clipping to its rectangle.</summary>
public sealed class Panel : UiBehaviour
{
    private UiGroup? group;

    public UiGroup Group => group ??= GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    public float Alpha { get => Group.Alpha; set => Group.Alpha = value; }

    public bool Clipping
    {
        get => GetComponent<Mask>() is { Enabled: true };
        set
        {
            var m = GetComponent<Mask>();
            // Only a newly added mask gets ShowGraphic; an existing one keeps its setting.
            if (value && m is null) { m = SceneObject.AddComponent<Mask>(); m.ShowGraphic = true; }
            if (m is not null) m.Enabled = value;
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Group;
    }
}
