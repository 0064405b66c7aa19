using System.Globalization;

namespace Glamstride.Game.Bot;

/// <summary>One finished level as the bot saw it.</summary>
/// <remarks><see cref="OutfitDone"/> of <see cref="OutfitNeeded"/>: garment slots complete at the end, of those the stage asks for.
/// <see cref="Finale"/>: what waited past the finish, "car" or "partner", or "landing" on a level that lands instead.
/// <see cref="FellAt"/>: where along the track (and across it) she fell, on a lost level.</remarks>
public sealed record BotLevelResult(int Level, int Stage, int Set, bool Won, int Diamonds, int Collected, long Frames, int OutfitDone = 0, int OutfitNeeded = 0,
    string Finale = "car", (float X, float Z)? FellAt = null)
{
    public bool OutfitComplete => OutfitDone == OutfitNeeded;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} stage {Stage} set {Set} {(Won ? "won" : "lost")} diamonds {Diamonds} (+{Collected}) frames {Frames} outfit {OutfitDone}/{OutfitNeeded} finale {Finale}");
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
