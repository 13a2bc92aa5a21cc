using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

/// <summary>The settings' panel switcher: a dropdown of localized names, each showing its own panel only.</summary>
public class SettingsDropBoxControl : Behaviour
{
    public Dropdown? dropdown;
    public List<StringObject> optionsLocKey = new();

    protected override void OnStart()
    {
        if (dropdown is null) return;
        FillOptions();
        dropdown.OnValueChanged.AddListener(ChangeValue);
        Localizator.onChangedLang += FillOptions;
        dropdown.SetValueWithoutNotify(0);
        ChangeValue(0);
    }

    protected override void OnDestroy()
    {
        if (dropdown is null) return;
        dropdown.OnValueChanged.RemoveListener(ChangeValue);
        Localizator.onChangedLang -= FillOptions;
    }

    // Filled again when the language changes, so the names follow the language chosen on the same screen.
    private void FillOptions()
    {
        dropdown!.Options.Clear();
        foreach (var option in optionsLocKey) dropdown.Options.Add(Localizator.GetString(option.key));
        dropdown.RefreshShownValue();
    }

    /// <summary>The panel of entry i is shown exactly when i is the chosen value.</summary>
    public void ChangeValue(int value)
    {
        for (int i = 0; i < optionsLocKey.Count; i++) optionsLocKey[i].panelObject?.SetActive(i == value);
    }
}
