using Glamstride.Desktop.Hosting;

namespace Glamstride.Tests.Desktop;

public class FrameRateMeterTests
{
    [Theory]
    [InlineData(1 / 60.0, 60, 0)]      // on time
    [InlineData(1.4 / 60.0, 60, 0)]    // late within the slack: pacing jitter
    [InlineData(1.6 / 60.0, 60, 1)]    // one refresh went by without a picture
    [InlineData(2.0 / 60.0, 60, 1)]
    [InlineData(0.1, 60, 5)]           // a 100 ms hitch
    [InlineData(0.1, 30, 2)]
    [InlineData(0.002, 60, 0)]         // faster than the rate
    public void A_frame_misses_the_refreshes_it_left_without_a_new_picture(double seconds, int fps, int missed) =>
        Assert.Equal(missed, FrameRateMeter.Missed(seconds, fps));
}
