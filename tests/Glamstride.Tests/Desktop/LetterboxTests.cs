using System.Numerics;
using Glamstride.Desktop.Rendering;

namespace Glamstride.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exactly portrait
    [InlineData(1200, 800, 375, 0, 450, 800)]    // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 607, 1080)]  // fullscreen on a landscape monitor
    [InlineData(271, 480, 0, 0, 270, 480)]       // a pixel too wide rounds to whole pixels, never stretched
    public void The_picture_is_the_largest_centred_portrait_area(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal(new PictureArea(x, y, pw, ph), Letterbox.Fit(w, h));
    }

    [Fact]
    public void The_mouse_is_counted_from_the_bottom_left_of_the_picture()
    {
        var area = Letterbox.Fit(1200, 800);

        Assert.Equal(new Vector2(0f, 800f), Letterbox.ToPicture(new Vector2(375f, 0f), area));
        Assert.Equal(new Vector2(225f, 0f), Letterbox.ToPicture(new Vector2(600f, 800f), area));
        Assert.False(Letterbox.Contains(area, new Vector2(100f, 400f)));
        Assert.True(Letterbox.Contains(area, new Vector2(600f, 400f)));
    }
}
