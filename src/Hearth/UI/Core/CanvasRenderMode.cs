namespace Hearth.UI;

/// <summary>
/// How a canvas is placed: over everything, or in front of the camera (drawn over the 3D scene but under
/// every overlay canvas).
/// </summary>
public enum CanvasRenderMode
{
    ScreenOverlay = 0,
    CameraSpace = 1,
}
