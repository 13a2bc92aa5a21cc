namespace Hearth.UI;

/// <summary>
/// Alpha, interactivity and pointer blocking for a whole subtree. Alpha multiplies down the tree; a
/// non-interactable group switches off every control below it; a group that does not block raycasts lets
/// the pointer through to whatever lies beneath. A group can ignore the groups above it.
/// </summary>
public sealed class UiGroup : UiBehaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
