/*
 * Checks the pictures drawn of levels: one map drawn straight from a small template onto a canvas,
 * and the map and sheet made from the shipped level library. The first test turns track positions
 * into pixels and compares the colours found there. The second saves both images as PNGs in a
 * temporary folder and reads them back, which covers drawing, encoding and decoding together.
 */
using System.Numerics;
using Glamstride.Desktop.Pictures;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;
using Glamstride.Tests.Levels;
using Glamstride.Tests.Platform;

namespace Glamstride.Tests.Desktop;

public class LevelPictureTests
{
    /// <summary>
    /// Pixels per track unit, sideways and lengthwise. At maps x from the centre line and z up from
    /// the bottom edge, so x -1.2, z 14 lands 24 pixels left of centre and 70 above the bottom.
    /// </summary>
    private const float Across = 20f, Along = 5f;

    [Fact]
    public void A_map_shows_the_fan_across_the_track_and_rings_the_pieces_the_stage_counts_in_their_colour()
    {
        var template = LevelFixtures.Small();
        var picture = new LevelPicture(template, LevelFixtures.TwoTops, Across, Along);
        var canvas = new Canvas(picture.TrackWidth, picture.TrackHeight, Color.White);
        picture.Draw(canvas);
        (int X, int Y) At(float x, float z) => ((int)MathF.Round((x + picture.TrackWidth / 2f / Across) * Across), (int)MathF.Round(picture.TrackHeight - z * Along));

        var fan = At(0.6f, 10f);
        Assert.Equal(Color.FromHex("#6F8FB3"), canvas[fan.X, fan.Y]);
        // A counted top: its material's colour inside, a dark ring around; the shoe (not asked) has no ring.
        var top = At(-1.2f, 14f);
        Assert.Equal(WardrobePalette.Of(1).Base, canvas[top.X, top.Y]);
        // The ring is sampled 8 pixels left of the centre: 0.3 × 20 gives a radius of 6, and 2
        // more step outside the coloured inside.
        Assert.Equal(Color.FromHex("#3A2E48"), canvas[top.X - (int)(0.3f * Across) - 2, top.Y]);
        var shoe = At(1.2f, 16f);
        Assert.NotEqual(Color.FromHex("#3A2E48"), canvas[shoe.X - (int)(0.3f * Across) - 2, shoe.Y]);
        // The car's road is drawn only a little past the car: the picture ends well before the template does.
        Assert.True(picture.TrackHeight < template.Length * Along * 0.8f);
    }

    [Fact]
    public void The_map_and_the_sheet_of_the_shipped_levels_are_written_as_pngs_that_read_back()
    {
        var library = new LevelLoader(new MemoryLog()).LoadSets(LevelLoader.DefaultDirectory);
        using var dir = new TempDir();
        var map = LevelPictures.Map(library, 0, 7);
        string mapPath = Path.Combine(dir.Path, "map.png");
        map.SavePng(mapPath);
        var read = PngPicture.Read(mapPath);
        Assert.Equal((map.Width, map.Height), (read.Width, read.Height));
        Assert.Equal(Rgb(map[map.Width / 2, map.Height - 60]), read.Rgb(map.Width / 2, map.Height - 60));

        var sheet = LevelPictures.Sheet(library);
        string sheetPath = Path.Combine(dir.Path, "sheet.png");
        sheet.SavePng(sheetPath);
        Assert.Equal(sheet.Height, PngPicture.Read(sheetPath).Height);
        Assert.True(sheet.Width > sheet.Height / 5, "a row of cells per set, not one long strip");
    }

    /// <summary>
    /// Packs the channels as 0xRRGGBB to match what the PNG reader returns; alpha is left out of
    /// the comparison.
    /// </summary>
    private static int Rgb(Color c) => c.R << 16 | c.G << 8 | c.B;
}
