namespace Glamstride.Game.Bot;

/// <summary>
/// How well the bot plays: how late it reacts to what comes and how far its finger lands from
/// where it meant to steer. The perfect player reacts at once and never misses; the others stand
/// for the players the level curve is tuned for.
/// </summary>
public sealed record BotSkill(string Name, double ReactionDelay, float AimError)
{
    /// <summary>Sees everything at once and steers exactly where it means to.</summary>
    public static readonly BotSkill Perfect = new("perfect", 0.0, 0f);
    /// <summary>A player who knows the game: a quarter of a second late, a third of a unit off.</summary>
    public static readonly BotSkill Casual = new("casual", 0.25, 0.3f);
    /// <summary>A first-time player: slow to react and loose with the finger.</summary>
    public static readonly BotSkill Novice = new("novice", 0.4, 0.6f);

    public static IReadOnlyList<BotSkill> All { get; } = [Perfect, Casual, Novice];

    public static BotSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
