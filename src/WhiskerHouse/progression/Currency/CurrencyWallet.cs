using Hearth;

/// <summary>
/// The one amount of money kept under a preference key. Every writer of that money (its currency assets, the
/// fish wallet, the missions' fish total) goes through the same wallet, so nobody keeps a copy that another
/// writer could overwrite. The stored amount is saved on every change; the shown amount is what views display.
/// </summary>
public sealed class CurrencyWallet
{
    private static readonly Dictionary<string, CurrencyWallet> open = new(StringComparer.Ordinal);

    private readonly GuardedAction<int> changed;

    private CurrencyWallet(string key, int value)
    {
        Key = key;
        Stored = value;
        Shown = value;
        changed = new GuardedAction<int>($"currency '{key}' changed");
    }

    public string Key { get; }

    /// <summary>The amount that is saved; setting it alone neither shows nor saves.</summary>
    public int Stored { get; set; }

    /// <summary>The amount views show.</summary>
    public int Shown { get; private set; }

    /// <summary>The asset that loaded this money first, while it lives.</summary>
    internal CurrencyData? Owner { get; set; }

    /// <summary>Raised with the amount to show, subscriber by subscriber.</summary>
    public event Action<int> Changed { add => changed.Add(value); remove => changed.Remove(value); }

    /// <summary>The wallet of the key; opened on first use from the stored preference, or the default when there is none.</summary>
    public static CurrencyWallet For(string key, int defaultValue)
    {
        if (!open.TryGetValue(key, out var wallet))
        {
            wallet = new CurrencyWallet(key, PlayerPrefsHelper.GetInt(key, defaultValue));
            open.Add(key, wallet);
        }
        return wallet;
    }

    /// <summary>Stores, shows and saves the amount; raised and saved also when it is unchanged.</summary>
    public void Set(int value)
    {
        Stored = value;
        Show(value);
        Save();
    }

    public void Show(int value)
    {
        Shown = value;
        changed.Raise(value);
    }

    public void Save() => PlayerPrefsHelper.SetInt(Key, Stored);

    /// <summary>Adds a non-negative amount, up to the largest amount there is; a negative one is refused.</summary>
    public bool Add(int amount)
    {
        if (amount < 0)
        {
            Log.Error($"Currency '{Key}': a negative amount ({amount}) cannot be added.");
            return false;
        }
        Set(SaturatingAdd(Stored, amount));
        return true;
    }

    /// <summary>
    /// Adds a non-negative amount and writes it to the preferences without saving them: the caller saves it in one
    /// save with its own record (a purchase's granted mark), so neither is ever kept without the other.
    /// </summary>
    public bool Credit(int amount)
    {
        if (amount < 0)
        {
            Log.Error($"Currency '{Key}': a negative amount ({amount}) cannot be credited.");
            return false;
        }
        Stored = SaturatingAdd(Stored, amount);
        Preferences.SetInt(Key, Stored);
        Show(Stored);
        return true;
    }

    /// <summary>Takes the cost when the money is enough; a negative cost is refused.</summary>
    public bool TrySpend(int cost)
    {
        if (cost < 0)
        {
            Log.Error($"Currency '{Key}': a negative cost ({cost}) cannot be paid.");
            return false;
        }
        if (Stored < cost) return false;
        Set(Stored - cost);
        return true;
    }

    /// <summary>a + b held within the int range (money never wraps around).</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    internal static void ResetForTests() => open.Clear();
}
