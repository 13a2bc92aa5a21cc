using System.Collections;
using AnalyticsManager;
using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// Base of the show marks: a request for an offer named by a mark key (the key at <see cref="index"/> of the
/// "Trove/Mark/MarkData" list), which the configuration may switch off. Before the manager is ready only the latest
/// mark's request is kept, and it runs once when the manager is ready; a delayed mark shows the blocking overlay and
/// asks after its delay in real time.
/// </summary>
public abstract class Mark : Behaviour
{
    public int index;
    public float delay;

    public static Action? markAction;
    public static List<string> tempSource = new();

    private readonly WaitRealSeconds wait = new(0f);

    public static MarkData? markInfo => Resources.Load<MarkData>(MarkData.ResourcePath);

    public static string[] Keys
    {
        get
        {
            ReviewSources();
            return tempSource.ToArray();
        }
    }

    /// <summary>This mark's key; null (logged) when its index lies outside the key list.</summary>
    public string? CurrentKey
    {
        get
        {
            var keys = Keys;
            if (index >= 0 && index < keys.Length) return keys[index];
            Log.Error($"Mark '{SceneObject.Name}': index {index} is outside the {keys.Length} mark keys; the mark is refused.");
            return null;
        }
    }

    private static void ReviewSources()
    {
        tempSource.Clear();
        if (markInfo is not { } data) return;
        foreach (var key in data.InterstitialKeys) tempSource.Add(key?.key ?? "");
    }

    public void SendMark()
    {
        var pending = markAction;
        markAction = SendAction;
        if (pending != null) return;
        InterstitialManager.OnInitHandler(CallAction);
    }

    // The slot is emptied before the action runs, so whatever the action does, later marks are heard again.
    public static void CallAction()
    {
        var action = markAction;
        markAction = null;
        action?.Invoke();
    }

    public void SendAction()
    {
        if (IsDestroyed) return;
        if (CurrentKey is not { } key) return;
        if (delay > 0f)
        {
            // The key is checked first: a mark that may not show offers raises no overlay either.
            if (ContainKey(key)) SendInterstitialWithDelay(key, delay);
        }
        else Send(key);
    }

    public static bool ContainKey(string key)
    {
        if (markInfo is not { } data) return false;
        foreach (var entry in data.InterstitialKeys)
            if (entry != null && entry.key == key) return entry.isShowing;
        return false;
    }

    public static void Send(string key)
    {
        if (!ContainKey(key)) return;
        if (ZorvInfoManager.IsOrvosystemsTimer && !Application.IsEditor)
        {
            if (!InterstitialManager.firstShowInterstitial)
            {
                EventManager.LogEvent(InterstitialManager.CycleKey);
                return;
            }
            EventManager.LogEvent(InterstitialManager.SOKey);
        }
        InterstitialEventManager.ShowInterstitial();
    }

    public void SendInterstitialWithDelay(string key, float seconds)
    {
        BlockManager.CallBlock();
        StartRoutine(ShowInterstitial(key, seconds));
    }

    private IEnumerator ShowInterstitial(string key, float seconds)
    {
        wait.Seconds = seconds;
        yield return wait;
        Send(key);
    }

    internal static void ResetForTests()
    {
        markAction = null;
        tempSource = new();
    }
}
