using RoroZiz.Extensions;

namespace VantorDev.AnalyticsBridge;

/// <summary>
/// A button that writes the analytics key of the cat or accessory shown last into the word store when clicked
/// (a buy button); before any change the word is missing.
/// </summary>
public class ButtonSetAnalyticsKeyItemName : AbstractButtonView
{
    public string key = "";
    public string? value;

    private Action<string>? changed;

    protected override void OnEnable()
    {
        changed ??= Remember;
        CatChangeController.onCatChanged += changed;
        AccessoriesChangeController.onAccessoriesChange += changed;
    }

    protected override void OnDisable()
    {
        CatChangeController.onCatChanged -= changed;
        AccessoriesChangeController.onAccessoriesChange -= changed;
    }

    private void Remember(string itemKey) => value = itemKey;

    public override void OnButtonClicked() => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
