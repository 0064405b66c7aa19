using Glamstride.Desktop.Rendering;
using Raylib_cs;

namespace Glamstride.Tests.Desktop;

public sealed class FontOutlineTests
{
    [Fact]
    public void The_outline_atlas_rings_each_glyph_a_fixed_share_of_the_glyph_size_away_with_round_corners()
    {
        // A 10-pixel square "glyph" in an atlas with room for its outline all round.
        const int size = 64, left = 27, top = 27, side = 10;
        var fill = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref fill, left, top, side, side, Color.White);
        Raylib.ImageFormat(ref fill, PixelFormat.UncompressedGrayAlpha);
        float radius = FontAtlas.AtlasSize * FontAtlas.OutlineWidth;
        try
        {
            var outline = FontAtlas.Outline(fill, [new Rectangle(left, top, side, side)]);
            try
            {
                int Alpha(float x, float y) => Raylib.GetImageColor(outline, (int)x, (int)y).A;
                float right = left + side, middle = top + side / 2f;
                Assert.Equal(255, Alpha(left + 5, middle));                // under the glyph itself
                Assert.True(Alpha(right + radius - 2, middle) > 200);      // on the ring beside a side
                Assert.Equal(0, Alpha(right + radius + 2, middle));        // past it
                // Round at a corner: the ring's diagonal reach is its radius, not the box's corner.
                float diagonal = radius / MathF.Sqrt(2f);
                Assert.True(Alpha(right + diagonal - 1, top + side + diagonal - 1) > 100);
                Assert.Equal(0, Alpha(right + radius - 1, top + side + radius - 1));
            }
            finally { Raylib.UnloadImage(outline); }
        }
        finally { Raylib.UnloadImage(fill); }
    }
}
