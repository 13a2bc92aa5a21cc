using System.Numerics;
using Hearth;
using Hearth.UI;

namespace UICalculations;

/// <summary>
/// Screen tests of UI rectangles. The UI is laid out on the screen, so a rectangle's corners are already
/// screen points (pixels, y up) whichever camera is named; the screen rectangle includes its lower edges
/// and excludes its upper ones.
/// </summary>
public static class ScreenRenderExtensions
{
    public static bool IsFullyVisibleFrom(this UiRect rectTransform, Camera? camera) => CountCornersOnScreen(rectTransform) == 4;

    public static bool IsVisibleFrom(this UiRect rectTransform, Camera? camera) => CountCornersOnScreen(rectTransform) > 0;

    /// <summary>The rectangle in screen space measured from the top edge, its size scaled by its scale on the screen.</summary>
    public static ScreenRect RectTransformToScreenSpace(this UiRect transform)
    {
        var size = transform.Size * transform.ScreenScale;
        var position = transform.ScreenPivot;
        return new ScreenRect(
            position.X - size.X * transform.Pivot.X,
            Screen.Height - position.Y - size.Y * (1f - transform.Pivot.Y),
            size.X, size.Y);
    }

    /// <summary>Whether the point lies within the anchored position ± half the size, edges included.</summary>
    public static bool IsPointInRect(UiRect rt, Vector2 point)
    {
        var p = rt.AnchoredPosition;
        var s = rt.Size;
        return point.X >= p.X - s.X / 2f && point.X <= p.X + s.X / 2f
            && point.Y >= p.Y - s.Y / 2f && point.Y <= p.Y + s.Y / 2f;
    }

    private static int CountCornersOnScreen(UiRect rect)
    {
        var r = rect.ScreenRect;
        float w = Screen.Width, h = Screen.Height;
        int count = 0;
        if (OnScreen(r.X, r.Y, w, h)) count++;
        if (OnScreen(r.X, r.YMax, w, h)) count++;
        if (OnScreen(r.XMax, r.YMax, w, h)) count++;
        if (OnScreen(r.XMax, r.Y, w, h)) count++;
        return count;
    }

    private static bool OnScreen(float x, float y, float width, float height) => x >= 0 && x < width && y >= 0 && y < height;
}
