using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// Base of a component type with one instance that survives scene changes. A second instance destroys its
/// own scene object when it is created. A derived creation handler calls this one first.
/// </summary>
public class GenericSingletonClass<T> : Behaviour where T : Behaviour, new()
{
    protected static T? instance;

    /// <summary>The live instance; else the first active one in the loaded scenes; else a new one on a new object.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null) instance = SceneObject.FindFirst<T>();
            if (instance == null)
            {
                var obj = new SceneObject(typeof(T).Name);
                var created = obj.AddComponent<T>();
                if (instance == null) instance = created;
            }
            return instance!;
        }
    }

    /// <summary>Whether this component is the registered instance (false for a duplicate being destroyed).</summary>
    protected bool IsTheInstance => ReferenceEquals(instance, this);

    protected override void OnCreate()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        instance = (T)(object)this;
        SceneObject.KeepAcrossScenes();
    }

    internal static void ResetInstanceForTests() => instance = null;
}
