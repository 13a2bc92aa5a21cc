namespace Hearth.UI;

/// <summary>A triangle corner in window pixels with its texture coordinate.</summary>
public readonly record struct UiVertex(float X, float Y, float U, float V);
