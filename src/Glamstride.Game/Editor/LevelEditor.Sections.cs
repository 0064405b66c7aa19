using System.Globalization;
using System.Numerics;
using Glamstride.Game.Levels;
using Glamstride.Game.Levels.Design;

namespace Glamstride.Game.Editor;

// Sections as groups: each is laid by the level design's plan, and moved, duplicated and deleted whole.
public sealed partial class LevelEditor
{
    private const float TrackWidth = LevelPlan.TrackWidth, Near = 0.01f;
    // What a finale lays past the track, and what goes when another takes its place.
    private static readonly HashSet<string> FinaleTags = [LevelTags.Finish, LevelTags.Multiplier, LevelTags.Stop2, LevelTags.Heart, LevelTags.BonusCube];

    public IReadOnlyList<SectionGroup> Groups { get; private set; } = [];
    /// <summary>The section the selected object belongs to; moves, duplicates and deletes take all of it.</summary>
    public SectionGroup? SelectedGroup { get; private set; }

    /// <summary>Lays a section at the cursor, snapped, as one step to undo, and selects it.</summary>
    public bool PlaceSection(SectionKind kind, float x, float z)
    {
        if (Laid(Level, Groups, kind, SnapX(x), SnapZ(z)) is not { } next) return false;
        Apply(next.Level, null, next.Groups);
        SelectGroup(next.Groups[^1]);
        return true;
    }

    private void MoveGroup(SectionGroup g, float x, float z)
    {
        x = SnapX(x);
        z = SnapZ(z);
        if (x == g.X && z == g.Z) return;
        var (level, groups) = Without(g);
        if (Laid(level, groups, g.Kind, x, z) is not { } next) return;
        Apply(next.Level, null, next.Groups);
        SelectGroup(next.Groups[^1]);
    }

    // The group, picked by its first object (a section of track pieces alone has none to show).
    private void SelectGroup(SectionGroup g)
    {
        int first = Level.Objects.ToList().FindIndex(g.Holds);
        Select(first >= 0 ? first : null);
        SelectedGroup = g;
    }

    // The copy starts a grid step past the end of the group.
    private void DuplicateGroup(SectionGroup g)
    {
        if (g.Kind.Finale)
        {
            Refusal = "a level has one finale: move it instead";
            return;
        }
        float end = Level.Objects.Where(g.Holds).Select(o => o.Position.Z)
            .Concat(Level.Pieces.Where(g.Holds).Select(p => p.Position.Z + p.Length)).DefaultIfEmpty(g.Z).Max();
        PlaceSection(g.Kind, g.X, MathF.Ceiling(end / GridStep) * GridStep + GridStep);
    }

    /// <summary>The level with the group gone: its objects and pieces out, the runway it replaced back.</summary>
    private (LevelTemplate Level, IReadOnlyList<SectionGroup> Groups) Without(SectionGroup g)
    {
        var pieces = Merge([.. Level.Pieces.Where(p => !g.Holds(p)), .. g.Replaced]);
        var level = Level with { Objects = [.. Level.Objects.Where(o => !g.Holds(o))], Pieces = pieces };
        if (g.Kind.Finale)
            level = level with
            {
                CarSpot = null, PartnerSpot = null, Finale = null,
                Length = MathF.Max(LevelRanges.MinTemplateLength, pieces.Select(p => p.Position.Z + p.Length).DefaultIfEmpty(0f).Max()),
            };
        return (level, [.. Groups.Where(other => other != g)]);
    }

    private (LevelTemplate Level, IReadOnlyList<SectionGroup> Groups)? Laid(LevelTemplate level, IReadOnlyList<SectionGroup> groups, SectionKind kind, float x, float z)
    {
        var plan = new LevelPlan(level.Name, PlayerLevels.PlaysAsSet, Stage).At(z, GroundAt(level, z));
        var laid = kind.Lay(plan, x).Laid();
        if (kind.Rink) laid = Rink(level, laid);
        var pieces = level.Pieces.ToList();
        var objects = level.Objects.ToList();
        var replaced = new List<TrackPiece>();
        if (laid.Finale is { } end)
        {
            // The old finale goes with everything past the new one's start; the runway is drawn on up to it.
            groups = [.. groups.Where(g => !g.Kind.Finale)];
            objects.RemoveAll(o => FinaleTags.Contains(o.Tag));
            pieces = [.. pieces.Where(p => p.Position.Z < z).Select(p => p.Position.Z + p.Length > z ? p with { Length = z - p.Position.Z } : p)];
            if (pieces.Where(IsPlain).MaxBy(p => p.Position.Z + p.Length) is { } last && last.Position.Z + last.Length < z)
                pieces[pieces.IndexOf(last)] = last with { Length = z - last.Position.Z };
            level = level with { Length = end.Length, CarSpot = end.CarSpot, Finale = end.Kind, PartnerSpot = end.PartnerSpot };
        }
        else
            foreach (var (from, until) in laid.Replaces)
                if (Cut(pieces, from, until, replaced) < until - from - Near)
                {
                    Refusal = string.Create(CultureInfo.InvariantCulture, $"the {kind.Name} needs plain track from z {from:0.#} to {until:0.#}");
                    return null;
                }
        pieces.AddRange(laid.Pieces);
        objects.AddRange(laid.Objects);
        var members = new HashSet<object>([.. laid.Objects, .. laid.Pieces], ReferenceEqualityComparer.Instance);
        return (level with { Objects = objects, Pieces = pieces }, [.. groups, new SectionGroup(kind, x, z, members, replaced)]);
    }

    // Skates turn the track into a rink from the gate to the level's end.
    private static LaidSection Rink(LevelTemplate level, LaidSection laid)
    {
        float from = laid.Objects.Max(o => o.Position.Z) + 1f;
        float until = level.Objects.Where(o => LevelTags.EndsLevel(o.Tag)).Select(o => o.Position.Z).DefaultIfEmpty(level.Length).Min();
        if (until <= from) return laid;
        var rink = new TrackPiece { Kind = PieceKinds.Skate, Position = new Vector3(0f, GroundAt(level, from), from), Length = until - from, Width = TrackWidth };
        return laid with { Pieces = [.. laid.Pieces, rink], Replaces = [.. laid.Replaces, (from, until)] };
    }

    /// <summary>Takes the plain runway from <paramref name="from"/> to <paramref name="until"/> out of the pieces; returns how much of that stretch it found.</summary>
    private static float Cut(List<TrackPiece> pieces, float from, float until, List<TrackPiece> taken)
    {
        float found = 0f;
        foreach (var p in pieces.Where(p => IsPlain(p) && p.Position.Z < until && p.Position.Z + p.Length > from).ToList())
        {
            float start = p.Position.Z, end = start + p.Length, a = MathF.Max(from, start), b = MathF.Min(until, end);
            int at = pieces.IndexOf(p);
            pieces.RemoveAt(at);
            if (end > until) pieces.Insert(at, At(p, until, end));
            if (start < from) pieces.Insert(at, At(p, start, from));
            taken.Add(At(p, a, b));
            found += b - a;
        }
        return found;
    }

    // Runway given back meets the runway it was cut from again.
    private static List<TrackPiece> Merge(List<TrackPiece> pieces)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            foreach (var a in pieces.Where(IsPlain))
                if (pieces.FirstOrDefault(b => b != a && IsPlain(b) && b.Kind == a.Kind && b.Position.Y == a.Position.Y
                    && MathF.Abs(b.Position.Z - (a.Position.Z + a.Length)) < Near) is { } next)
                {
                    pieces[pieces.IndexOf(a)] = a with { Length = next.Position.Z + next.Length - a.Position.Z };
                    pieces.Remove(next);
                    joined = true;
                    break;
                }
        }
        return pieces;
    }

    private static TrackPiece At(TrackPiece p, float from, float until) => p with { Position = p.Position with { Z = from }, Length = until - from };

    // The whole track's width of runway or rink, level: what a section may be laid into.
    private static bool IsPlain(TrackPiece p) => p.Kind is PieceKinds.Runway or PieceKinds.Skate && p.Rise is null
        && MathF.Abs(p.Position.X) < Near && p.Width >= TrackWidth - Near;

    private static float GroundAt(LevelTemplate level, float z) =>
        level.Pieces.Where(p => IsPlain(p) && p.Position.Z <= z && p.Position.Z + p.Length > z).Select(p => p.Position.Y).DefaultIfEmpty(0f).First();
}
