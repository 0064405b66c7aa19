using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;

namespace Glamstride.LevelDesign;

/// <summary>
/// What a template is made of, as a designer counts it: its skeleton (the kinds of piece and tagged
/// object along the track, garment pickups and diamonds left out, repeats run together) and the
/// elements of play it holds.
/// </summary>
public static class LevelCensus
{
    public const string Hoodies = "hoodies", SeveralFans = "several fans", DropLeft = "drop left", DropMiddle = "drop in the middle", DropRight = "drop right";
    public const string GlideWithCloth = "glide ramp with cloth", Umbrella = "umbrella", ShortUmbrella = "short umbrella", Skates = "skates";
    public const string Keys = "keys", AdvertZone = "advert zone", Wheel = "wheel", Atm = "ATM", DecoyTrail = "decoy trail";
    public const string DiamondLine = "diamond line", DiamondArc = "diamond arc", PartnerFinale = "partner finale";
    public const string Fork = "fork", HoleEdge = "diamonds on a hole's edge", FanGap = "diamonds between two fans", Burst = "burst";
    public const string DecoyInLane = "decoy in the lane", Crossing = "crossing before a hole", Bridge = "bridge";

    public static IReadOnlyList<string> Elements { get; } =
        [DiamondLine, DiamondArc, DecoyTrail, Keys, Hoodies, SeveralFans, DropLeft, DropRight, DropMiddle, GlideWithCloth, Umbrella, ShortUmbrella, Skates, AdvertZone, Wheel, Atm, PartnerFinale,
         Fork, HoleEdge, FanGap, Burst, DecoyInLane, Crossing, Bridge];

    private static readonly HashSet<string> Plain = [LevelTags.Shirt, LevelTags.Short, LevelTags.Shoe, LevelTags.Hoodie, LevelTags.Diamond];
    // Tags laid out in rows (the markers, the cloths of a glide, the runway pieces of one stretch) read as one element.
    private static readonly HashSet<string> InRows = [LevelTags.Multiplier, LevelTags.Cloth, PieceKinds.Runway, PieceKinds.Skate, LevelTags.Heart, LevelTags.BonusCube];
    private const float DropSide = 0.3f, RunGap = 2.5f;
    private const int RunLength = 5, DecoyCount = 3;
    private const float InLane = 2.6f, CrossingRoom = 4.5f;

    public static string Skeleton(LevelTemplate t)
    {
        // Only the order along the track survives, not distance or side, so two levels that differ
        // just in the X of their objects share a skeleton. The sort is stable: at equal Z, pieces
        // come before objects.
        var along = t.Pieces.Select(p => (p.Position.Z, Kind: p.Kind))
            .Concat(t.Objects.Where(o => !Plain.Contains(o.Tag)).Select(o => (o.Position.Z, Kind: o.Tag)))
            .OrderBy(e => e.Z).Select(e => e.Kind);
        var kinds = new List<string>();
        // Merges a repeat only when it directly follows its own kind and that kind is in InRows.
        // Three runway pieces in a row give one entry, two fans in a row give two, and runway,
        // key, runway stays three.
        foreach (var k in along)
            if (kinds.Count == 0 || kinds[^1] != k || !InRows.Contains(k)) kinds.Add(k);
        return string.Join(" ", kinds);
    }

    /// <summary>The elements of play in a template, in the order she meets them.</summary>
    public static IReadOnlyList<string> ElementsOf(LevelTemplate t, OutfitRequirement? requirement)
    {
        var found = new List<(float Z, string Element)>();
        void Add(string element, float z)
        {
            if (found.All(f => f.Element != element)) found.Add((z, element));
        }
        var fans = t.Objects.Where(o => o.Tag == LevelTags.Ventilator).ToList();
        if (fans.Count >= 2) Add(SeveralFans, fans[1].Position.Z);
        foreach (var o in t.Objects)
            switch (o.Tag)
            {
                case LevelTags.Hoodie: Add(Hoodies, o.Position.Z); break;
                case LevelTags.FallDown: Add(o.Position.X < -DropSide ? DropLeft : o.Position.X > DropSide ? DropRight : DropMiddle, o.Position.Z); break;
                case LevelTags.Glide when t.Objects.Any(c => c.Tag == LevelTags.Cloth): Add(GlideWithCloth, o.Position.Z); break;
                case LevelTags.GlideUmbrella: Add(Umbrella, o.Position.Z); break;
                case LevelTags.GlideUmbrellaShort: Add(ShortUmbrella, o.Position.Z); break;
                case LevelTags.Skate: Add(Skates, o.Position.Z); break;
                case LevelTags.Key: Add(Keys, o.Position.Z); break;
                case LevelTags.Interstitial: Add(AdvertZone, o.Position.Z); break;
                case LevelTags.Wheel: Add(Wheel, o.Position.Z); break;
                case LevelTags.Atm: Add(Atm, o.Position.Z); break;
            }
        if (t.FinaleOrDefault == FinaleKinds.Partner)
            Add(PartnerFinale, t.Objects.Where(o => o.Tag == LevelTags.Finish).Select(o => o.Position.Z).DefaultIfEmpty(0f).Min());
        if (requirement is not null)
        {
            var garments = t.Objects.Where(o => o.ClothIndex is not null && o.Tag != LevelTags.Hoodie).ToList();
            var wrong = garments.Where(o => !Matches(o, requirement)).ToList();
            if (wrong.Count >= DecoyCount) Add(DecoyTrail, wrong[DecoyCount - 1].Position.Z);
            // A wrong piece in the lane of its trail, right pieces before and after it there.
            var right = garments.Where(o => Matches(o, requirement)).ToList();
            foreach (var w in wrong)
                if (InLaneOf(right, w, -InLane) && InLaneOf(right, w, InLane)) Add(DecoyInLane, w.Position.Z);
            // Pieces that count, in the lane of a hole that opens just after them.
            var drops = t.Objects.Where(o => o.Tag == LevelTags.FallDown).ToList();
            foreach (var d in drops)
            {
                float near = d.Position.Z - d.SizeOrDefault.Z / 2f;
                if (garments.Any(g => Matches(g, requirement) && g.Position.Z < near && g.Position.Z > near - CrossingRoom && MathF.Abs(g.Position.X - d.Position.X) < d.SizeOrDefault.X / 2f))
                    Add(Crossing, near);
            }
        }
        foreach (var d in t.Objects.Where(o => o.Tag == LevelTags.FallDown && o.Position.X < -DropSide))
            if (t.Objects.Any(o => o.Tag == LevelTags.FallDown && o.Position.X > DropSide && MathF.Abs(o.Position.Z - d.Position.Z) < 0.5f))
                Add(Bridge, d.Position.Z - d.SizeOrDefault.Z / 2f);
        foreach (var (kind, z) in LevelFigures.Choices(t, requirement))
            Add(kind switch { LevelFigures.Choice.Fork => Fork, LevelFigures.Choice.HoleEdge => HoleEdge, LevelFigures.Choice.FanGap => FanGap, _ => Burst }, z);
        foreach (var run in DiamondRuns(t))
            Add(run.Select(d => d.Position.X).Distinct().Count() >= 3 ? DiamondArc : DiamondLine, run[0].Position.Z);
        return found.OrderBy(f => f.Z).Select(f => f.Element).ToList();
    }

    // A right piece of the same garment in the same lane, within dz before (negative) or after.
    private static bool InLaneOf(List<LevelObject> right, LevelObject w, float dz) =>
        right.Any(g => g.Tag == w.Tag && MathF.Abs(g.Position.X - w.Position.X) < 0.1f
                       && (dz < 0 ? g.Position.Z < w.Position.Z && g.Position.Z >= w.Position.Z + dz : g.Position.Z > w.Position.Z && g.Position.Z <= w.Position.Z + dz));

    /// <summary>The kind of place she fell at: the element the hole she fell into belongs to.</summary>
    public static string FallPlace(LevelTemplate t, OutfitRequirement? requirement, float x, float z)
    {
        // She slides on a little after the edge: the hole is the one she was over or had just reached.
        var holes = t.Objects.Where(o => o.Tag == LevelTags.FallDown).ToList();
        var hole = holes.Where(h => h.Position.Z - h.SizeOrDefault.Z / 2f - 1f <= z).OrderBy(h => MathF.Abs(h.Position.X - x) <= h.SizeOrDefault.X / 2f + 0.5f ? 0 : 1)
            .ThenByDescending(h => h.Position.Z).FirstOrDefault();
        if (hole is null) return "no hole (a glide that sank)";
        float near = hole.Position.Z - hole.SizeOrDefault.Z / 2f;
        var elements = ElementsOf(t with { Objects = t.Objects.Where(o => o.Position.Z >= near - CrossingRoom && o.Position.Z <= near + hole.SizeOrDefault.Z).ToList() }, requirement);
        string[] byRisk = [Bridge, Fork, Crossing, HoleEdge];
        return byRisk.FirstOrDefault(elements.Contains) ?? (MathF.Abs(hole.Position.X) <= DropSide ? DropMiddle : hole.Position.X < 0 ? DropLeft : DropRight);
    }

    /// <summary>
    /// Model and material must both agree, so the right model in another material counts as wrong.
    /// Any tag other than shirt or short is compared with the shoes.
    /// </summary>
    private static bool Matches(LevelObject o, OutfitRequirement r)
    {
        var slot = o.Tag switch { LevelTags.Shirt => r.Top, LevelTags.Short => r.Bottom, _ => r.Shoes };
        return slot.Model == o.ClothIndex && slot.Material == o.MaterialIndex;
    }

    // Diamonds one after another along the track, close enough to read as one line or curve.
    private static IEnumerable<List<LevelObject>> DiamondRuns(LevelTemplate t)
    {
        var run = new List<LevelObject>();
        foreach (var d in t.Objects.Where(o => o.Tag == LevelTags.Diamond).OrderBy(o => o.Position.Z))
        {
            // Each diamond is measured against the one before it, not the start of the run, so a
            // curve can swing wide in small steps: X of 0, 0.5 and 1.0 holds together, while a
            // jump from 0 to 1.0 breaks it.
            if (run.Count > 0 && (d.Position.Z - run[^1].Position.Z > RunGap || MathF.Abs(d.Position.X - run[^1].Position.X) > 0.7f))
            {
                if (run.Count >= RunLength) yield return run;
                // A new list, not a cleared one, because the finished run may already have been
                // handed to the caller.
                run = [];
            }
            run.Add(d);
        }
        // No later diamond closes the last run, so without this check a row at the end of the
        // track would be lost.
        if (run.Count >= RunLength) yield return run;
    }
}
