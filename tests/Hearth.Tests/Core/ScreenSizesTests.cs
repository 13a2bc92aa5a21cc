/*
 * Checks the list of window sizes offered for a monitor: none exceeds it, and its own size comes
 * last.
 */
namespace Hearth.Tests.Core;

public sealed class ScreenSizesTests
{
    [Fact]
    public void Only_window_sizes_that_fit_the_monitor_are_offered_with_the_monitor_itself_largest_last()
    {
        var sizes = ScreenState.SizesFitting(1600, 1000);

        Assert.All(sizes, s => Assert.True(s.Width <= 1600 && s.Height <= 1000));
        Assert.Contains((1280, 720), sizes);
        Assert.DoesNotContain((1920, 1080), sizes);
        Assert.Equal((1600, 1000), sizes[^1]);
    }

    [Fact]
    public void A_common_monitor_size_is_listed_once()
    {
        var sizes = ScreenState.SizesFitting(1920, 1080);
        // This size is both a common one and the monitor's own, so adding both without a check
        // would list it twice.
        Assert.Single(sizes, s => s == (1920, 1080));
    }
}
