namespace Hearth.Raylib;

/// <summary>
/// Draws 2D over the finished 3D frame (the UI, consoles, debug text). Overlays draw in ascending
/// <see cref="OverlayOrder"/>, in raylib's screen coordinates (pixels from the top-left corner), between
/// the scene and the end of the frame. Register with <see cref="RaylibRenderer.AddOverlay"/>.
/// </summary>
public interface IOverlayRenderer
{
    int OverlayOrder { get; }

    void DrawOverlay(RaylibRenderer renderer);
}
