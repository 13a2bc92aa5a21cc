using Hearth.UI;

namespace VantorDev.DailyBonusManager;

/// <summary>Asks for the bonus at each click of the button on its object.</summary>
public class ButtonGetBonus : AbstractBonusGetter
{
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(GetBonus);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(GetBonus);
}
