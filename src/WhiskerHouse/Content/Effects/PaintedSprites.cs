using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// Pictures painted from code in several colours: each layer is a shape (a signed distance over -1..1, y up) in a
/// colour, laid over the ones before with a soft one-pixel edge. Used where one image must show several colours
/// (the emote bubbles); single-colour shapes that a tint colours come from <see cref="SpriteShapes"/>.
/// </summary>
internal static class PaintedSprites
{
    public readonly record struct Layer(Func<Vector2, float> Shape, Color Color);

    public static UiSprite Paint(string name, int size, params Layer[] layers)
    {
        var pixels = new byte[size * size * 4];
        float px = 2f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size * 2f - 1f, 1f - (y + 0.5f) / size * 2f);
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var layer in layers)
                {
                    float coverage = Math.Clamp(0.5f - layer.Shape(p) / px, 0f, 1f) * layer.Color.A;
                    if (coverage <= 0f) continue;
                    // Straight-alpha "over": the new layer covers what lies below by its coverage.
                    float outA = coverage + a * (1f - coverage);
                    r = (layer.Color.R * coverage + r * a * (1f - coverage)) / outA;
                    g = (layer.Color.G * coverage + g * a * (1f - coverage)) / outA;
                    b = (layer.Color.B * coverage + b * a * (1f - coverage)) / outA;
                    a = outA;
                }
                int i = (y * size + x) * 4;
                pixels[i] = Color.ToByte(r);
                pixels[i + 1] = Color.ToByte(g);
                pixels[i + 2] = Color.ToByte(b);
                pixels[i + 3] = Color.ToByte(a);
            }
        return new UiSprite(name, size, size, pixels);
    }
}
