using CustomCode;
using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// The offer source driven by the "offers" section of the stored configuration: it applies the offers' intervals
/// and the mark keys, reads every cycle and start-offer version, and picks the versions each session uses. The
/// section is read once per run, when the plugin host is ready (or at once in local mode, from the packaged file).
/// </summary>
public class ZorvInfoManager : AbstractInterstitialCyclesManager
{
    public const string JSON_NAME = "default_storage_config";
    public const string DEFAULT_STORAGE_CONFIGS = "default_storage_config";
    public const string PROVIDER = "offers";
    public const string VERSION = "version";
    public const string CONFIG = "config";
    public const string INTERSTITIAL_KEYS = "InterstitialKeys";
    public const string INTERSTITIALS = "Interstitial";
    public const string CYCLE_VERSIONS = "Cycles";
    public const string STARTINTERSTITIAL_VERSIONS = "StartInterstitial";
    public const string INTERSTITIAL_ON_SESSIONS = "InterstitialOnSessions";

    public bool local;
    public bool isOrvosystemsTimer;
    public InterstitialData? defaultStartInterstitial;
    public InterstitialData? defaultInterstitial;
    public List<InterstitialData?> interstitialData = new();

    public List<int> NumberOfCycle = new();
    public List<int> NumberOfStartInterstitial = new();
    public List<InterstitialCyclesData> interstitialCyclesData = new();
    public List<StartInterstitialData> startInterstitialData = new();

    public static bool IsOrvosystemsTimer;
    private static string offersVersion = "";
    private static bool isInitialized;

    public bool Local => local;

    public IReadOnlyList<InterstitialData?> InterstitialData => interstitialData;

    public MarkData? markData => Resources.Load<MarkData>(MarkData.ResourcePath);

    public static string OffersVersion
    {
        get => offersVersion;
        set => offersVersion = value;
    }

    public static bool IsInitialized
    {
        get => isInitialized;
        set => isInitialized = value;
    }

    protected override void OnCreate() => IsOrvosystemsTimer = isOrvosystemsTimer;

    protected override void OnStart()
    {
        if (OrvoResourcesManager.isInit) QstParse();
        else OrvoResourcesManager.isInitPlugin(QstParse);
    }

    public override List<InterstitialCyclesData> GetInterstitialCycles()
    {
        if (!isInitialized) QstParse();
        var selected = new List<InterstitialCyclesData>();
        foreach (int v in NumberOfCycle)
            foreach (var version in interstitialCyclesData)
                if (version.NumberOfVersion == v) selected.Add(version);
        return selected;
    }

    public override List<StartInterstitialData> GetStartInterstitialDatas()
    {
        if (!isInitialized) QstParse();
        var selected = new List<StartInterstitialData>();
        foreach (int v in NumberOfStartInterstitial)
            foreach (var version in startInterstitialData)
                if (version.NumberOfVersion == v) selected.Add(version);
        return selected;
    }

    /// <summary>Reads the section once per run; in local mode the packaged file becomes the stored configuration first.</summary>
    public virtual void QstParse()
    {
        if (isInitialized) return;
        if (local)
        {
            // The package's files are plain files on the desktop, read at once; nothing waits on a request.
            string text = Engine.Require().Resources.ReadPackageFile(JSON_NAME + ".json") ?? "";
            PlayerPrefsHelper.SetString(DEFAULT_STORAGE_CONFIGS, text);
        }
        OnConfigsInited();
    }

    public virtual void OnConfigsInited()
    {
        string stored = Preferences.GetString(DEFAULT_STORAGE_CONFIGS, "");
        if (stored.Length > 0)
        {
            if (JsonTree.TryParse(stored, out var tree)) InitOffers(tree[PROVIDER]);
            else Log.Error("Offers: the stored configuration is not JSON; no offers are configured for this run.");
        }
        isInitialized = true;
    }

    public virtual void InitOffers(JsonTree offers)
    {
        if (!offers.Exists) return;
        if (offers.HasKey(VERSION)) offersVersion = offers[VERSION].Value;
        var config = offers[CONFIG];
        if (!config.Exists) return;
        ZorvInterstitialParser.InitInterstitials(interstitialData, config[INTERSTITIALS]);
        ZorvMarkParser.InitMark(markData, config[INTERSTITIAL_KEYS]);
        interstitialCyclesData = ZorvCycleParser.InitCycles(defaultInterstitial, interstitialData, config[CYCLE_VERSIONS]);
        startInterstitialData = ZorvCycleParser.InitStartInterstitial(defaultStartInterstitial, interstitialData, config[STARTINTERSTITIAL_VERSIONS]);
        (NumberOfCycle, NumberOfStartInterstitial) = ZorvCycleParser.InitCurrentVersionOnSession(config[INTERSTITIAL_ON_SESSIONS]);
    }

    internal static void ResetForTests()
    {
        IsOrvosystemsTimer = false;
        offersVersion = "";
        isInitialized = false;
    }
}
