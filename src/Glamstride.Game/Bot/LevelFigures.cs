using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Bot;

/// <summary>
/// What a template asks of any player, read from its layout alone: the narrowest room that the
/// safest way past a hole or fan leaves her, the least time between seeing a hazard and the last
/// moment to steer round it, and the decisions it offers. The difficulty survey prints them
/// beside the bots' rates.
/// </summary>
/// <param name="Clearance">Units between her side and the nearest hole or fan, where the widest passage beside a hazard is narrowest; null without one.</param>
/// <param name="WarningSeconds">Seconds from a hazard in her lane coming into sight to the last moment her finger can still take her round it; null when none stands in the lane she is led along.</param>
/// <param name="Forks">Places where the same garment runs in two lanes at once: two routes to choose from.</param>
/// <param name="Shortcuts">Runs of pieces, diamonds or keys along a hole's edge or between two fans.</param>
/// <param name="Bursts">Runs of four to six pieces of mixed garments that change lane at every piece.</param>
public sealed record LevelFigures(float? Clearance, float? WarningSeconds, int Forks, int Shortcuts, int Bursts)
{
    public int Decisions => Forks + Shortcuts + Bursts;

    // Her size and the track's edge as the winnability search counts them.
    private const float RunnerHalfWidth = LevelWinnability.RunnerHalfWidth, RunnerHalfDepth = LevelWinnability.RunnerHalfDepth, EdgeX = LevelWinnability.EdgeX;
    private const float XStep = 0.01f, ZStep = 0.5f;
    /// <summary>How far ahead a player sees a hazard; the person-like player's sight.</summary>
    public const float Sight = BotSkill.PersonLookAhead;
    /// <summary>The finger the last moment to steer is reckoned with: the person-like player's.</summary>
    public const float Finger = BotSkill.PersonFingerSpeed;
    // Glides and skates run the clock this much faster.
    private const float SkateClock = 1.35f;
    // A lure whose centre comes this close to a hazard's edge is taken at a risk.
    private const float RiskyReach = 0.75f;
    // Parallel pieces of one garment: this far apart sideways, this close along the track.
    private const float ForkApart = 1.6f, ForkAlong = 0.8f;
    // Runs further apart than this along the track are separate places.
    private const float SamePlace = 4f;
    // A burst is threaded one piece after another, never two side by side.
    private const int BurstMin = 4, BurstMax = 6;
    private const float BurstStep = 0.5f;

    /// <summary>The kinds of decision a template offers, each where she meets it.</summary>
    public enum Choice { Fork, HoleEdge, FanGap, Burst }

    public static LevelFigures Of(LevelTemplate t, OutfitRequirement? requirement)
    {
        var (hazards, _, lures) = Parts(t, requirement);
        var choices = Choices(t, requirement);
        return new LevelFigures(NarrowestRoom(hazards), Warning(t, hazards, lures),
            choices.Count(c => c.Kind == Choice.Fork), choices.Count(c => c.Kind is Choice.HoleEdge or Choice.FanGap), choices.Count(c => c.Kind == Choice.Burst));
    }

    /// <summary>Every decision the template offers, in the order she meets them.</summary>
    public static IReadOnlyList<(Choice Kind, float Z)> Choices(LevelTemplate t, OutfitRequirement? requirement)
    {
        var (hazards, pieces, lures) = Parts(t, requirement);
        var found = new List<(Choice, float)>();
        found.AddRange(Places(lures.Where(l => hazards.Any(h => h.Tag == LevelTags.FallDown && Risky(l, h))).Select(l => l.Position.Z)).Select(z => (Choice.HoleEdge, z)));
        found.AddRange(Places(lures.Where(l => BetweenFans(l, hazards)).Select(l => l.Position.Z)).Select(z => (Choice.FanGap, z)));
        if (requirement is not null)
        {
            found.AddRange(ForksIn(pieces, requirement).Select(z => (Choice.Fork, z)));
            found.AddRange(BurstsIn(pieces, requirement).Select(z => (Choice.Burst, z)));
        }
        return found.OrderBy(f => f.Item2).ToList();
    }

    // The holes and fans she can pass beside, the pieces that count (after the last fan across
    // the track) and everything that draws her: those pieces, diamonds and keys.
    private static (List<LevelObject> Hazards, List<LevelObject> Pieces, List<LevelObject> Lures) Parts(LevelTemplate t, OutfitRequirement? requirement)
    {
        var hazards = t.Objects.Where(o => o.Tag == LevelTags.FallDown || (o.Tag == LevelTags.Ventilator && !LevelWinnability.SpansTrack(o))).ToList();
        float lastFan = LevelWinnability.LastFanAcross(t);
        var pieces = requirement is null ? [] : t.Objects.Where(o => o.Position.Z > lastFan && Matches(o, requirement) is not null).OrderBy(o => o.Position.Z).ToList();
        var lures = t.Objects.Where(o => o.Tag is LevelTags.Diamond or LevelTags.Key).Concat(pieces).OrderBy(o => o.Position.Z).ToList();
        return (hazards, pieces, lures);
    }

    private static (float From, float To) Along(LevelObject o) => (o.Position.Z - o.SizeOrDefault.Z / 2f - RunnerHalfDepth, o.Position.Z + o.SizeOrDefault.Z / 2f + RunnerHalfDepth);

    private static (float Left, float Right) Across(LevelObject o) => (o.Position.X - o.SizeOrDefault.X / 2f, o.Position.X + o.SizeOrDefault.X / 2f);

    // Along every hazard, the widest room any position beside it leaves; the narrowest of those.
    private static float? NarrowestRoom(List<LevelObject> hazards)
    {
        float? narrowest = null;
        foreach (var h in hazards)
        {
            var (from, to) = Along(h);
            for (float z = from; z <= to; z += ZStep)
            {
                var there = hazards.Where(o => Along(o).From <= z && Along(o).To >= z).Select(Across).ToList();
                float best = float.NegativeInfinity;
                for (float x = -EdgeX; x <= EdgeX + 1e-4f; x += XStep)
                {
                    float room = there.Min(a => x < a.Left ? a.Left - (x + RunnerHalfWidth) : x > a.Right ? x - RunnerHalfWidth - a.Right : -(x - a.Left + RunnerHalfWidth));
                    best = MathF.Max(best, room);
                }
                narrowest = narrowest is { } n ? MathF.Min(n, best) : best;
            }
        }
        return narrowest;
    }

    // For each hazard in the lane she was led along: from seeing it (its near edge one sight
    // ahead, or where a hold lets her go again) to the last moment her finger still clears it.
    private static float? Warning(LevelTemplate t, List<LevelObject> hazards, List<LevelObject> lures)
    {
        var releases = t.Objects.Where(o => o.Tag is LevelTags.Walk or LevelTags.Wheel or LevelTags.Tut2).Select(o => o.Position.Z)
            .Concat(t.Objects.Where(o => o.Point2 is not null).Select(o => o.Point2!.Value.Z)).ToList();
        var skates = t.Objects.Where(o => o.Tag is LevelTags.Skate or LevelTags.Glide).Select(o => o.Position.Z).DefaultIfEmpty(float.PositiveInfinity).Min();
        float speed = SpeedConfig.DefaultGameSpeed;
        float? shortest = null;
        foreach (var h in hazards)
        {
            var (near, _) = Along(h);
            var (left, right) = Across(h);
            var lure = lures.LastOrDefault(l => l.Position.Z < near && l.Position.Z > near - Sight);
            float x = lure?.Position.X ?? 0f;
            // Out of its way already.
            if (x + RunnerHalfWidth <= left || x - RunnerHalfWidth >= right) continue;
            float toLeft = x + RunnerHalfWidth - left, toRight = right - (x - RunnerHalfWidth);
            float move = MathF.Min(left - RunnerHalfWidth >= -EdgeX ? toLeft : float.PositiveInfinity, right + RunnerHalfWidth <= EdgeX ? toRight : float.PositiveInfinity);
            if (float.IsPositiveInfinity(move)) continue;
            float seen = releases.Where(r => r > near - Sight && r < near).DefaultIfEmpty(near - Sight).Max();
            float v = near > skates ? speed * SkateClock : speed;
            float seconds = (near - move / Finger * v - seen) / v;
            shortest = shortest is { } s ? MathF.Min(s, seconds) : seconds;
        }
        return shortest;
    }

    private static bool Risky(LevelObject lure, LevelObject hazard)
    {
        var (from, to) = Along(hazard);
        if (lure.Position.Z < from || lure.Position.Z > to) return false;
        var (left, right) = Across(hazard);
        float x = lure.Position.X;
        return x < left ? left - x < RiskyReach : x > right && x - right < RiskyReach;
    }

    private static bool BetweenFans(LevelObject lure, List<LevelObject> hazards)
    {
        var fans = hazards.Where(h => h.Tag == LevelTags.Ventilator && MathF.Abs(h.Position.Z - lure.Position.Z) <= h.SizeOrDefault.Z / 2f + RunnerHalfDepth).ToList();
        return fans.Any(a => a.Position.X < lure.Position.X) && fans.Any(b => b.Position.X > lure.Position.X);
    }

    private static IEnumerable<float> ForksIn(List<LevelObject> pieces, OutfitRequirement requirement) =>
        Places(pieces.Where(p => pieces.Any(q => Matches(q, requirement) == Matches(p, requirement)
                && MathF.Abs(q.Position.Z - p.Position.Z) <= ForkAlong && MathF.Abs(q.Position.X - p.Position.X) >= ForkApart))
            .Select(p => p.Position.Z));

    // Runs of pieces in which every piece stands in another lane than the one before.
    private static IEnumerable<float> BurstsIn(List<LevelObject> pieces, OutfitRequirement requirement)
    {
        int start = 0;
        for (int i = 1; i <= pieces.Count; i++)
        {
            float dz = i < pieces.Count ? pieces[i].Position.Z - pieces[i - 1].Position.Z : float.PositiveInfinity;
            if (MathF.Abs(pieces[i % pieces.Count].Position.X - pieces[i - 1].Position.X) > 0.5f && dz is >= BurstStep and < SamePlace) continue;
            var run = pieces.Skip(start).Take(i - start).ToList();
            if (run.Count is >= BurstMin and <= BurstMax && run.Select(p => Matches(p, requirement)).Distinct().Count() >= 2) yield return run[0].Position.Z;
            start = i;
        }
    }

    // Where runs of things begin, a run ending where the next thing is further than a place away.
    private static IEnumerable<float> Places(IEnumerable<float> zs)
    {
        float last = float.NegativeInfinity;
        foreach (float z in zs.Order())
        {
            if (z - last > SamePlace) yield return z;
            last = z;
        }
    }

    // The slot a piece counts for, or null when it is not one the stage asks for.
    private static string? Matches(LevelObject o, OutfitRequirement r)
    {
        var slot = o.Tag switch { LevelTags.Shirt => r.Top, LevelTags.Short => r.Bottom, LevelTags.Shoe => r.Shoes, _ => default };
        return slot.Pieces > 0f && slot.Model == o.ClothIndex && slot.Material == o.MaterialIndex ? o.Tag : null;
    }
}
