using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using VantorDev.OfferTemplates;

namespace WhiskerHouse;

/// <summary>Writes the sale's percent ("-33%") on the badge when enabled and again when the store reports its prices.</summary>
public sealed class SaleBadgeText : Behaviour
{
    public IngoingSale? sale;
    public UiText? label;

    private Action<bool>? refresh;

    protected override void OnEnable()
    {
        StoreManager.onInit += refresh ??= _ => Refresh();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (refresh != null) StoreManager.onInit -= refresh;
    }

    // Reading the sale also tells the badge's view whether there is one.
    private void Refresh()
    {
        if (sale == null || label == null) return;
        string percent = sale.Text;
        label.Text = percent.Length > 0 ? "-" + percent + "%" : "";
    }
}
