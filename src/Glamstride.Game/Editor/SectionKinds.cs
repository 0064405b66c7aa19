using Glamstride.Game.Levels;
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
    // A trail holds what the stage asks and one piece more, as the plan's thinnest trails do.
    private const int TrailSpare = 1;

    public static readonly IReadOnlyList<SectionKind> All =
    [
        new("top trail", (p, x) => p.Trail(Slot.Top, x, TrailSpare)),
        new("bottom trail", (p, x) => p.Trail(Slot.Bottom, x, TrailSpare)),
        new("shoe trail", (p, x) => p.Trail(Slot.Shoes, x, TrailSpare)),
        new("fan", (p, _) => p.Fan()),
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
        new("car finale", (p, _) => p.Car(), Finale: true),
        new("glide ramp", (p, _) => p.GlideLanding(), Finale: true),
        new("partner finale", (p, _) => p.Partner(), Finale: true),
    ];

    public static SectionKind Named(string name) => All.First(k => k.Name == name);

    /// <summary>The trail of a garment's slot.</summary>
    public static SectionKind? TrailOf(string tag) => tag switch
    {
        LevelTags.Shirt => Named("top trail"),
        LevelTags.Short => Named("bottom trail"),
        LevelTags.Shoe => Named("shoe trail"),
        _ => null,
    };

    private static Side SideOf(float x) => x < 0f ? Side.Left : Side.Right;
}
