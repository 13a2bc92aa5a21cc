namespace WhiskerHouse.PlayTests.Support;

/// <summary>Colour tests on screenshot pixels, with messages that say where and what was found.</summary>
public static class Pixels
{
    public static int Luma((byte R, byte G, byte B, byte A) p) => (p.R * 299 + p.G * 587 + p.B * 114) / 1000;

    /// <summary>Asserts the pixel's channels satisfy the test, reporting the pixel when not.</summary>
    public static void AssertAt(PngImage image, int x, int y, string what, Func<int, int, int, bool> test)
    {
        var p = image[x, y];
        Assert.True(test(p.R, p.G, p.B), $"Expected {what} at ({x}, {y}) but found RGB({p.R}, {p.G}, {p.B}).");
    }

    /// <summary>Counts pixels of a rectangle (y from the top) whose luma passes the test.</summary>
    public static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<int, bool> lumaTest)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (lumaTest(Luma(image[x, y]))) n++;
        return n;
    }

    /// <summary>Counts pixels of a rectangle (y from the top) whose channels pass the test.</summary>
    public static int CountColour(PngImage image, int x0, int y0, int x1, int y1, Func<int, int, int, bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = image[x, y];
                if (test(p.R, p.G, p.B)) n++;
            }
        return n;
    }

    /// <summary>Counts the gold pixels of a rectangle (the game's price and balance texts).</summary>
    public static int CountGold(PngImage image, int x0, int y0, int x1, int y1) =>
        CountColour(image, x0, y0, x1, y1, (r, g, b) => r > 200 && g > 150 && b < 140);

    public static int DistinctColours(PngImage image)
    {
        var set = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var p = image[x, y];
                set.Add(p.R << 16 | p.G << 8 | p.B);
            }
        return set.Count;
    }
}
