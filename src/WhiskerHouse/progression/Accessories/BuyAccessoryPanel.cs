/*
 * Turns two inputs, a click on the button and the Buy action of the input map, into one static
 * event. AccessoriesChangeController listens to it, buys the shown item and calls ShowBuyInfo
 * again once the item is owned. The key is subscribed from creation to destruction, the button
 * only while the panel is enabled.
 */
using System.Globalization;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.Localizator;

/// <summary>
/// The price, name and description of the shown item and its buy button, shown (and the Buy key on) only while the
/// item can be bought: not owned and not a placeholder.
/// </summary>
public class BuyAccessoryPanel : Behaviour
{
    public static event Action OnBuyButtonClick = delegate { };

    public UiText? priceText;
    public UiText? nameText;
    public UiText? descriptionText;
    public Button? btnBuyAccessory;
    public GameplayControls? inputUI;

    private Action<InputActionContext>? buyPressed;
    private Action? clicked;

    protected override void OnCreate()
    {
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        inputUI.SwitchCat.Buy.Started += buyPressed = BuyPressed;
    }

    protected override void OnDestroy()
    {
        if (inputUI is not null && buyPressed is not null) inputUI.SwitchCat.Buy.Started -= buyPressed;
    }

    /// <summary>
    /// The delegate is made once and kept, so OnDisable removes the very one added here and
    /// enabling again leaves no second listener.
    /// </summary>
    protected override void OnEnable() => btnBuyAccessory?.OnClick.AddListener(clicked ??= RaiseBuy);

    protected override void OnDisable()
    {
        if (clicked is not null) btnBuyAccessory?.OnClick.RemoveListener(clicked);
    }

    public void ShowBuyInfo(ItemAccessory item)
    {
        // An unowned Cat with IsBlank set gives false; an unowned DressItem gives true, as it is
        // no IBlank.
        bool canBuy = !item.IsBought && !(item is IBlank { IsBlankEmpty: true });
        if (priceText is not null) priceText.Text = item.Price.ToString(CultureInfo.InvariantCulture);
        if (nameText is not null) nameText.Text = Localizator.Localize(item.ItemName);
        if (descriptionText is not null) descriptionText.Text = Localizator.Localize(item.Desciption);
        btnBuyAccessory?.SceneObject.SetActive(canBuy);
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (canBuy) inputUI.SwitchCat.Buy.Enable();
        else inputUI.SwitchCat.Buy.Disable();
    }

    private void BuyPressed(InputActionContext context) => RaiseBuy();

    /// <summary>
    /// Every subscribed menu hears this; BuyButtonHandler goes on only where IsActiveMenu is set.
    /// </summary>
    private static void RaiseBuy() => OnBuyButtonClick();

    internal static void ResetForTests() => OnBuyButtonClick = delegate { };
}
