namespace Hearth;

/// <summary>The world axes about which a body's spin is held at zero.</summary>
[Flags]
public enum RotationFreeze
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
