namespace Hearth;

/// <summary>What a transform clip does at its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Stop on the last pose.</summary>
    Once,
    Loop,
    /// <summary>Play backwards to the start, then forwards again.</summary>
    PingPong,
    /// <summary>Hold the last pose and keep reporting that it plays.</summary>
    ClampForever,
}
