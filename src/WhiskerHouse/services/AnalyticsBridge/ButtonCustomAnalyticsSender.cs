using Hearth.UI;

namespace VantorDev.AnalyticsBridge;

/// <summary>Sends its event when the button on its object is clicked, after writing its words.</summary>
public class ButtonCustomAnalyticsSender : CustomAnalyticsSender
{
    public Parameters? parameters;
    public Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        if (button is null) Hearth.Log.Error($"{GetType().Name} '{Name}': no button on its object.");
        else button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
