namespace TibUtils;

public static class Extensions
{
    /// <summary>Runs the action on every element, in sequence order.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in source) action(item);
    }
}
