namespace Hearth;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace, DateTime TimeUtc);
