using System.Collections;
using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// Activates the object whose key is the configured text, at once or after a configured number of seconds
/// (game time unless <see cref="isRealtime"/>, so a paused game holds it back). Other objects are left as they are.
/// </summary>
public class ConfigEnablerView : BaseCheckViewConfig<AdapterConfigString>
{
    public List<EnableObject> EnableObjects = new();
    public bool disableAll;
    public AdapterConfigFloat? timeConfig;
    public bool isRealtime;

    protected override void OnCreate()
    {
        if (RemoveIfEmpty(EnableObjects.Count) || !disableAll) return;
        foreach (var entry in EnableObjects)
            if (entry.gameObject) entry.gameObject!.SetActive(false);
    }

    protected override void SetView()
    {
        string? value = config!.ValueConfig;
        var chosen = EnableObjects.Find(e => KeyMatches(e.zorvKey, value));
        if (chosen is null)
        {
            LogNoKey(value);
            Activate(EnableObjects[0]);
            return;
        }
        if (timeConfig is null) Activate(chosen);
        else StartRoutine(ActivateLater(chosen, timeConfig.ValueConfig));
    }

    private IEnumerator ActivateLater(EnableObject entry, float seconds)
    {
        yield return isRealtime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
        Activate(entry);
    }

    private static void Activate(EnableObject entry)
    {
        if (entry.gameObject) entry.gameObject!.SetActive(true);
    }
}
