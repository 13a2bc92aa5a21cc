using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// Turns on the toggle whose id is the configured number. With <see cref="switchTogglesOff"/> every toggle shows
/// off and cannot be pressed until the value is known, so the player never picks one the configuration overrides.
/// </summary>
public class ConfigActiveToggleView : BaseCheckViewConfig<AdapterConfigInteger>
{
    public bool switchTogglesOff;
    public List<ToggleClass> toggleClasses = new();

    private ToggleGroup? toggleGroup;

    protected override void OnCreate()
    {
        if (RemoveIfEmpty(toggleClasses.Count) || !switchTogglesOff) return;
        toggleGroup = GetComponent<ToggleGroup>();
        if (toggleGroup is not null) toggleGroup.AllowSwitchOff = true;
        foreach (var entry in toggleClasses)
        {
            if (entry.toggle is not { } t) continue;
            t.IsOn = false;
            t.Interactable = false;
        }
    }

    public override void UpdateViewConfig()
    {
        if (switchTogglesOff)
        {
            foreach (var entry in toggleClasses)
                if (entry.toggle is { } t) t.Interactable = true;
            ForbidAllOff();
        }
        base.UpdateViewConfig();
    }

    protected override void SetView()
    {
        int value = config!.ValueConfig;
        var chosen = toggleClasses.Find(e => e.id == value);
        if (chosen is null)
        {
            Log.Error(string.Format("Не найден ключ с параметром {0}, выставляем дефолтное значение", value));
            chosen = toggleClasses[0];
        }
        if (chosen.toggle is { } toggle) toggle.IsOn = true;
        if (switchTogglesOff) ForbidAllOff();
    }

    private void ForbidAllOff()
    {
        if (toggleGroup is not null) toggleGroup.AllowSwitchOff = false;
    }
}
