/*
 * Orders levels by rising severity, which sinks rely on when they test for >= Error.
 */
namespace Hearth;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
