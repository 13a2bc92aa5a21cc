using System.Numerics;

namespace Hearth.Raylib;

/// <summary>Conversions between Hearth's values and raylib's.</summary>
public static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    /// <summary>
    /// System.Numerics matrices act on row vectors (translation in the last row); raylib reads the
    /// same memory as column-major, so a matrix crosses over transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 ToVector3(this Color c) => new(c.R, c.G, c.B);
}
