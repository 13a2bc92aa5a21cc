namespace NativePlugins;

/// <summary>One call the analytics stand-in received: when (UTC), which method, the event or property name and its data.</summary>
public sealed record AnalyticsCall(DateTime Utc, string Method, string Name, IReadOnlyList<KeyValuePair<string, string>> Data);
