/*
 * Checks the pixel layout of a texture held in memory, its behaviour at the edges and its size
 * rule. Pixel writes change the bytes directly, and Apply then raises the version number.
 */
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class ImageTextureTests
{
    [Fact]
    public void Pixels_are_rgba_rows_from_the_top_and_apply_bumps_the_version()
    {
        var tex = new ImageTexture(3, 2);
        tex.SetPixel(2, 1, new Color(1f, 0.5f, 0f, 0.25f));
        // Row 1 of a picture 3 wide, column 2: (3 + 2) * 4 = 20, so the pixel fills bytes 20 to
        // 23.
        int at = (1 * 3 + 2) * 4;
        Assert.Equal([255, 128, 0, 64], tex.Pixels[at..(at + 4)]);
        Assert.Equal(Color.FromBytes(255, 128, 0, 64), tex.GetPixel(2, 1));

        int before = tex.Version;
        tex.Apply();
        Assert.Equal(before + 1, tex.Version);
    }

    [Fact]
    public void Writes_outside_the_picture_are_ignored_and_reads_are_clear()
    {
        var tex = new ImageTexture(2, 2);
        tex.SetPixel(-1, 0, Color.White);
        // Row 2 is one past the last row of a picture 2 high.
        tex.SetPixel(0, 2, Color.White);
        Assert.All(tex.Pixels, b => Assert.Equal(0, b));
        Assert.Equal(Color.Clear, tex.GetPixel(5, 5));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    public void A_texture_needs_a_positive_size(int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ImageTexture(w, h));
}
