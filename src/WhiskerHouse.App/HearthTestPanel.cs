/*
 * Draws a fixed panel with two lines of text, plus an optional minimap, over the rendered scene.
 * The component registers with the Raylib renderer while it is enabled, and the renderer reaches
 * it through DrawOverlay.
 */
using System.Numerics;
using Hearth;
using Hearth.Raylib;

namespace WhiskerHouse.App;

/// <summary>The test scene's text panel, drawn through the renderer's overlay hook (the way the UI draws).</summary>
internal sealed class HearthTestPanel : Behaviour, IOverlayRenderer
{
    public const int PanelX = 20, PanelY = 20, PanelWidth = 560, PanelHeight = 96;

    public int OverlayOrder => 0;

    /// <summary>A camera's texture shown in the bottom-right corner, if set.</summary>
    public RenderTexture? Minimap { get; set; }

    public const int MinimapMargin = 20;

    private static readonly Color PanelColour = new(1f, 1f, 1f, 235f / 255f);

    /// <summary>
    /// If the engine has no Raylib renderer, nothing is registered and the panel is simply not
    /// drawn.
    /// </summary>
    protected override void OnEnable() => SceneObject.Engine.GetSystem<RaylibRenderer>()?.AddOverlay(this);

    protected override void OnDisable() => SceneObject.Engine.GetSystem<RaylibRenderer>()?.RemoveOverlay(this);

    public void DrawOverlay(RaylibRenderer renderer)
    {
        var font = renderer.Fonts.Default;
        renderer.DrawRoundedRectangle(PanelX, PanelY, PanelWidth, PanelHeight, 0.2f, PanelColour);
        font.Draw(HearthTestScene.PanelTitle, new Vector2(PanelX + 16, PanelY + 12), 30f, new Color(0.08f, 0.08f, 0.12f), bold: true);
        font.Draw(HearthTestScene.PanelLine, new Vector2(PanelX + 16, PanelY + 54), 26f, new Color(0.15f, 0.15f, 0.2f));
        if (Minimap is { } map)
        {
            // Anchored to the current screen size: on a 1280 x 720 screen, a 200 x 200 map has its
            // top-left corner at (1060, 500).
            renderer.DrawTexture(map, renderer.ScreenWidth - map.Width - MinimapMargin, renderer.ScreenHeight - map.Height - MinimapMargin);
        }
    }
}
