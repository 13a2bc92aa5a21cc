namespace Hearth;

/// <summary>What a camera does with its viewport before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Fill with the clear colour and reset depth.</summary>
    Color,
    /// <summary>Keep what earlier cameras drew, reset depth (overlays such as a held item).</summary>
    DepthOnly,
    /// <summary>Draw over everything as it is.</summary>
    Nothing,
}
