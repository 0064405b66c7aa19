using Glamstride.Game.Levels.Design;

namespace Glamstride.Game.Editor;

/// <summary>
/// A section the editor places as one group: how the level design's plan lays it at the cursor,
/// across at <c>x</c> where it has a lane or a side. A finale replaces the level's end.
/// </summary>
public sealed record SectionKind(string Name, Func<LevelPlan, float, LevelPlan> Lay, bool Finale = false, bool Rink = false);

/// <summary>The sections of the editor's section list, in the order a designer reaches for them.</summary>
public static class SectionKinds
{
    // An umbrella in the editor lands where it took off: the descent is as long as the ramp is high over the sink rate.
    private const float Rise = 3f, LongSink = 0.05f, ShortSink = 0.1f;

    public static readonly IReadOnlyList<SectionKind> All =
    [
        new("burst", (p, _) => p.Burst(5)),
        new("fork", (p, x) => p.Fork(Slot.Top, SideOf(x))),
        new("drop", (p, x) => p.Drop(x == 0f ? Side.Middle : SideOf(x))),
        new("bridge", (p, _) => p.Bridge()),
        new("edge run", (p, x) => p.EdgeRun(SideOf(x))),
        new("side fan", (p, x) => p.SideFan(x == 0f ? Side.Middle : SideOf(x))),
        new("umbrella", (p, x) => p.Umbrella(false, x, Rise, Rise / LongSink)),
        new("short umbrella", (p, x) => p.Umbrella(true, x, Rise, Rise / ShortSink)),
        new("skates", (p, _) => p.Skates(), Rink: true),
        new("key", (p, x) => p.Key(x)),
        new("diamond line", (p, x) => p.Line(x, 6)),
        new("diamond arc", (p, x) => p.Arc(x, x > 0f ? -1.2f : 1.2f, 8)),
        new("advert zone", (p, x) => p.Zone(x < 0f ? Side.Left : Side.Right)),
        new("wheel", (p, _) => p.Wheel()),
        new("ATM", (p, x) => p.Atm(x)),
        new("glide ramp", (p, _) => p.GlideLanding(), Finale: true),
        new("partner finale", (p, _) => p.Partner(), Finale: true),
    ];

    public static SectionKind Named(string name) => All.First(k => k.Name == name);

    private static Side SideOf(float x) => x < 0f ? Side.Left : Side.Right;
}
