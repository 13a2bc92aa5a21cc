/*
 * Lets a check report its result by invoking the callback it is given, while the concrete check
 * decides in OnStart what to test.
 */
using Hearth;

namespace RoroZiz.Store;

/// <summary>Base of the store manager's pre-initialisation checks.</summary>
public abstract class AbstractCheckable : Behaviour, ICheckable
{
    public virtual void OnFailure(Action failure) => failure?.Invoke();

    public virtual void OnFinish(Action success) => success?.Invoke();

    public abstract void OnStart(Action success, Action failure);
}
