using Hearth;

namespace WhiskerHouse;

/// <summary>The sofa's fabric once torn: darker, with pale claw scratches and loose threads drawn from code.</summary>
internal static class TornFabric
{
    public const string MaterialName = SofaController.FabricName + "_podrano";
    private const int Size = 128;

    public static Material Material(Color fabric) => new(HouseBuilder.Shade(fabric, 0.7f), MaterialName)
    {
        Texture = Scratches(),
        TextureTiling = new System.Numerics.Vector2(2f, 2f),
    };

    private static ImageTexture Scratches()
    {
        var tex = new ImageTexture(Size, Size, "TornFabric");
        var weave = new Color(0.85f, 0.85f, 0.85f);
        tex.Fill(weave);
        // A woven look: every fourth row and column a little darker.
        for (int i = 0; i < Size; i += 4)
            for (int j = 0; j < Size; j++)
            {
                tex.SetPixel(i, j, new Color(0.75f, 0.75f, 0.75f));
                tex.SetPixel(j, i, new Color(0.78f, 0.78f, 0.78f));
            }
        var random = new Random(27);
        var scratch = new Color(1f, 0.97f, 0.9f);
        var shadow = new Color(0.35f, 0.33f, 0.32f);
        for (int set = 0; set < 6; set++)
        {
            // Three parallel claw marks per set, each a pale line with a dark edge.
            float x0 = random.Next(Size), y0 = random.Next(Size);
            float dx = 0.35f + (float)random.NextDouble() * 0.3f, dy = 1f;
            int length = 30 + random.Next(30);
            for (int claw = 0; claw < 3; claw++)
                for (int s = 0; s < length; s++)
                {
                    int x = (int)(x0 + claw * 6 + s * dx) % Size, y = (int)(y0 + s * dy) % Size;
                    tex.SetPixel(x, y, scratch);
                    tex.SetPixel((x + 1) % Size, y, scratch);
                    tex.SetPixel((x + 2) % Size, y, shadow);
                }
        }
        tex.Apply();
        return tex;
    }
}
