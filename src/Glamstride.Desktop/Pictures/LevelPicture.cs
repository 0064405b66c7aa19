/*
 * Turns a level template into a plan view on a Canvas, mapping level units to pixels with separate
 * scales across and along the track. The constructor settles how far and how wide the picture
 * reaches, and TrackWidth and TrackHeight give the size that needs, not counting the left and top
 * offsets. Draw then paints in layers: track pieces, lane lines, objects by their draw order, and
 * the car on top. Everything is placed through X and Z, which PixelOf also exposes, so marks made
 * by a caller line up with the drawing. Nothing changes after construction, so one instance can be
 * drawn more than once.
 */
using System.Globalization;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;
using Glamstride.Game.Scene;

namespace Glamstride.Desktop.Pictures;

/// <summary>
/// One level template drawn from above, the start at the bottom: the track and its lanes, the
/// pickups in their garment's shape and material's colour (ringed when they count for the stage),
/// fans, drops, ramps, rinks, keys, zones, the finish and the first stretch of the car's road.
/// </summary>
public sealed class LevelPicture
{
    /// <summary>
    /// The distance between lane lines, which Draw puts at -1.2, 0 and 1.2.
    /// </summary>
    private const float Lane = 1.2f;
    // Of the car's road only this much is drawn; the markers beyond it are listed instead.
    private const float RoadShown = 14f;
    /// <summary>
    /// Keeps a template with narrow pieces, or none, at least 4.8 units wide.
    /// </summary>
    private const float MinHalfWidth = 2.4f;

    private static readonly Color Background = Palette.MapPaper;
    private static readonly Color Runway = Color.FromHex("#E4D9EC"), RunwayLow = Color.FromHex("#CFC2DD"), LaneLine = Color.FromHex("#C8B8D6");
    private static readonly Color RampLow = Color.FromHex("#FFC9A3"), RampHigh = Color.FromHex("#F08A4B");
    private static readonly Color Hole = Color.FromHex("#2B2440"), Rink = Palette.Rink, Road = Color.FromHex("#7D7A88");
    private static readonly Color Ink = Palette.MapInk, Diamond = Color.FromHex("#35C6E8"), Gold = Color.FromHex("#F2B705");
    private static readonly Color Fan = Color.FromHex("#6F8FB3"), Danger = Color.FromHex("#E8394D"), ClothWhite = Color.White;
    private static readonly Color Zone = Color.FromHex("#9B59D0"), Atm = Color.FromHex("#2FA65A"), Wheel = Color.FromHex("#FF8A1F");
    private static readonly Color Trigger = Color.FromHex("#F5D90A"), WalkLine = Color.FromHex("#3FBF6F"), Landing = Color.FromHex("#FF5FA2");
    private static readonly Color Dress = Color.FromHex("#D94FD0"), Car = Color.FromHex("#E23B3B"), Other = Color.FromHex("#8A8594");

    private readonly LevelTemplate template;
    private readonly OutfitRequirement? requirement;
    /// <summary>
    /// The scales sx and sz are pixels per unit, halfWidth and end are in level units, and left and
    /// top are pixels on the canvas.
    /// </summary>
    private readonly float sx, sz, halfWidth, end;
    private readonly int left, top;

    /// <param name="pxPerUnitAcross">Pixels per unit across the track.</param>
    /// <param name="pxPerUnitAlong">Pixels per unit along it.</param>
    public LevelPicture(LevelTemplate template, OutfitRequirement? requirement, float pxPerUnitAcross, float pxPerUnitAlong, int left = 0, int top = 0)
    {
        this.template = template;
        this.requirement = requirement;
        sx = pxPerUnitAcross;
        sz = pxPerUnitAlong;
        this.left = left;
        this.top = top;
        // Must be set before halfWidth, which leaves out pieces starting at or beyond it.
        end = PlayedLength(template);
        // The track is taken as symmetric about x = 0, so the piece reaching furthest to either
        // side decides: one at x = 1 with a width of 4 reaches 3, and the picture becomes 6 units
        // wide.
        halfWidth = MathF.Max(MinHalfWidth, template.Pieces.Where(p => p.Position.Z < end)
            .Select(p => MathF.Abs(p.Position.X) + p.Width / 2f).DefaultIfEmpty(0f).Max());
    }

    public int TrackWidth => (int)MathF.Ceiling(2f * halfWidth * sx);
    public float HalfWidth => halfWidth;
    /// <summary>How far along the track the picture reaches.</summary>
    public float End => end;

    /// <summary>Where a point of the level lands on the picture, for the editor's marks and clicks.</summary>
    public (int X, int Y) PixelOf(float x, float z) => (X(x), Z(z));
    public int TrackHeight => (int)MathF.Ceiling(end * sz);

    /// <summary>How far the level is drawn: past its end and the car's spot, and a little of the road.</summary>
    public static float PlayedLength(LevelTemplate t)
    {
        // Markers are left out because they may stand far along the road and would stretch the
        // picture. Other objects count to their far edge, half their depth past the centre.
        float last = t.Objects.Where(o => o.Tag != LevelTags.Multiplier).Select(o => o.Position.Z + o.SizeOrDefault.Z / 2f).DefaultIfEmpty(0f).Max();
        // With a car spot the pieces' own lengths are ignored, so a long road is cut short. If the
        // last object ends at 100 and the car stands at 104, this gives 118.
        if (t.CarSpot is { } car) last = MathF.Max(last, car.Z + RoadShown);
        else last = MathF.Max(last, t.Pieces.Select(p => p.Position.Z + p.Length).DefaultIfEmpty(0f).Max());
        // Two units of margin, but never beyond the template's own length: 118 becomes 120, or 110
        // when the level is 110 long. The floor of 1 keeps the height above zero for an empty
        // template.
        return MathF.Min(last + 2f, MathF.Max(t.Length, 1f));
    }

    public void Draw(Canvas c)
    {
        foreach (var p in template.Pieces) Piece(c, p);
        // The 0.01 keeps rounding from losing the last line. Each dash covers one unit in every
        // two; it starts at z + 1 because Fill works downwards and a larger z lies higher up.
        for (float x = -Lane; x <= Lane + 0.01f; x += Lane)
            for (float z = 0; z < end; z += 2f) c.Fill(X(x), Z(z + 1f), 1, Math.Max(1, (int)sz), LaneLine);
        // The sort is stable, so objects of the same order keep the template's sequence and later
        // ones cover earlier ones.
        foreach (var o in template.Objects.OrderBy(o => DrawOrder(o.Tag))) Object(c, o);
        // The box is centred 1.2 past the car's spot, so it runs from 0.4 before the spot to 2.8
        // after it.
        if (template.CarSpot is { } car) Box(c, car.X, car.Z + 1.2f, 1.6f, 3.2f, Car);
    }

    /// <summary>The markers past the drawn road, as one line: "markers 1-11".</summary>
    public string MarkerNote()
    {
        // Takes in every numbered marker, whether or not Draw reaches it. Only the lowest and
        // highest are told, so 1, 2 and 11 also read "markers 1-11".
        var markers = template.Objects.Where(o => o.Tag == LevelTags.Multiplier && o.Marker is not null).Select(o => (int)o.Marker!.Value).ToList();
        return markers.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"markers {markers.Min()}-{markers.Max()}");
    }

    /// <summary>
    /// Lower numbers are drawn first and so lie underneath: areas, then bars across the track, then
    /// the pickups and the rest, which must stay visible.
    /// </summary>
    private static int DrawOrder(string tag) => tag switch
    {
        LevelTags.FallDown or LevelTags.Interstitial => 0,
        LevelTags.Ventilator or LevelTags.Walk or LevelTags.Glide or LevelTags.Skate or LevelTags.Stop2 or LevelTags.Finish => 1,
        _ => 2,
    };

    /// <summary>
    /// The track's left edge falls on the left offset: with halfWidth 3 and 10 pixels a unit, x =
    /// -3 gives left + 0 and x = 0 gives left + 30.
    /// </summary>
    private int X(float x) => left + (int)MathF.Round((x + halfWidth) * sx);
    /// <summary>
    /// Flipped so that the start is at the bottom: with end 120 and 4 pixels a unit, z = 120 gives
    /// top + 0 and z = 0 gives top + 480, the row just below the track.
    /// </summary>
    private int Z(float z) => top + (int)MathF.Round((end - z) * sz);

    private void Piece(Canvas c, TrackPiece p)
    {
        float z1 = MathF.Min(p.Position.Z + p.Length, end);
        if (p.Position.Z >= end) return;
        // Both edges go through the same rounding as the neighbouring pieces', so pieces that
        // touch in the level meet without a seam. The far end, y0, is the smaller row.
        int x0 = X(p.Position.X - p.Width / 2f), x1 = X(p.Position.X + p.Width / 2f), y0 = Z(z1), y1 = Z(p.Position.Z);
        switch (p.Kind)
        {
            // Row y0 is the far end and gets RampHigh; with ten rows the nearest one is nine
            // tenths of the way to RampLow.
            case PieceKinds.Ramp:
                // Lighter at the foot, darker at the top: the way up reads at a glance.
                for (int y = y0; y < y1; y++)
                    c.Fill(x0, y, x1 - x0, 1, Mix(RampHigh, RampLow, (float)(y - y0) / Math.Max(1, y1 - y0)));
                break;
            case PieceKinds.Gap:
                c.Fill(x0, y0, x1 - x0, y1 - y0, Hole);
                break;
            case PieceKinds.Skate:
                c.Fill(x0, y0, x1 - x0, y1 - y0, Rink);
                break;
            case PieceKinds.Road:
                c.Fill(x0, y0, x1 - x0, y1 - y0, Road);
                break;
            default:
                // Ground more than half a unit below zero takes the darker colour, the only sign
                // of height in a plan view.
                c.Fill(x0, y0, x1 - x0, y1 - y0, p.Position.Y < -0.5f ? RunwayLow : Runway);
                break;
        }
    }

    private void Object(Canvas c, LevelObject o)
    {
        var p = o.Position;
        var size = o.SizeOrDefault;
        // The base size of a symbol is 0.3 units across the track, so 12 pixels a unit gives 3;
        // the floor of 1 keeps symbols visible at small scales.
        int px = X(p.X), py = Z(p.Z), r = Math.Max(1, (int)(0.3f * sx));
        switch (o.Tag)
        {
            case LevelTags.Shirt or LevelTags.Short or LevelTags.Shoe or LevelTags.Hoodie:
                Garment(c, o, px, py, r + 1);
                break;
            case LevelTags.Diamond:
                c.Rhomb(px, py, r, Diamond);
                break;
            case LevelTags.HugeDiamond:
                c.Rhomb(px, py, r * 3, Diamond);
                c.Rhomb(px, py, r, ClothWhite);
                break;
            case LevelTags.Key:
                c.Disc(px, py - r, r, Gold);
                c.Fill(px - 1, py - r, 2, r * 3, Gold);
                break;
            case LevelTags.Ventilator:
                // A depth of 2 / sz units comes to two pixels, so a thin object does not vanish at
                // a small scale.
                Box(c, p.X, p.Z, size.X, MathF.Max(size.Z, 2f / sz), Fan);
                for (float x = p.X - size.X / 2f; x < p.X + size.X / 2f; x += 0.5f) c.Fill(X(x), Z(p.Z) - 1, 2, 3, ClothWhite);
                break;
            case LevelTags.FallDown:
                // Hatched rather than filled, so the track underneath still shows.
                Hatch(c, p.X, p.Z, size.X, size.Z, Danger);
                break;
            case LevelTags.Cloth:
                Box(c, p.X, p.Z, size.X, MathF.Max(size.Z, 2f / sz), ClothWhite);
                break;
            case LevelTags.Glide:
                Bar(c, p, size, Trigger);
                break;
            case LevelTags.GlideUmbrella or LevelTags.GlideUmbrellaShort:
                c.Disc(px, py, r * 3, o.Tag == LevelTags.GlideUmbrella ? Landing : Dress);
                // A band in the paper colour cuts the disc just below its middle, which tells this
                // symbol from a plain dot.
                c.Fill(px - r * 3, py, r * 6, Math.Max(1, r), Background);
                break;
            case LevelTags.Walk:
                Bar(c, p, size, WalkLine);
                break;
            case LevelTags.Skate:
                Bar(c, p, size, Rink);
                // The bar has the same colour as a rink piece, so without the dark outline it
                // would be lost on one.
                c.Outline(X(p.X - size.X / 2f), py - 1, (int)(size.X * sx), 3, Ink);
                break;
            case LevelTags.Stop2:
                Box(c, p.X, p.Z, MathF.Min(size.X, 2f * halfWidth), MathF.Max(size.Z, 3f / sz), Landing);
                break;
            case LevelTags.Finish:
                Checkers(c, p.X, p.Z, size.X);
                break;
            case LevelTags.Interstitial:
                Box(c, p.X, p.Z, size.X, MathF.Max(size.Z, 2f / sz), Zone);
                // The route is drawn only when both points are set: from the object to the first,
                // then on to the second.
                if (o.Point1 is { } p1 && o.Point2 is { } p2)
                {
                    c.Line(px, py, X(p1.X), Z(p1.Z), Zone);
                    c.Line(X(p1.X), Z(p1.Z), X(p2.X), Z(p2.Z), Zone);
                }
                break;
            case LevelTags.Atm:
                Box(c, p.X, p.Z, size.X, size.Z, Atm);
                break;
            case LevelTags.Wheel:
                c.Disc(px, py, (int)(size.X * sx / 3f), Wheel);
                c.Disc(px, py, Math.Max(1, r), ClothWhite);
                break;
            case LevelTags.Tut2:
                Bar(c, p, size, Trigger);
                c.Disc(px, py, r, Ink);
                break;
            case LevelTags.Multiplier:
                // PlayedLength leaves markers out, so one can lie beyond the end; its row would be
                // above the track's top, over whatever the canvas holds there.
                if (p.Z < end) Bar(c, p, size, ClothWhite);
                break;
            case LevelTags.Dress1 or LevelTags.Dress2 or LevelTags.NightDress or LevelTags.BunnyTop or LevelTags.BunnyShort
                or LevelTags.BunnyShoe or LevelTags.NightDressShoe:
                c.Rhomb(px, py, r + 1, Dress);
                break;
            default:
                // A tag with no symbol of its own still shows as a grey dot, so nothing in the
                // template goes missing.
                c.Disc(px, py, r + 1, Other);
                break;
        }
    }

    // Tops are squares, bottoms two legs, shoes a pair of dots, hoodies a roof: the shape names the
    // slot, the colour the material, and a dark ring marks the pieces this stage asks for.
    private void Garment(Canvas c, LevelObject o, int px, int py, int r)
    {
        var colour = WardrobePalette.Of(o.MaterialIndex ?? -1).Base;
        // Painted before the garment and one pixel larger on each side, so only the rim stays dark
        // around a shirt: with r = 4, 11 pixels behind 9.
        if (Counts(o)) c.Fill(px - r - 1, py - r - 1, 2 * r + 3, 2 * r + 3, Ink);
        switch (o.Tag)
        {
            case LevelTags.Shirt:
                c.Fill(px - r, py - r, 2 * r + 1, 2 * r + 1, colour);
                break;
            case LevelTags.Short:
                // The waistband, with the legs below it. They leave column px open between them:
                // with r = 4 they cover columns -4 to -1 and 1 to 4.
                c.Fill(px - r, py - r, 2 * r + 1, Math.Max(1, r / 2 + 1), colour);
                c.Fill(px - r, py - r, Math.Max(1, r - 0), 2 * r + 1, colour);
                c.Fill(px + 1, py - r, Math.Max(1, r), 2 * r + 1, colour);
                break;
            case LevelTags.Shoe:
                c.Disc(px - r / 2 - 1, py, Math.Max(1, r / 2 + 1), colour);
                c.Disc(px + r / 2 + 1, py, Math.Max(1, r / 2 + 1), colour);
                break;
            default:
                // Each row is one pixel wider than the last, from 1 at the tip to 2r + 1 at the
                // bottom.
                for (int dy = 0; dy <= 2 * r; dy++)
                    c.Fill(px - dy / 2, py - r + dy, dy + 1, 1, colour);
                break;
        }
    }

    private bool Counts(LevelObject o)
    {
        if (requirement is null) return false;
        // A hoodie has no slot here, so it is never ringed. For the others both the model and the
        // material must match.
        var slot = o.Tag switch
        {
            LevelTags.Shirt => requirement.Top,
            LevelTags.Short => requirement.Bottom,
            LevelTags.Shoe => requirement.Shoes,
            _ => (SlotRequirement?)null,
        };
        return slot is { } s && s.Model == o.ClothIndex && s.Material == o.MaterialIndex;
    }

    private void Box(Canvas c, float x, float z, float w, float d, Color colour)
    {
        int x0 = X(x - w / 2f), x1 = X(x + w / 2f), y0 = Z(z + d / 2f), y1 = Z(z - d / 2f);
        // Takes the centre and full sizes in level units, and draws at least one pixel each way
        // however small the object.
        c.Fill(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0), colour);
    }

    /// <summary>
    /// Two pixels deep whatever the object's own depth, and no wider than the track, since a
    /// trigger may be far wider than what is drawn.
    /// </summary>
    private void Bar(Canvas c, System.Numerics.Vector3 p, System.Numerics.Vector3 size, Color colour) =>
        Box(c, p.X, p.Z, MathF.Min(size.X, 2f * halfWidth), 2f / sz, colour);

    private void Hatch(Canvas c, float x, float z, float w, float d, Color colour)
    {
        int x0 = X(x - w / 2f), x1 = X(x + w / 2f), y0 = Z(z + d / 2f), y1 = Z(z - d / 2f);
        c.Outline(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0), colour);
        for (int y = y0; y < y1; y++)
            for (int xx = x0; xx < x1; xx++)
                if ((xx + y) % 5 == 0) c.Plot(xx, y, colour);
    }

    private void Checkers(Canvas c, float x, float z, float w)
    {
        int x0 = X(x - w / 2f), x1 = X(x + w / 2f), y = Z(z), cell = Math.Max(2, (int)(sx / 3f));
        // Two rows of cells, one on each side of the line. The last cell is not cut: a width of 10
        // with cells of 4 takes three, 12 pixels in all.
        for (int i = 0; x0 + i * cell < x1; i++)
            for (int j = 0; j < 2; j++)
                c.Fill(x0 + i * cell, y - cell + j * cell, cell, cell, (i + j) % 2 == 0 ? Ink : ClothWhite);
    }

    /// <summary>
    /// Expects t from 0, which gives a, to 1, which gives b; fractions are dropped, so 240 and 255
    /// at one half give 247.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
}
