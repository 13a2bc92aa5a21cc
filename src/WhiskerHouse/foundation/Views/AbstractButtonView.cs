using Hearth;
using Hearth.UI;

namespace RoroZiz.Extensions;

/// <summary>
/// Base of buttons that react to a click of the toolkit button on their object. The listener is bound
/// from creation to destruction; the toolkit itself gives no clicks to an inactive button.
/// A subclass that overrides the creation handler calls this one first.
/// </summary>
public abstract class AbstractButtonView : Behaviour
{
    protected Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"{GetType().Name} '{Name}': no button on its object.");
        button.OnClick.AddListener(OnButtonClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClicked);

    public abstract void OnButtonClicked();
}
