using System.Globalization;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>A locked frame's price on its buy button, written once the strip has given the frame its price.</summary>
internal sealed class FramePriceText : Behaviour
{
    public Ramka? ramka;
    public UiText? text;

    protected override void OnStart()
    {
        if (ramka is not null && text is not null) text.Text = ramka.price.ToString(CultureInfo.InvariantCulture);
    }
}
