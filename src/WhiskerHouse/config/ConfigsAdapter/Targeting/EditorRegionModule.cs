using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The editor has no region: groups read their "default" entries there.</summary>
public class EditorRegionModule : AbstractRegionModule
{
    public override bool IsAccessible() => Application.IsEditor;

    public override void SetCurrentRegion() { }
}
