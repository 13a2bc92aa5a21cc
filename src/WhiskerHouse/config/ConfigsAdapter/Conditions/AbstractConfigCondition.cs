using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>A condition of a group: it answers by calling exactly one of success (with a path suffix) or failure.</summary>
public abstract class AbstractConfigCondition : DataAsset
{
    /// <summary>Answers at once: success with a suffix, or failure with whether the condition could not run at all.</summary>
    public abstract void Execute(Action<string> success, Action<bool> failure);
}
