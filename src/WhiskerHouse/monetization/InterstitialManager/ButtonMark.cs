using Hearth.UI;

namespace RoroZiz.InterstitialManager;

/// <summary>A mark sent when the button on its object is clicked.</summary>
public class ButtonMark : Mark
{
    public Button? currentButton;

    protected override void OnCreate() => currentButton = GetComponent<Button>();

    protected override void OnEnable() => currentButton?.OnClick.AddListener(Click);

    protected override void OnDisable() => currentButton?.OnClick.RemoveListener(Click);

    public void Click() => SendMark();
}
