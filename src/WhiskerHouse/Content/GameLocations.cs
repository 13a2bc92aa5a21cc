using Hearth;
using Mossgrove.LocationProgress;

namespace WhiskerHouse;

/// <summary>
/// The game's locations and their unlocks, made once on first use and shared by the levels (which set the
/// progress) and the location-select screen (which reads it).
/// </summary>
public static class GameLocations
{
    public const string House = "House";
    public const string House2 = "House2";
    public const string House2UnlockKey = "location_House2";
    /// <summary>The first house's completion flag, which opens every door there; apart from the unlock, as the result window resets it.</summary>
    public const string HouseCompletedKey = "HouseCompleted";
    public const string HouseNameKey = "location_House";
    public const string House2NameKey = "location_House2";

    private static LocationDataUnlock? house2;
    private static LocationDataUnlock? houseCompleted;

    /// <summary>The cottage, opened by finishing every mission of the first house.</summary>
    public static LocationDataUnlock House2Unlock => house2 ??= Unlock("House2Unlock", House2, House2UnlockKey, HouseNameKey, House2NameKey);

    /// <summary>The first house's own completion.</summary>
    public static LocationDataUnlock HouseCompleted => houseCompleted ??= Unlock("HouseCompleted", House, HouseCompletedKey, HouseNameKey, HouseNameKey);

    private static LocationDataUnlock Unlock(string name, string scene, string key, string previous, string next) =>
        DataAsset.Create<LocationDataUnlock>(name, d =>
        {
            d.unlockedLocation = new SceneNameInfo(scene);
            d.locationProgress = DataAsset.Create<ProgressDataInt>(key, p => p.prefsKey = key);
            d.previousLocationLocalize = previous;
            d.nextLocationLocalize = next;
        });

    internal static void ResetForTests()
    {
        house2 = null;
        houseCompleted = null;
    }
}
