/*
 * Maps a group's enum choice to the provider name passed to FillItems; a value without its own
 * arm, such as 3, throws ArgumentOutOfRangeException.
 */
namespace VantorDev.ConfigsAdapter;

public static class GroupZorvTypeExtensions
{
    /// <summary>The provider's name: "offers", "balance" or "tibwork_behaviour".</summary>
    public static string ToProviderString(this GroupZorvType type) => type switch
    {
        GroupZorvType.offers => "offers",
        GroupZorvType.balance => "balance",
        GroupZorvType.tibwork_behaviour => "tibwork_behaviour",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Не нужно просто так расширять Enum!"),
    };
}
