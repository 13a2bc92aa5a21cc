using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Passes clicks on its object on to <see cref="onSelect"/> only while the configured flag is true.</summary>
public class ConfigOnSelectView : BaseCheckViewConfig<AdapterConfigBool>, IPointerClickHandler
{
    public UiEvent onSelect = new();

    private bool isHandlerOnSelect;

    protected override void SetView() => isHandlerOnSelect = config!.ValueConfig;

    public void OnPointerClick(PointerEvent e)
    {
        if (isHandlerOnSelect) onSelect.Invoke();
    }
}
