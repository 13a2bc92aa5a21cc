namespace Hearth;

/// <summary>Receives every engine log line; sinks may be called from any thread.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
