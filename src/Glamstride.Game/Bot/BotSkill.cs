namespace Glamstride.Game.Bot;

/// <summary>
/// How well the bot plays: how late it reacts to what comes, how far its finger lands from where
/// it meant to steer, how far ahead it looks, how fast its finger moves and how much room it
/// leaves a hole. The perfect player reacts at once and never misses; casual and novice are the
/// bot's own players; the person is the one the level curve is tuned for.
/// </summary>
/// <param name="ReactionDelay">Seconds between seeing something and steering for it.</param>
/// <param name="AimError">Spread of where the finger lands around its target, in track units.</param>
public sealed record BotSkill(string Name, double ReactionDelay, float AimError)
{
    /// <summary>How far ahead, in track units, it sees what comes.</summary>
    public float LookAhead { get; init; } = 16f;
    /// <summary>The fastest its finger moves her sideways, in track units a real second.</summary>
    public float FingerSpeed { get; init; } = float.PositiveInfinity;
    /// <summary>After this long on one target the aim error is drawn again; never for a player who draws it once per target.</summary>
    public double AimHoldSeconds { get; init; } = 1.0;
    /// <summary>A wish that moved less than this, in track units, is still the same target: it keeps its aim error.</summary>
    public float SameTarget { get; init; } = 0.05f;
    /// <summary>The room, in track units, it keeps between her and a hole or a fan.</summary>
    public float HazardClearance { get; init; } = 0.1f;
    /// <summary>What a lane must be worth more, per unit of the way to it, before it changes its mind.</summary>
    public float StayBonus { get; init; } = 0.15f;
    /// <summary>About how far ahead, in track units, a hole or fan starts to push her aside: a player who knows she is slow plans early.</summary>
    public float HazardHorizon { get; init; } = 3f;

    /// <summary>Sees everything at once and steers exactly where it means to.</summary>
    public static readonly BotSkill Perfect = new("perfect", 0.0, 0f);
    /// <summary>A player who knows the game: a quarter of a second late, a third of a unit off.</summary>
    public static readonly BotSkill Casual = new("casual", 0.25, 0.3f);
    /// <summary>A first-time player: slow to react and loose with the finger.</summary>
    public static readonly BotSkill Novice = new("novice", 0.4, 0.6f);
    /// <summary>
    /// A person as a person plays: steers to what she saw a quarter of a second before, no further
    /// than 12 units ahead, with a finger of 8 units a second whose error is drawn once per
    /// target; she keeps half a unit from a hole's edge, which now and then costs her a piece.
    /// </summary>
    public static readonly BotSkill Person = new("person", PersonReaction, PersonAimError)
    {
        LookAhead = PersonLookAhead, FingerSpeed = PersonFingerSpeed, AimHoldSeconds = double.PositiveInfinity, SameTarget = PersonSameTarget, HazardClearance = PersonClearance, HazardHorizon = PersonHazardHorizon, StayBonus = PersonStayBonus,
    };

    public const double PersonReaction = 0.25;
    public const float PersonAimError = 0.3f, PersonLookAhead = 12f, PersonFingerSpeed = 8f, PersonClearance = 0.5f;
    // A person aims at a thing, not at a sub-lane: a wish that shifts by less than half a lane is the same aim.
    public const float PersonSameTarget = 0.6f;
    // She settles on her way past a hole or fan a second before it (7 units at the usual speed).
    public const float PersonHazardHorizon = 7f;
    // A person does not change her mind for a diamond or two.
    public const float PersonStayBonus = 0.4f;

    public static IReadOnlyList<BotSkill> All { get; } = [Perfect, Casual, Novice, Person];

    public static BotSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
