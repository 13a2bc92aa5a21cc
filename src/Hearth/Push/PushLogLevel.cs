namespace Hearth;

/// <summary>How much the push service writes to the log or shows as alerts.</summary>
public enum PushLogLevel
{
    None = 0,
    Fatal = 1,
    Error = 2,
    Warn = 3,
    Info = 4,
    Debug = 5,
    Verbose = 6,
}
