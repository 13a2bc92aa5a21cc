using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// The fish wallet of a scene: the count kept under its preference key (the same wallet the missions add their
/// fish to), spent on bids and energy and paid by wins; its label follows every change of that wallet.
/// </summary>
public class fishesController : Behaviour
{
    public static fishesController? Instance;

    public UiText? scoreSpr;
    public Label? scoreLabel;
    public SceneObject? errorSpr;

    /// <summary>Coins announced by <see cref="StartTransaction"/> and not yet arrived.</summary>
    public int balance;

    public string key = MissionProgressController.FISHES_KEY;

    private CurrencyWallet? wallet;

    private CurrencyWallet Wallet => wallet ??= CurrencyWallet.For(key, 0);

    /// <summary>The fish count, as the wallet holds it.</summary>
    public int _fishCount => Wallet.Stored;

    protected override void OnEnable()
    {
        Wallet.Changed += OnWalletChanged;
        // Changes made while the label was hidden (a mini-game's bid and pay-out) show as it comes back.
        UpdateFishCount();
    }

    protected override void OnDisable() => Wallet.Changed -= OnWalletChanged;

    protected override void OnStart()
    {
        balance = 0;
        Instance = this;
        UpdateFishCount();
    }

    protected override void OnDestroy() => balance = 0;

    protected override void OnApplicationQuit() => balance = 0;

    public void UpdateFishCount()
    {
        string shown = _fishCount.ToString(CultureInfo.InvariantCulture);
        if (scoreSpr is not null) scoreSpr.Text = shown;
        else if (scoreLabel is not null) scoreLabel.Text = shown;
    }

    /// <summary>Spends <paramref name="cost"/> fish when there are enough; otherwise changes nothing.</summary>
    public bool BuyCat(int cost) => Wallet.TrySpend(cost);

    public bool IsFishesEnoughtForBuy(int cost) => _fishCount >= cost;

    public void BuyFishes(int count) => Wallet.Add(count);

    public void StartTransaction(int count)
    {
        if (count < 0)
        {
            Log.Error($"fishesController: a negative number of coins ({count}) cannot be announced.");
            return;
        }
        balance = CurrencyWallet.SaturatingAdd(balance, count);
    }

    /// <summary>One announced coin arrives.</summary>
    public void IncrementCoin() => CoinBuy(1);

    /// <summary><paramref name="count"/> announced coins arrive at once.</summary>
    public void CoinBuy(int count)
    {
        if (Wallet.Add(count)) balance = CurrencyWallet.SaturatingAdd(balance, -count);
    }

    public Vector3 GetPointForAnimation() => errorSpr is { IsDestroyed: false } point ? point.Transform.Position : Transform.Position;

    public void SaveScore() => Wallet.Save();

    private void OnWalletChanged(int value) => UpdateFishCount();

    internal static void ResetForTests() => Instance = null;
}
