using Hearth.UI;

namespace Brindlewood.Analytics;

/// <summary>Sends its event when the button on its object is clicked; bound from creation to destroy.</summary>
public class CustomButtonAnalyticsSender : CustomAnalyticsSenderAsync
{
    public Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        if (button is null) Hearth.Log.Error($"{GetType().Name} '{Name}': no button on its object.");
        else button.OnClick.AddListener(OnButtonClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClicked);

    public void OnButtonClicked() => CustomSend();
}
