/*
 * Checks that colour text is parsed into exact float channels or refused with false, and that
 * blending and byte conversion stay within range. Two parsers are covered: one for six or eight
 * hex digits, and a wider one that also takes short forms and names.
 */
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Alpha comes last and is 1 when left out. Hex 80 is 128, hence 128 / 255 and not 0.5.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128f / 255f)]
    public void Hex_colours_parse_with_or_without_alpha(string hex, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(hex, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGHHII")]
    public void Malformed_hex_is_refused(string? hex) => Assert.False(Color.TryParseHex(hex, out _));

    /// <summary>
    /// In the short forms each digit is doubled, so the final 8 of #F008 becomes 88, which is 136.
    /// Names match in any letter case.
    /// </summary>
    [Theory]
    [InlineData("#F00", 1f, 0f, 0f, 1f)]
    [InlineData("#F008", 1f, 0f, 0f, 136f / 255f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("TEAL", 0f, 0.5f, 0.5f, 1f)]
    [InlineData("teal", 0f, 0.5f, 0.5f, 1f)]
    [InlineData("Gold", 1f, 215f / 255f, 0f, 1f)]
    [InlineData("SKYBLUE", 135f / 255f, 206f / 255f, 235f / 255f, 1f)]
    [InlineData("clear", 0f, 0f, 0f, 0f)]
    public void Html_colours_parse_from_three_four_six_or_eight_digits_or_a_name(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("summer")]
    public void Malformed_html_colours_are_refused(string? text) => Assert.False(Color.TryParseHtml(text, out _));

    [Fact]
    public void Lerp_clamps_and_bytes_round()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        // 0.5 * 255 is 127.5, which must round up to 128 and not be cut to 127. Values outside 0
        // to 1 clamp to 0 or 255.
        Assert.Equal(128, Color.ToByte(0.5f));
        Assert.Equal(255, Color.ToByte(1.7f));
        Assert.Equal(0, Color.ToByte(-1f));
    }
}
