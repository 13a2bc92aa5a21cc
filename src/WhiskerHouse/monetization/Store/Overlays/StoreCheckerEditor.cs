/*
 * Gathers the keys of all three product lists on creation, counts them and logs each repeated key
 * once. Without repeats among two or more keys, the component removes itself.
 */
using Hearth;
using RoroZiz.Store;

/// <summary>Reports product keys that the catalogue of the store manager beside it holds more than once; it never changes the catalogue.</summary>
public class StoreCheckerEditor : Behaviour
{
    public List<string> allId = new();
    public List<string> errorList = new();
    public StoreManager? store;

    protected override void OnCreate()
    {
        store = GetComponent<StoreManager>();
        if (store == null) return;
        foreach (var item in store.consumables) allId.Add(item.id);
        foreach (var item in store.nonconsumables) allId.Add(item.id);
        foreach (var item in store.subscriptions) allId.Add(item.id);
        if (allId.Count <= 1) return;

        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string id in allId) seen[id] = seen.GetValueOrDefault(id) + 1;
        // For the keys a, b, a the count of a is 2, and the Contains test keeps its second
        // occurrence out of errorList.
        foreach (string id in allId)
            if (seen[id] > 1 && !errorList.Contains(id)) errorList.Add(id);

        if (errorList.Count == 0)
        {
            // Destroys this component only, leaving the store manager on the same object.
            Destroy(this);
            return;
        }
        foreach (string id in errorList) Log.Error("Найден повторяющийся id inApp - " + id);
    }
}
