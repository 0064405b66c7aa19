using System.Globalization;

namespace Glamstride.Game.Bot;

/// <summary>One finished level as the bot saw it; <see cref="Finale"/> is what waited past the finish: "car", "partner", or "landing" on a level that lands instead.</summary>
public sealed record BotLevelResult(int Level, int Stage, int Set, bool Won, int Diamonds, int Collected, long Frames, string Finale)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} stage {Stage} set {Set} {(Won ? "won" : "lost")} diamonds {Diamonds} (+{Collected}) frames {Frames} finale {Finale}");
}

/// <summary>The bot's results so far and the summary line of a run.</summary>
public sealed class BotLevelLog
{
    private readonly List<BotLevelResult> results = new();

    public IReadOnlyList<BotLevelResult> Results => results;
    public int Won => results.Count(r => r.Won);
    public int Lost => results.Count - Won;

    public void Add(BotLevelResult result) => results.Add(result);

    public string Summary(long frames, double gameSeconds, double realSeconds) => string.Create(CultureInfo.InvariantCulture,
        $"levels {results.Count} won {Won} lost {Lost} frames {frames} speed {(realSeconds > 0 ? gameSeconds / realSeconds : 0):F0}× real time");
}
