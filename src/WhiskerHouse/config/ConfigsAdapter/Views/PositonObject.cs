using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>One place of a position view and the configured text that puts the object there.</summary>
public class PositonObject
{
    public string zorvKey = "";
    public Transform? place;
}
