/*
 * Feeds GrabScreen.Readable seconds and milliseconds: 1:299 is cut to 1.2s, not rounded, 2:50
 * counts as 50 ms, and other text returns unchanged.
 */
using Quarvel.Content.Screens.Bosses;

namespace Quarvel.Content.Tests.Screens;

public sealed class GrabScreenTests
{
    [Theory]
    [InlineData("1:299", "1.2s")]
    [InlineData("2:50", "2.0s")]
    [InlineData("0:999", "0.9s")]
    [InlineData("0:0", "0.0s")]
    [InlineData("odd", "odd")]
    public void The_grab_s_time_left_reads_as_seconds_not_as_a_clock(string told, string shown) =>
        Assert.Equal(shown, GrabScreen.Readable(told));
}
