using System.Numerics;
using Hearth;
using Hearth.Raylib;
using RL = Raylib_cs.Raylib;

namespace WhiskerHouse.App;

/// <summary>The test scene's text panel, drawn through the renderer's overlay hook (the way the UI draws).</summary>
internal sealed class HearthTestPanel : Behaviour, IOverlayRenderer
{
    public const int PanelX = 20, PanelY = 20, PanelWidth = 560, PanelHeight = 96;

    public int OverlayOrder => 0;

    /// <summary>A camera's texture shown in the bottom-right corner, if set.</summary>
    public RenderTexture? Minimap { get; set; }

    public const int MinimapMargin = 20;

    protected override void OnEnable() => SceneObject.Engine.GetSystem<RaylibRenderer>()?.AddOverlay(this);

    protected override void OnDisable() => SceneObject.Engine.GetSystem<RaylibRenderer>()?.RemoveOverlay(this);

    public void DrawOverlay(RaylibRenderer renderer)
    {
        var font = renderer.Fonts.Default;
        RL.DrawRectangleRounded(new Raylib_cs.Rectangle(PanelX, PanelY, PanelWidth, PanelHeight), 0.2f, 8, new Raylib_cs.Color(255, 255, 255, 235));
        font.Draw(HearthTestScene.PanelTitle, new Vector2(PanelX + 16, PanelY + 12), 30f, new Color(0.08f, 0.08f, 0.12f), bold: true);
        font.Draw(HearthTestScene.PanelLine, new Vector2(PanelX + 16, PanelY + 54), 26f, new Color(0.15f, 0.15f, 0.2f));
        if (Minimap is { } map)
        {
            var tex = renderer.Textures.Get(map, out bool flip);
            float x = renderer.ScreenWidth - map.Width - MinimapMargin, y = renderer.ScreenHeight - map.Height - MinimapMargin;
            var source = new Raylib_cs.Rectangle(0, 0, map.Width, flip ? -map.Height : map.Height);
            RL.DrawTexturePro(tex, source, new Raylib_cs.Rectangle(x, y, map.Width, map.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }
}
