using Hearth.UI;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib.UI;

/// <summary>
/// Puts the engine's UI in the window: before each frame it passes the typed characters to the UI, and it draws the UI's draw list over the finished 3D frame.
/// </summary>
public sealed class RaylibUiOverlay : EngineSystem, IOverlayRenderer, IDisposable
{
    private readonly RaylibUiRenderer drawer = new();
    private readonly char[] typed = new char[64];
    private DeviceUiInput? input;

    /// <summary>After the input devices, before the UI routes the pointer.</summary>
    public override int Order => 50;

    /// <summary>The UI goes above other overlays such as debug text.</summary>
    public int OverlayOrder => 1000;

    public RaylibUiRenderer Drawer => drawer;

    /// <summary>Adds the overlay to an engine drawn by a Raylib renderer and feeds the UI from the input devices.</summary>
    public static RaylibUiOverlay Install(Engine engine, RaylibRenderer renderer)
    {
        var overlay = engine.GetSystem<RaylibUiOverlay>() ?? engine.AddSystem(new RaylibUiOverlay());
        overlay.input = DeviceUiInput.Install(engine);
        renderer.RemoveOverlay(overlay);
        renderer.AddOverlay(overlay);
        return overlay;
    }

    public override void BeforeFrame()
    {
        int n = 0;
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (n < typed.Length && c <= 0xFFFF) typed[n++] = (char)c;
        input?.SetTypedText(typed.AsSpan(0, n));
    }

    public void DrawOverlay(RaylibRenderer renderer) => drawer.Draw(UiSystem.Of(Engine).DrawList, renderer.Textures);

    public void Dispose() => drawer.Dispose();
}
