/*
 * Draws level templates onto canvases through LevelPicture, which supplies the drawing and the
 * pixel size of each track. Both entry points work in two passes: a picture is built only to be
 * measured, then a second one is built at the position worked out from that size and drawn. Sets
 * are counted from 0 and stages from 1, in the arguments, the outfit lookups and the labels alike.
 */
using System.Globalization;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene;

namespace Glamstride.Desktop.Pictures;

/// <summary>
/// The designer's view of the shipped levels: one template as a large map, or every template of
/// every set side by side on a contact sheet, a row of cells per set.
/// </summary>
public static class LevelPictures
{
    private const float MapAcross = 30f, MapAlong = 6f;
    private const int MapMargin = 44, MapHeader = 64, RulerStep = 20;
    private const float SheetAcross = 7f;
    private const int SheetCellHeight = 560, SheetColumns = 19, SheetGap = 10, SheetLabel = 14, SheetRowLabel = 16;

    private static readonly Color Paper = Palette.MapPaper, Ink = Palette.MapInk, Faint = Color.FromHex("#A898B8");

    public static Canvas Map(LevelLibrary library, int set, int stage)
    {
        // The stage is one-based, so stage 1 reads index 0; a set or stage outside the library
        // fails here, before anything is drawn.
        var loaded = library.Sets[set][stage - 1];
        var requirement = OutfitRequirements.For(stage, set);
        var measure = new LevelPicture(loaded.Template, requirement, MapAcross, MapAlong);
        // At least 420 pixels wide, so a narrow track still leaves room for the header lines; the
        // track is then centred in that width.
        int width = Math.Max(measure.TrackWidth + 2 * MapMargin, 420);
        var canvas = new Canvas(width, measure.TrackHeight + MapHeader + MapMargin, Paper);
        int left = (width - measure.TrackWidth) / 2;
        var picture = new LevelPicture(loaded.Template, requirement, MapAcross, MapAlong, left, MapHeader);
        picture.Draw(canvas);

        canvas.Text(8, 8, string.Create(CultureInfo.InvariantCulture, $"set {set} stage {stage}  {loaded.File}"), Ink, 2);
        canvas.Text(8, 26, RequirementText(requirement), Ink, 2);
        canvas.Text(8, 44, picture.MarkerNote(), Faint, 2);
        for (int z = 0; z * MapAlong < measure.TrackHeight; z += RulerStep)
        {
            // Track distance grows upwards while y grows downwards, so marks are measured back
            // from the track's bottom edge: z = 20 lies 20 * 6 = 120 pixels above it.
            int y = MapHeader + measure.TrackHeight - (int)(z * MapAlong);
            canvas.Fill(left - 10, y, 6, 1, Faint);
            canvas.Text(4, y - 2, z.ToString(CultureInfo.InvariantCulture), Faint);
        }
        return canvas;
    }

    public static Canvas Sheet(LevelLibrary library)
    {
        // The fallback of 1 keeps Max from throwing on a library without templates and gives the
        // next line a divisor.
        float longest = library.Sets.SelectMany(s => s).Select(t => LevelPicture.PlayedLength(t.Template)).DefaultIfEmpty(1f).Max();
        // One scale serves the whole sheet, so lengths compare across cells: if the longest is
        // 280, each unit gets 2 pixels and that level fills the 560.
        float along = SheetCellHeight / longest;
        int cellWidth = library.Sets.SelectMany(s => s).Select(t => new LevelPicture(t.Template, null, SheetAcross, along).TrackWidth).DefaultIfEmpty(30).Max() + SheetGap;
        int rowHeight = SheetRowLabel + SheetCellHeight + SheetLabel + SheetGap;
        // Rounds up to whole rows of 19: 19 templates take one row, 20 take two. An empty set
        // still counts as one, matching the row++ that ends each set's turn below.
        int rows = library.Sets.Sum(s => Math.Max(1, (s.Count + SheetColumns - 1) / SheetColumns));
        var canvas = new Canvas(SheetGap + SheetColumns * cellWidth, rows * rowHeight + SheetGap, Paper);

        int row = 0;
        for (int set = 0; set < library.Sets.Count; set++)
        {
            var templates = library.Sets[set];
            for (int i = 0; i < templates.Count; i++)
            {
                if (i % SheetColumns == 0)
                {
                    // Only wraps within a set; the step to the next set's first row comes after
                    // the inner loop.
                    if (i > 0) row++;
                    canvas.Text(SheetGap, row * rowHeight + SheetGap, string.Create(CultureInfo.InvariantCulture, $"set {set}  {StageSets.DebugLabel(set)}"), Ink, 2);
                }
                int x = SheetGap + i % SheetColumns * cellWidth, y = row * rowHeight + SheetGap + SheetRowLabel;
                // Built for its track size alone; the centred, bottom-aligned cell below is the
                // one drawn.
                var picture = new LevelPicture(templates[i].Template, OutfitRequirements.For(i + 1, set), SheetAcross, along, x, y + SheetCellHeight);
                // Each cell is drawn from its own bottom edge up, so short levels line up at their start.
                var cell = new LevelPicture(templates[i].Template, OutfitRequirements.For(i + 1, set), SheetAcross, along, x + (cellWidth - SheetGap - picture.TrackWidth) / 2, y + SheetCellHeight - picture.TrackHeight);
                cell.Draw(canvas);
                canvas.Text(x, y + SheetCellHeight + 3, (i + 1).ToString(CultureInfo.InvariantCulture), Ink, 2);
            }
            row++;
        }
        return canvas;
    }

    private static string RequirementText(OutfitRequirement? r) => r is null
        ? "no outfit asked"
        : string.Create(CultureInfo.InvariantCulture,
            $"top {Slot(r.Top)}  bottom {Slot(r.Bottom)}  shoes {Slot(r.Shoes)}");

    /// <summary>
    /// Two pieces of model 3 in material 1 read "2x m3 c1".
    /// </summary>
    private static string Slot(SlotRequirement s) => string.Create(CultureInfo.InvariantCulture, $"{s.Pieces}x m{s.Model} c{s.Material}");
}
