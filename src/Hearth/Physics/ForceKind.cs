namespace Hearth;

/// <summary>How <see cref="Body.AddForce"/> reads its vector.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons, applied over the next physics step (divided by the mass).</summary>
    Force,
    /// <summary>An acceleration applied over the next physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A change of momentum, applied at once (divided by the mass).</summary>
    Impulse,
    /// <summary>A change of velocity, applied at once.</summary>
    VelocityChange,
}
