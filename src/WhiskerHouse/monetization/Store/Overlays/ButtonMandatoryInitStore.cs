using RoroZiz.Extensions;
using RoroZiz.Store;

/// <summary>A button that starts the store's initialisation while it has not initialised.</summary>
public class ButtonMandatoryInitStore : AbstractButtonView
{
    public override void OnButtonClicked()
    {
        if (StoreManager.Instance != null && !StoreManager.Inited) StoreManager.Instance.Init();
    }
}
