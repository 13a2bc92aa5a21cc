using Hearth;

/// <summary>
/// A currency (coins, say) shared by every scene and window: an amount kept as one integer preference under the
/// asset's id. Assets of the same id share one <see cref="CurrencyWallet"/>, so they never disagree.
/// </summary>
public class CurrencyData : DataAsset
{
    /// <summary>Raised with the amount views are to show.</summary>
    public event Action<int> OnChangeCurrency { add => Wallet.Changed += value; remove => Wallet.Changed -= value; }

    public string id = "";
    public int defaultCurrency;

    private CurrencyWallet? wallet;

    private CurrencyWallet Wallet => wallet ??= CurrencyWallet.For(id, defaultCurrency);

    /// <summary>The stored amount; setting it shows, saves and raises <see cref="OnChangeCurrency"/> (also when unchanged).</summary>
    public int Currency
    {
        get => Wallet.Stored;
        set => Wallet.Set(value);
    }

    /// <summary>The stored amount alone: setting it neither shows nor saves.</summary>
    public int CurrencySave
    {
        get => Wallet.Stored;
        set => Wallet.Stored = value;
    }

    /// <summary>The shown amount: setting it raises <see cref="OnChangeCurrency"/> without saving.</summary>
    public int CurrencyView
    {
        get => Wallet.Shown;
        set => Wallet.Show(value);
    }

    public void SaveCurrency() => Wallet.Save();

    /// <summary>Loading: the amount comes from the preference (or the default), is shown and written back at once.</summary>
    protected override void OnCreate()
    {
        if (id.Length == 0) Log.Error($"Currency '{Name}' has no id; it shares the money kept under the empty key.");
        var shared = Wallet;
        if (shared.Owner is { } owner && !ReferenceEquals(owner, this) && HearthObject.Exists(owner))
            Log.Error($"Currency '{Name}': the id '{id}' is loaded already by '{owner.Name}'; both share its amount.");
        else shared.Owner = this;
        Currency = shared.Stored;
    }

    protected override void OnDestroy()
    {
        if (wallet is null) return;
        wallet.Save();
        if (ReferenceEquals(wallet.Owner, this)) wallet.Owner = null;
    }
}
