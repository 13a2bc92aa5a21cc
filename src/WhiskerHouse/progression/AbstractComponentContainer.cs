using Hearth;

namespace Mossgrove.Containers;

/// <summary>
/// A shared asset holding the scene component of type T that registered last, so other scenes and windows
/// reach it without a scene search. Only a live component replaces the held one.
/// </summary>
public abstract class AbstractComponentContainer<T> : DataAsset where T : Component
{
    public T? component;

    public T? Component
    {
        get => component;
        set
        {
            if (HearthObject.Exists(value)) component = value;
        }
    }
}
