using Hearth;

/// <summary>
/// The scene's registry of event sources. Consumers ask it for every registered object that implements
/// an interface and subscribe to those; producers never hold references to their consumers.
/// </summary>
public class EventPlaceContainer : Behaviour
{
    public List<SceneObject?> sceneObjects = new();
    public List<Type> listSubs = new();

    /// <summary>The first T of each registered object, in list order, refilled into <paramref name="list"/>.</summary>
    public List<T> GetEvents<T>(List<T>? list) where T : class => GetEventsFromSource(list, sceneObjects);

    /// <summary>
    /// Empties <paramref name="list"/> (or makes one) and appends the first T of each object of the source;
    /// missing objects and objects without a T are skipped. The same list object is returned.
    /// </summary>
    public static List<T> GetEventsFromSource<T>(List<T>? list, IReadOnlyList<SceneObject?> source) where T : class
    {
        list ??= new List<T>();
        list.Clear();
        for (int i = 0; i < source.Count; i++)
        {
            var obj = source[i];
            if (!HearthObject.Exists(obj)) continue;
            var found = obj!.GetComponent<T>();
            if (found is not null) list.Add(found);
        }
        return list;
    }
}
