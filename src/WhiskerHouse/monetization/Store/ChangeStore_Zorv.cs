/*
 * Sets the store manager's back end as a start-up check. OnStart rejects an empty list at once,
 * otherwise keeps the two callbacks and hands OnInitQSTPlugin to the configuration handler. That
 * method later assigns the chosen store and finishes with one of the kept callbacks.
 */
using System.Globalization;
using AnalyticsManager;
using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// Picks the store back end once the configuration client has applied a configuration: always the entry at
/// <see cref="number"/> (0, the first) of its list.
/// </summary>
public class ChangeStore_Zorv : AbstractCheckable
{
    public const string StoreErrorEvent = "StoreManagerError";

    public List<BaseStore?> storesList = new();
    private Action? success;
    private Action? failure;
    public int number;

    public override void OnStart(Action success, Action failure)
    {
        if (storesList.Count == 0)
        {
            Log.Error("WARNING!!! Stores List in StoreManager is Empty!!!");
            OnFailure(failure);
            return;
        }
        // Kept before the handler is called, so they are in place even if it answers immediately.
        this.success = success;
        this.failure = failure;
        QSTconfigsHandler.isInitPlugin(OnInitQSTPlugin);
    }

    private void OnInitQSTPlugin()
    {
        // An index outside the list becomes null, so it fails the same way as an empty slot: with
        // two entries, 2 or -1 gives null.
        var store = number >= 0 && number < storesList.Count ? storesList[number] : null;
        if (store != null && StoreManager.Instance != null)
        {
            StoreManager.Instance.Store = store;
            OnFinish(success!);
            return;
        }
        string index = number.ToString(CultureInfo.InvariantCulture);
        EventManager.LogEventWithData(StoreErrorEvent, new OrderedDictionary<string, string> { ["No such store in storeList: "] = index });
        Log.Error(string.Format(CultureInfo.InvariantCulture, "There is no such store in store list: {0}", index));
        OnFailure(failure!);
    }
}
