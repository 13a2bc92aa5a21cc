namespace AnalyticsManager;

/// <summary>The analytics module's parameterless notification.</summary>
public delegate void EmptyEventHandler();
