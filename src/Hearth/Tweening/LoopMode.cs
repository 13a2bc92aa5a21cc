namespace Hearth;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopMode
{
    /// <summary>Jump back to the start.</summary>
    Restart,

    /// <summary>Run backwards, then forwards again.</summary>
    PingPong,
}
