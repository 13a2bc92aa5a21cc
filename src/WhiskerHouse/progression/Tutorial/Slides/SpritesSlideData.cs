/*
 * Holds sprite sets indexed by slide number, which ImagesSwitcher reads; within a set, the
 * position picks the image slot.
 */
using Hearth;
using Hearth.UI;

namespace Brindlewood.Tutorial;

/// <summary>The pictures of each slide.</summary>
public class SpritesSlideData : DataAsset
{
    public sealed record SpritesCollection
    {
        public UiSprite?[] sprites = [];
        public UiSprite?[] Sprites => sprites;
    }

    public SpritesCollection[] spritesCollection = [];
    public SpritesCollection[] SpritesColliection => spritesCollection;
}
