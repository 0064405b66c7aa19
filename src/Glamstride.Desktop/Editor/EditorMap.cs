using Glamstride.Desktop.Pictures;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// The editor's map: the level from above as the level pictures draw it, scrolled to a stretch of
/// the track, with the grid, the selection, the validator's marks and the object being dragged.
/// Drawn on a canvas the window shows; it also turns a click on it back into level coordinates.
/// </summary>
public sealed class EditorMap
{
    public const float Across = 34f, Along = 10f;
    private const int Margin = 30;
    private static readonly Color Paper = Palette.MapPaper, Grid = Color.FromHex("#D9CCE4"), Ink = Palette.MapInk;
    private static readonly Color Selection = Color.FromHex("#1F6FEB"), Mark = Color.FromHex("#E8394D"), Ghost = Color.FromHex("#1F6FEB80");
    private static readonly Color Route = Color.FromHex("#3FBF6FC0");

    private LevelPicture picture = null!;

    public EditorMap(int width, int height)
    {
        Canvas = new Canvas(width, height, Paper);
    }

    public Canvas Canvas { get; private set; }
    /// <summary>The z at the bottom edge of the map.</summary>
    public float Scroll { get; set; }
    public float VisibleLength => (Canvas.Height - 2 * Margin) / Along;

    public void Resize(int width, int height)
    {
        if (width != Canvas.Width || height != Canvas.Height) Canvas = new Canvas(Math.Max(1, width), Math.Max(1, height), Paper);
    }

    /// <summary>Keeps <paramref name="z"/> on the map, scrolling as little as needed.</summary>
    public void Follow(float z)
    {
        if (z < Scroll + 2f) Scroll = MathF.Max(0f, z - 2f);
        else if (z > Scroll + VisibleLength - 2f) Scroll = z - VisibleLength + 2f;
    }

    /// <summary>Places the level on the map as it stands and as scrolled; clicks are read against this.</summary>
    public void Layout(LevelEditor editor)
    {
        var measure = new LevelPicture(editor.Level, editor.Requirement, Across, Along);
        int left = (Canvas.Width - measure.TrackWidth) / 2;
        // The picture puts its far end at its top; shifted so that the scrolled z sits at the bottom.
        int top = Canvas.Height - Margin - (int)MathF.Round((measure.End - Scroll) * Along);
        picture = new LevelPicture(editor.Level, editor.Requirement, Across, Along, left, top);
    }

    public void Draw(LevelEditor editor, (float X, float Z)? dragTo)
    {
        var level = editor.Level;
        Layout(editor);
        Canvas.Fill(0, 0, Canvas.Width, Canvas.Height, Paper);
        for (float z = MathF.Floor(Scroll); z < Scroll + VisibleLength + 2f; z += LevelEditor.GridStep)
        {
            var (_, y) = picture.PixelOf(0f, z);
            Canvas.Fill(0, y, Canvas.Width, 1, Grid);
            if ((int)z % 10 == 0) Canvas.Text(4, y - 6, ((int)z).ToString(System.Globalization.CultureInfo.InvariantCulture), Ink, 2);
        }
        picture.Draw(Canvas);
        DrawRoute(editor.Proof.Route);
        foreach (var (index, _) in editor.Proof.Marks) Ring(level.Objects[index], Mark, 3);
        if (editor.SelectedGroup is { } group)
            foreach (var member in level.Objects.Where(group.Holds)) Ring(member, Selection, 1);
        if (editor.SelectedObject is { } selected)
        {
            Ring(selected, Selection, 2);
            if (dragTo is { } to)
            {
                var (gx, gy) = picture.PixelOf(LevelEditor.SnapX(to.X), LevelEditor.SnapZ(to.Z));
                Canvas.Disc(gx, gy, 8, Ghost);
            }
        }
    }

    // The safe route, three pixels wide so it reads over the pickups.
    private void DrawRoute(IReadOnlyList<(float X, float Z)>? route)
    {
        if (route is null) return;
        for (int i = 1; i < route.Count; i++)
        {
            var (x0, y0) = picture.PixelOf(route[i - 1].X, route[i - 1].Z);
            var (x1, y1) = picture.PixelOf(route[i].X, route[i].Z);
            for (int d = -1; d <= 1; d++) Canvas.Line(x0 + d, y0, x1 + d, y1, Route);
        }
    }

    /// <summary>The level coordinates under a pixel of the map.</summary>
    public (float X, float Z) LevelAt(int px, int py)
    {
        var (x0, y0) = picture.PixelOf(0f, 0f);
        return ((px - x0) / Across, (y0 - py) / Along);
    }

    public (int X, int Y) PixelOf(float x, float z) => picture.PixelOf(x, z);

    private void Ring(LevelObject o, Color colour, int thickness)
    {
        var (px, py) = picture.PixelOf(o.Position.X, o.Position.Z);
        var size = o.SizeOrDefault;
        int w = Math.Max(14, (int)(size.X * Across)), h = Math.Max(14, (int)(size.Z * Along));
        for (int t = 0; t < thickness; t++)
            Canvas.Outline(px - w / 2 - 3 - t, py - h / 2 - 3 - t, w + 6 + 2 * t, h + 6 + 2 * t, colour);
    }
}
