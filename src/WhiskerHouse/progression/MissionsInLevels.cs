/// <summary>
/// One mission: its location, id, counter targets, who takes part, which doors are open, the reward and
/// the time limit. Records are shared by reference between the components of a running mission.
/// </summary>
[Serializable]
public class MissionsInLevels
{
    public int Loca;
    public string Name = "";
    /// <summary>
    /// FishSpawner only tests whether this is above zero: 1 and 30 lay the same rows, and 0 lays
    /// none.
    /// </summary>
    public int Fishes;
    public int Mouses;
    public int UseCheese;
    public int UseWistle;
    public int FightWithDog;
    public int BrokeVasa;
    public int PipiInTapki;
    public int PodranoDivanov;
    public int CatEscape;
    public bool HasDog;
    public bool HasHosyain;
    public bool HasCoins;
    public bool HasMouses;
    /// <summary>
    /// DoorsController inverts the four door flags, because an active door object is a closed door:
    /// false here shuts the toilet doors at mission start, unless its isSecondLevel is set.
    /// </summary>
    public bool WCOpen;
    public bool BedRoomOpen;
    public bool DiningRoomOpen;
    public bool KitchenOpen;
    public int Reward;
    /// <summary>
    /// Exactly 0 marks the tutorial: Final leaves its exit shown only when the last mission has
    /// this value, so another record given 0 would show it too.
    /// </summary>
    public float LevelTime;
    public List<ObjectID> HideAndSeekItems = new();
    public bool RandomHideAndSeekItems;

    public MissionsInLevels() { }

    /// <summary>
    /// Neighbouring parameters share a type, so two swapped counters or door flags still compile
    /// and quietly change the mission.
    /// </summary>
    public MissionsInLevels(int loca, string name, int fishes, int mouses, int useCheese, int useWistle, int fightWithDog,
        int brokeVasa, int pipiInTapki, int podranoDivanov, int catEscape, bool hasDog, bool hasHosyain, bool hasCoins,
        bool hasMouses, bool wcOpen, bool bedRoomOpen, bool diningRoomOpen, bool kitchenOpen, int reward, float levelTime,
        List<ObjectID> hideAndSeekItems, bool randomHideAndSeekItems)
    {
        Loca = loca;
        Name = name;
        Fishes = fishes;
        Mouses = mouses;
        UseCheese = useCheese;
        UseWistle = useWistle;
        FightWithDog = fightWithDog;
        BrokeVasa = brokeVasa;
        PipiInTapki = pipiInTapki;
        PodranoDivanov = podranoDivanov;
        CatEscape = catEscape;
        HasDog = hasDog;
        HasHosyain = hasHosyain;
        HasCoins = hasCoins;
        HasMouses = hasMouses;
        WCOpen = wcOpen;
        BedRoomOpen = bedRoomOpen;
        DiningRoomOpen = diningRoomOpen;
        KitchenOpen = kitchenOpen;
        Reward = reward;
        LevelTime = levelTime;
        // Stores the caller's list itself, not a copy, so later changes to that list show in this
        // record.
        HideAndSeekItems = hideAndSeekItems;
        RandomHideAndSeekItems = randomHideAndSeekItems;
    }
}
