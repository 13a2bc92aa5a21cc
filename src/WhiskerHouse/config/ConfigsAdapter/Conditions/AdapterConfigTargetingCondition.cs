using Hearth;
using VantorDev.ConfigsAdapter.Extensions.Targeting;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// Regional targeting: the first module of the list that is accessible on this platform gives the device's
/// region, which becomes the group's path suffix. No region is a failure; no module (or a module that fails
/// beyond its own fallback) is a failure that could not run.
/// </summary>
public class AdapterConfigTargetingCondition : AbstractConfigCondition
{
    public List<RegionModules> regionModules = new();

    private AbstractRegionModule? regionModule;
    private bool regionSet;

    /// <summary>The module chosen on the first answer; none before it, or when none was accessible.</summary>
    public AbstractRegionModule? RegionModule => regionModule;

    public override void Execute(Action<string> success, Action<bool> failure)
    {
        if (!regionSet)
        {
            regionModule = FirstAccessible();
            regionSet = true;
        }
        string region;
        try
        {
            if (regionModule is null) throw new InvalidOperationException("No region module of the targeting condition '" + Name + "' is accessible on this platform.");
            region = regionModule.GetRegion();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            failure(true);
            return;
        }
        if (string.IsNullOrWhiteSpace(region)) failure(false);
        else success(region);
    }

    private AbstractRegionModule? FirstAccessible()
    {
        foreach (var entry in regionModules)
        {
            var module = entry?.regionModule;
            if (module is null) continue;
            try
            {
                if (module.IsAccessible()) return module;
            }
            catch (Exception e) { Log.Exception(e); }
        }
        return null;
    }
}
