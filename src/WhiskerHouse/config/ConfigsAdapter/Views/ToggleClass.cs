using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>One toggle of a toggle view and the configured number that turns it on.</summary>
public class ToggleClass
{
    public Toggle? toggle;
    public int id;
}
