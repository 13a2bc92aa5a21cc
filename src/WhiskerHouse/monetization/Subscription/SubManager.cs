using Hearth;
using Hearth.UI;
using RoroZiz.Store;

/// <summary>
/// The window that sells the cat club: the selected subscription's price, period choices, buy, close and terms.
/// One per run, kept across scenes; the menu opens it. Its price follows the store's start while it is open.
/// </summary>
public class SubManager : Behaviour
{
    public Button? btnClose;
    public Button? btnBuySubscription;
    public Button? btnTermUs;
    public Toggle? btnOneMonth;
    public Toggle? btnSixMonth;
    public Toggle? btnOneYear;
    public ItemSubscription? itemSub;
    public UiSprite? activeBtn;
    public UiSprite? inactiveBtn;
    public SceneObject? window;
    public UiText? priseSubscription;
    public int period = 1;

    public static SubManager? instance;

    /// <summary>Raised by the terms button with the subscription and the period the player looked at.</summary>
    public static event Action<ItemSubscription?, int>? OpenTermsUs;

    private bool started;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (instance != this) return;
        started = true;
        btnClose?.OnClick.AddListener(OnCloseWindow);
        btnBuySubscription?.OnClick.AddListener(BuySubscription);
        btnTermUs?.OnClick.AddListener(OpenTerms);
        StoreManager.onInit += RefreshWhenOpen;
        MenuManager.onSubscription += OnOpenWindow;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (!started) return;
        started = false;
        btnClose?.OnClick.RemoveListener(OnCloseWindow);
        btnBuySubscription?.OnClick.RemoveListener(BuySubscription);
        btnTermUs?.OnClick.RemoveListener(OpenTerms);
        StoreManager.onInit -= RefreshWhenOpen;
        MenuManager.onSubscription -= OnOpenWindow;
    }

    public bool IsOpen => window != null && window.ActiveSelf;

    public void SwitchItemSub(ItemSubscription item)
    {
        itemSub = item;
        PriceSub();
    }

    public void PriceSub()
    {
        if (priseSubscription != null) priseSubscription.Text = itemSub?.price ?? "";
    }

    public void Period(int mounth) => period = mounth;

    public void OnOpenWindow()
    {
        PriceSub();
        window?.SetActive(true);
        Log.Info($"Subscription window opened ({itemSub?.id}, {priseSubscription?.Text})");
    }

    public void OnCloseWindow() => window?.SetActive(false);

    private void BuySubscription() => itemSub?.Buy();

    private void OpenTerms() => OpenTermsUs?.Invoke(itemSub, period);

    // A price that arrives while the window is open replaces the placeholder at once.
    private void RefreshWhenOpen(bool inited)
    {
        if (IsOpen) PriceSub();
    }

    internal static void ResetForTests()
    {
        instance = null;
        OpenTermsUs = null;
    }
}
