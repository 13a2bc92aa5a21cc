using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// Screen pixels and canvas units for the screen-space markers: they measure in pixels and place their icons in
/// the units of their canvas, so they work at any window size.
/// </summary>
internal static class ScreenSpace
{
    /// <summary>Pixels per canvas unit of an element at its last layout (1 before any layout).</summary>
    public static Vector2 PixelsPerUnit(UiRect? rect)
    {
        var s = rect?.ScreenScale ?? Vector2.One;
        return new Vector2(s.X > 0f ? s.X : 1f, s.Y > 0f ? s.Y : 1f);
    }

    /// <summary>Half the screen in whole pixels, as the markers measure it.</summary>
    public static Vector2 Centre(Engine engine) => new(engine.Screen.Width / 2, engine.Screen.Height / 2);

    /// <summary>Whether a point lies behind the player camera, measured from the main camera as the markers do.</summary>
    public static bool Behind(Camera camera, Vector3 point) =>
        Vector3.Dot(camera.Transform.Forward, point - (Camera.Main ?? camera).Transform.Position) < 0f;
}
