/*
 * Checks which code points GlyphSet.Build returns, first without a folder and then with a
 * temporary one whose text files add to the base set.
 */
using Hearth.Raylib;

namespace WhiskerHouse.PlayTests.Backend;

public sealed class GlyphSetTests
{
    [Fact]
    public void The_base_set_covers_latin_cyrillic_and_the_rouble_sign()
    {
        var set = GlyphSet.Build();
        foreach (char c in "AZaz09ÄéñŁЁёЖжЯя₽«»—…№")
            Assert.Contains((int)c, set);
        // The comparison is ordered, so the set must come back ascending and without duplicates.
        Assert.Equal(set.OrderBy(c => c).Distinct(), set);
    }

    [Fact]
    public void Characters_of_the_text_assets_are_added()
    {
        var folder = Path.Combine(Path.GetTempPath(), "glyphset-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "nested"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "nested", "loc.xml"), "<t>Ελληνικά 中文</t>");
            // Capital omega does not occur in loc.xml, so finding it would mean the image was read
            // as text.
            File.WriteAllText(Path.Combine(folder, "image.png"), "Ω");
            var set = GlyphSet.Build(folder);
            Assert.Contains((int)'λ', set);
            Assert.Contains((int)'中', set);
            Assert.DoesNotContain((int)'Ω', set); // not a text file
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
