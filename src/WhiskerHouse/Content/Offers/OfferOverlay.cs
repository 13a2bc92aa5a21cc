using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>The blocking overlay while a delayed offer is on its way: a shade that takes every click, with a short line.</summary>
internal static class OfferOverlay
{
    /// <summary>Just under the offer windows.</summary>
    public const int SortOrder = OfferWindowTemplate.SortOrder - 1;

    public static void AddTo(SceneObject root)
    {
        var holder = SceneObject.Create("OfferOverlay", root.Transform);
        var canvas = holder.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        holder.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = UiBuild.ReferenceResolution;
            s.MatchWidthOrHeight = 0.5f;
        });
        var shade = UiBuild.FullScreen(canvas, "Shade", new Color(0.05f, 0.04f, 0.08f, 0.45f));
        UiBuild.Text(shade, "Line", new Vector2(0.5f, 0.5f), new Vector2(900, 80), Vector2.Zero, Localizator.GetString("offer_on_its_way"), 44, Color.White, bold: true);
        shade.SceneObject.SetActive(false);
        root.AddComponent<BlockManager>();
        root.AddComponent<BlockView>(v => v.view = shade.SceneObject);
    }
}
