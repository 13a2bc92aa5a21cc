using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.Localizator;

/// <summary>
/// One hanging frame of the level select: a mission row's localized name, a picture of its location, up to three
/// stars and, while locked, the lock with the price in fish that opens it.
/// </summary>
public class Ramka : Behaviour
{
    public const string OPENED_PREFIX = "opened_level";
    public const string STARS_SUFFIX = "_stars_count";

    public string lvlName = "";
    public UiSprite?[] loc1Textures = new UiSprite?[5];
    public UiSprite?[] loc2Textures = new UiSprite?[5];
    public int locNumber;
    public int levelNumber;
    public int price;
    public SceneObject? loc;
    public Selectable? col;
    public Label? levelNumberLabel;
    public enableStars? stars;
    public CurrencyData? currencyData;
    public Random random = Random.Shared;

    private bool opened;

    public bool isOpen
    {
        get => PlayerPrefsHelper.GetInt(OPENED_PREFIX + lvlName, 0) > 0;
        set => PlayerPrefsHelper.SetInt(OPENED_PREFIX + lvlName, value ? 1 : 0);
    }

    protected override void OnStart()
    {
        lvlName = Row(levelNumber).Name;
        ShowName();
        Localizator.onChangedLang += ShowName;
        int count = 0;
        if (opened || isOpen || levelNumber == 1)
        {
            Open();
            count = PlayerPrefsHelper.GetInt(lvlName + STARS_SUFFIX, 0);
        }
        else
        {
            if (col is not null) col.Interactable = false;
            loc?.SetActive(true);
        }
        stars?.EnableStars(count);
    }

    protected override void OnDestroy() => Localizator.onChangedLang -= ShowName;

    private void ShowName()
    {
        if (levelNumberLabel is not null) levelNumberLabel.Text = Localizator.GetString(lvlName);
    }

    // The table's row without making it the current mission: the select may be shown while a mission runs.
    private static MissionsInLevels Row(int level)
    {
        var current = AllMissions.lastMission;
        var row = AllMissions.GetMissionForCurrentLevel(level);
        AllMissions.lastMission = current;
        return row;
    }

    /// <summary>The open look: clickable, no lock. Frames opened before their first frame stay open.</summary>
    public void Open()
    {
        opened = true;
        if (col is not null) col.Interactable = true;
        loc?.SetActive(false);
    }

    /// <summary>Pays the price and opens the frame for good; without enough of the currency nothing changes.</summary>
    public void SubBuy()
    {
        if (currencyData is null || currencyData.Currency < price) return;
        currencyData.Currency -= price;
        Open();
        isOpen = true;
        stars?.EnableStars(PlayerPrefsHelper.GetInt(lvlName + STARS_SUFFIX, 0));
    }

    /// <summary>Binds the frame to row <paramref name="levelNum"/> and shows a picture of its location.</summary>
    public void SetLoc(int levelNum)
    {
        levelNumber = levelNum;
        locNumber = Row(levelNum).Loca;
        var pictures = locNumber == 2 ? loc2Textures : loc1Textures;
        var picture = locNumber is 1 or 2 && pictures.Length > 0 ? pictures[random.Next(pictures.Length)] : loc1Textures.FirstOrDefault();
        var widget = GetComponentInChildren<TextureWidget>();
        if (widget is not null) widget.Texture = picture;
    }

    /// <summary>The frame's Play: spends one energy attempt with a click when one is left; the button bound after it loads the level.</summary>
    public void LoadSelectedLevel()
    {
        if (EnergyForGame.Inst is not { IsDestroyed: false } energy || !energy.isAccessBuyOfEnergy()) return;
        energy.RemoveOneCountEnergy();
        SoundPlayer.Instance?.PlayClick();
    }

    /// <summary>Writes the frame's world position to the debug log.</summary>
    public void getCoords() => Log.Info($"{Name}: {Transform.Position}");
}
