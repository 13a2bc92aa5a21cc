using Hearth;
using Hearth.UI;

namespace RoroZiz.OfferTemplates;

/// <summary>Switches its toggle on whenever it is enabled (the offer's default choice).</summary>
public class EnableToggle : Behaviour
{
    public Toggle? toggle;

    protected override void OnEnable()
    {
        if (toggle != null) toggle.IsOn = true;
    }
}
