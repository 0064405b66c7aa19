namespace Glamstride.Game.Levels;

/// <summary>
/// Proves that a template can be won with its outfit complete: it searches every path a player
/// can steer — sideways at most <see cref="MaxSteerSlope"/> units per unit forward, held still
/// under the umbrella, carried off by an advert detour — for one that touches no drop, keeps the
/// wearing glide cloth fed and meets the end with every slot the stage asks for complete after its
/// last fan. Paths are followed lane by lane; of the outfits a lane can hold only those that no
/// other outfit there beats are kept, so the search stays small.
/// </summary>
public static class LevelWinnability
{
    /// <summary>How fast a player is assumed to steer: units sideways per unit forward.</summary>
    public const float MaxSteerSlope = 0.5f;
    /// <summary>On the wearing stage, the longest stretch between two cloth pickups that she still glides through (3 s at the usual speed is 21 units).</summary>
    public const float ClothReach = 20f;
    private const float LaneStep = 0.1f;
    /// <summary>The furthest her centre goes from the middle of the track.</summary>
    public const float EdgeX = 1.5f;
    /// <summary>Half her size across and along the track, as touches are judged.</summary>
    public const float RunnerHalfWidth = 0.3f, RunnerHalfDepth = 0.3f;
    // Touches are judged a little against the player: she must clear hazards and square a pickup.
    private const float Margin = 0.05f;
    // The umbrella hands her its own x less this (the runner's own rule).
    private const float UmbrellaOffset = 0.16f;
    private static readonly int Lanes = (int)MathF.Round(2 * EdgeX / LaneStep) + 1;

    private enum Hold { Free, Umbrella, Detour }

    private readonly record struct Key(int Lane, Hold Hold, float Until);

    // Pieces counted per slot (capped at what is needed), where the last cloth was taken and,
    // when a route is asked for, the way this outfit came.
    private readonly record struct Outfit(int Top, int Bottom, int Shoes, float Cloth, Step? Route = null)
    {
        public bool Beats(Outfit o) => Top >= o.Top && Bottom >= o.Bottom && Shoes >= o.Shoes && Cloth >= o.Cloth;
    }

    /// <summary>Whether no path can pass the object beside it: it reaches her wherever she steers.</summary>
    public static bool SpansTrack(LevelObject o) => o.SizeOrDefault.X / 2f + RunnerHalfWidth >= EdgeX + MathF.Abs(o.Position.X);

    /// <summary>Where the last fan across the whole track stands: it strips every piece taken before it.</summary>
    public static float LastFanAcross(LevelTemplate template) =>
        template.Objects.Where(o => o.Tag == LevelTags.Ventilator && SpansTrack(o)).Select(o => o.Position.Z).DefaultIfEmpty(float.NegativeInfinity).Max();

    // One place on a route, back to the start.
    private sealed record Step(float X, float Z, Step? Before);

    /// <summary>Null when a winning path exists; otherwise why none does.</summary>
    public static string? Check(LevelTemplate template, OutfitRequirement? requirement, bool clothWears) =>
        Search(template, requirement, clothWears, track: false, out _);

    /// <summary>
    /// One winning path as (x, z) points from the start, one where something on the track meets
    /// it; null when none exists. The editor draws it.
    /// </summary>
    public static IReadOnlyList<(float X, float Z)>? SafeRoute(LevelTemplate template, OutfitRequirement? requirement, bool clothWears)
    {
        if (Search(template, requirement, clothWears, track: true, out var route) is not null) return null;
        var points = new List<(float X, float Z)>();
        for (var s = route; s is not null; s = s.Before) points.Add((s.X, s.Z));
        points.Add((0f, 0f));
        points.Reverse();
        return points;
    }

    private static string? Search(LevelTemplate template, OutfitRequirement? requirement, bool clothWears, bool track, out Step? route)
    {
        route = null;
        if (RinkWithoutGround(template) is { } sinks) return sinks;
        var need = requirement is null ? (0, 0, 0) : ((int)MathF.Ceiling(requirement.Top.Pieces), (int)MathF.Ceiling(requirement.Bottom.Pieces), (int)MathF.Ceiling(requirement.Shoes.Pieces));
        var drops = template.Objects.Where(o => o.Tag == LevelTags.FallDown).ToList();
        var events = template.Objects.Where(o => o.Tag != LevelTags.FallDown && o.Tag != LevelTags.Multiplier)
            .Select(o => o.Position.Z)
            // Where a detour rejoins the track she is free to steer again.
            .Concat(template.Objects.Where(o => o.Point2 is not null).Select(o => o.Point2!.Value.Z))
            .Concat(drops.SelectMany(d => new[] { d.Position.Z - d.SizeOrDefault.Z / 2f - RunnerHalfDepth, d.Position.Z + d.SizeOrDefault.Z / 2f + RunnerHalfDepth }))
            .Order().Distinct().ToList();
        var byZ = template.Objects.ToLookup(o => o.Position.Z);

        var states = new Dictionary<Key, List<Outfit>> { [new Key(LaneOf(0f), Hold.Free, 0f)] = [new Outfit(0, 0, 0, float.PositiveInfinity)] };
        float z = 0f;
        bool reachedEnd = false;
        (int Top, int Bottom, int Shoes) best = (0, 0, 0);
        foreach (float at in events)
        {
            var blocked = Blocked(drops, (z + at) / 2f);
            states = Steer(states, (int)MathF.Floor((at - z) * MaxSteerSlope / LaneStep + 1e-4f), blocked);
            z = at;
            states = Drop(states, Blocked(drops, z), clothWears ? z : float.NegativeInfinity);
            var next = new Dictionary<Key, List<Outfit>>();
            foreach (var (key, outfits) in states)
            {
                var k = key.Hold == Hold.Detour && z >= key.Until ? key with { Hold = Hold.Free } : key;
                foreach (var outfit in outfits)
                {
                    var (nk, no, ended) = Meet(k, outfit, byZ[z], requirement, clothWears);
                    if (track) no = no with { Route = new Step(XOf(k.Lane), z, no.Route) };
                    if (ended)
                    {
                        reachedEnd = true;
                        best = (Math.Max(best.Top, Math.Min(no.Top, need.Item1)), Math.Max(best.Bottom, Math.Min(no.Bottom, need.Item2)), Math.Max(best.Shoes, Math.Min(no.Shoes, need.Item3)));
                        if (no.Top >= need.Item1 && no.Bottom >= need.Item2 && no.Shoes >= need.Item3)
                        {
                            route = no.Route;
                            return null;
                        }
                        continue;
                    }
                    Add(next, nk, no with { Top = Math.Min(no.Top, need.Item1), Bottom = Math.Min(no.Bottom, need.Item2), Shoes = Math.Min(no.Shoes, need.Item3) });
                }
            }
            states = next;
        }
        if (!reachedEnd) return "no path reaches the end without a fall";
        return $"no path collects the outfit without a fall: at best top {best.Top}/{need.Item1}, bottom {best.Bottom}/{need.Item2}, shoes {best.Shoes}/{need.Item3}";
    }

    /// <summary>
    /// On skates she sinks wherever nothing solid lies under the centre line, where her ground ray
    /// looks down, whichever side she rolls on; a rink needs ground there up to its landing.
    /// </summary>
    private static string? RinkWithoutGround(LevelTemplate template)
    {
        foreach (var skate in template.Objects.Where(o => o.Tag == LevelTags.Skate))
        {
            float from = skate.Position.Z;
            float to = template.Objects.Where(o => o.Tag == LevelTags.Stop2 && o.Position.Z > from).Select(o => o.Position.Z).DefaultIfEmpty(from).Min();
            var solid = template.Pieces.Where(p => p.Kind is PieceKinds.Runway or PieceKinds.Ramp or PieceKinds.Skate && MathF.Abs(p.Position.X) <= p.Width / 2f - Margin)
                .Select(p => (From: p.Position.Z, To: p.Position.Z + p.Length)).OrderBy(p => p.From);
            float covered = from;
            foreach (var (a, b) in solid)
                if (a <= covered + Margin) covered = MathF.Max(covered, b);
            if (covered < to) return $"on skates from z {from:0.#} she sinks: nothing solid under the centre line at z {covered:0.#}";
        }
        return null;
    }

    /// <summary>What the objects at one place along the track do to a path in a lane.</summary>
    private static (Key, Outfit, bool Ended) Meet(Key key, Outfit outfit, IEnumerable<LevelObject> here, OutfitRequirement? requirement, bool clothWears)
    {
        if (key.Hold == Hold.Detour) return (key, outfit, false); // off beside the track, past everything on it
        float x = XOf(key.Lane);
        var o = outfit;
        var k = key;
        bool ended = false;
        foreach (var obj in here)
        {
            float reach = obj.SizeOrDefault.X / 2f + RunnerHalfWidth, dx = MathF.Abs(x - obj.Position.X);
            bool surely = dx <= reach - Margin, maybe = dx <= reach + Margin;
            switch (obj.Tag)
            {
                case LevelTags.Shirt:
                    o = o with { Top = Piece(o.Top, obj, requirement?.Top, surely, maybe) };
                    break;
                case LevelTags.Short:
                    o = o with { Bottom = Piece(o.Bottom, obj, requirement?.Bottom, surely, maybe) };
                    break;
                case LevelTags.Shoe:
                    o = o with { Shoes = Piece(o.Shoes, obj, requirement?.Shoes, surely, maybe) };
                    break;
                case LevelTags.Ventilator when maybe:
                    o = o with { Top = 0, Bottom = 0, Shoes = 0 };
                    break;
                case LevelTags.Cloth when surely && clothWears:
                    o = o with { Cloth = obj.Position.Z };
                    break;
                case LevelTags.GlideUmbrella or LevelTags.GlideUmbrellaShort when surely && k.Hold == Hold.Free:
                    k = new Key(LaneOf(obj.Position.X - UmbrellaOffset), Hold.Umbrella, 0f);
                    break;
                case LevelTags.Walk when maybe && k.Hold == Hold.Umbrella:
                    k = k with { Hold = Hold.Free };
                    break;
                case LevelTags.Interstitial when surely && obj.Point2 is { } back:
                    k = new Key(LaneOf(back.X), Hold.Detour, back.Z);
                    break;
                case LevelTags.Finish or LevelTags.Stop2 when surely:
                    ended = true;
                    break;
            }
        }
        return (k, o, ended);
    }

    // A matching piece adds one, a wrong one takes one away; a near miss is counted the worse way.
    private static int Piece(int count, LevelObject obj, SlotRequirement? slot, bool surely, bool maybe)
    {
        bool matches = slot is { } s && s.Model == obj.ClothIndex && s.Material == obj.MaterialIndex;
        if (matches) return surely ? count + 1 : count;
        return maybe ? Math.Max(0, count - 1) : count;
    }

    private static Dictionary<Key, List<Outfit>> Steer(Dictionary<Key, List<Outfit>> states, int lanes, bool[] blocked)
    {
        if (lanes <= 0) return states;
        var next = new Dictionary<Key, List<Outfit>>();
        foreach (var (key, outfits) in states)
        {
            if (key.Hold != Hold.Free)
            {
                foreach (var o in outfits) Add(next, key, o);
                continue;
            }
            // Sideways through open lanes only: a drop in between cannot be crossed.
            for (int dir = -1; dir <= 1; dir += 2)
                for (int step = dir < 0 ? 0 : 1; step <= lanes; step++)
                {
                    int lane = key.Lane + dir * step;
                    if (lane < 0 || lane >= Lanes || blocked[lane]) break;
                    foreach (var o in outfits) Add(next, key with { Lane = lane }, o);
                }
        }
        return next;
    }

    private static Dictionary<Key, List<Outfit>> Drop(Dictionary<Key, List<Outfit>> states, bool[] blocked, float clothNow)
    {
        var next = new Dictionary<Key, List<Outfit>>();
        foreach (var (key, outfits) in states)
        {
            if (key.Hold != Hold.Detour && blocked[key.Lane]) continue;
            foreach (var o in outfits)
                if (o.Cloth >= clothNow - ClothReach) Add(next, key, o);
        }
        return next;
    }

    private static bool[] Blocked(List<LevelObject> drops, float z)
    {
        var blocked = new bool[Lanes];
        foreach (var d in drops)
        {
            var size = d.SizeOrDefault;
            if (MathF.Abs(z - d.Position.Z) > size.Z / 2f + RunnerHalfDepth) continue;
            for (int i = 0; i < Lanes; i++)
                if (MathF.Abs(XOf(i) - d.Position.X) <= size.X / 2f + RunnerHalfWidth + Margin) blocked[i] = true;
        }
        return blocked;
    }

    private static void Add(Dictionary<Key, List<Outfit>> states, Key key, Outfit outfit)
    {
        if (!states.TryGetValue(key, out var list)) states[key] = list = [];
        foreach (var o in list)
            if (o.Beats(outfit)) return;
        list.RemoveAll(outfit.Beats);
        list.Add(outfit);
    }

    private static int LaneOf(float x) => Math.Clamp((int)MathF.Round((x + EdgeX) / LaneStep), 0, Lanes - 1);
    private static float XOf(int lane) => -EdgeX + lane * LaneStep;
}
