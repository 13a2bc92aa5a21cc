namespace Hearth.Input;

/// <summary>The composites a binding can be, with the part names each takes.</summary>
internal enum InputCompositeKind
{
    None,
    /// <summary>"2DVector": parts "up", "down", "left", "right" make one vector.</summary>
    Vector2D,
    /// <summary>"1DAxis": parts "negative" and "positive" make one axis.</summary>
    Axis1D,
}
