/*
 * Ties a subscription on the currency to the time the view is enabled, and leaves the drawing to
 * each subclass's RefreshView.
 */
using Hearth;

/// <summary>Shows a currency on screen; it follows the currency's changes while enabled.</summary>
public abstract class AbstractCurrencyView : Behaviour
{
    public CurrencyData? currencyData;

    protected override void OnEnable()
    {
        if (currencyData is null)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' has no currency to show.");
            return;
        }
        currencyData.OnChangeCurrency += RefreshView;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the currency the field holds now, so change currencyData only while
        // the view is disabled.
        if (currencyData is not null) currencyData.OnChangeCurrency -= RefreshView;
    }

    public abstract void RefreshView(int value);
}
