/*
 * Checks that Utf8TextCache reuses its bytes for repeated text and drops entries that go unused
 * while EndFrame calls pass.
 */
using System.Text;
using Hearth.Raylib;

namespace WhiskerHouse.PlayTests.Backend;

public sealed class Utf8TextCacheTests
{
    [Fact]
    public void Steady_text_is_converted_once_and_ends_in_a_zero_byte()
    {
        var cache = new Utf8TextCache();
        string text = "Рыбка 100 ₽";
        var first = cache.Get(text);
        Assert.Same(first, cache.Get(text));
        Assert.Equal(0, first[^1]);
        Assert.Equal(text, Encoding.UTF8.GetString(first, 0, first.Length - 1));

        // The text is already cached here, so even the first of the 1000 rounds must allocate
        // nothing.
        Assert.Equal(0, AllocationProbe.Measure(() => { cache.Get(text); cache.EndFrame(); }, warmup: 0, repeats: 1000));
    }

    [Fact]
    public void Text_not_drawn_for_a_while_is_forgotten()
    {
        var cache = new Utf8TextCache();
        string steady = "steady", once = new string('x', 3);
        cache.Get(once);
        // Only "steady" is asked for again between the 1300 frame ends, so it alone remains.
        for (int i = 0; i < 1300; i++) { cache.Get(steady); cache.EndFrame(); }
        Assert.Equal(1, cache.Count);
    }
}
