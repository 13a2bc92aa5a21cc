using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Shows one list of objects when the configured flag is true and the other list when it is false.</summary>
public class ConfigBoolView : BaseCheckViewConfig<AdapterConfigBool>
{
    public List<SceneObject?> objOnTrue = new();
    public List<SceneObject?> objOnFalse = new();

    /// <summary>Hides both lists when the view is made, so nothing shows before the value is known.</summary>
    public bool deactivateAll = true;

    protected override void OnCreate()
    {
        if (!deactivateAll) return;
        SetAll(objOnTrue, false);
        SetAll(objOnFalse, false);
    }

    protected override void SetView()
    {
        bool value = config!.ValueConfig;
        SetAll(objOnTrue, value);
        SetAll(objOnFalse, !value);
    }

    private static void SetAll(List<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects)
            if (obj) obj!.SetActive(active);
    }
}
