using VantorDev.ConfigsAdapter.Extensions.Targeting;

namespace VantorDev.ConfigsAdapter;

/// <summary>One entry of a targeting condition's module list: a label for the editor and the module.</summary>
public class RegionModules
{
    /// <summary>A label only; the module itself says where it is accessible.</summary>
    public string platform = "";

    public AbstractRegionModule? regionModule;
}
