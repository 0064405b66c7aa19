namespace Glamstride.Game.Audio;

/// <summary>
/// The names of the game's sounds, which the game asks for through the world's audio mixer and
/// the host turns into sound. Short and soft: the picture tells the story, the sound confirms it.
/// </summary>
public static class GameSounds
{
    /// <summary>A world-space button pressed.</summary>
    public const string Tap = "tap";
    /// <summary>A garment of the asked-for kind picked up; its pitch rises as the outfit builds.</summary>
    public const string PieceRight = "piece-right";
    /// <summary>A garment of the wrong kind picked up, or a wrong hoodie: a piece is lost.</summary>
    public const string PieceWrong = "piece-wrong";
    public const string Diamond = "diamond";
    public const string HugeDiamond = "huge-diamond";
    public const string Key = "key";
    /// <summary>A fan blows the outfit away.</summary>
    public const string Fan = "fan";
    /// <summary>One garment kind of the outfit is complete.</summary>
    public const string OutfitComplete = "outfit-complete";
    /// <summary>Off a ramp into a glide, under the cloth or the umbrella.</summary>
    public const string Glide = "glide";
    public const string Fall = "fall";
    public const string Landing = "landing";
    /// <summary>The win screen comes up.</summary>
    public const string Win = "win";
    /// <summary>The lose screen comes up.</summary>
    public const string Lose = "lose";
    /// <summary>The car starts for the bonus ride.</summary>
    public const string CarStart = "car-start";
    /// <summary>The car passes a multiplier marker; its pitch rises with the marker's number.</summary>
    public const string Marker = "marker";
    /// <summary>One step of the payout counting up.</summary>
    public const string Count = "count";
    /// <summary>Diamonds spent: an item, an upgrade.</summary>
    public const string Purchase = "purchase";
    /// <summary>Not enough diamonds.</summary>
    public const string Denied = "denied";
    /// <summary>Something new is the player's: an item, a dress, a chest's prize.</summary>
    public const string Unlock = "unlock";
    public const string ChestOpen = "chest-open";
    /// <summary>A screen or a shop page slides.</summary>
    public const string Whoosh = "whoosh";

    public static readonly IReadOnlyList<string> All =
    [
        Tap, PieceRight, PieceWrong, Diamond, HugeDiamond, Key, Fan, OutfitComplete, Glide, Fall, Landing,
        Win, Lose, CarStart, Marker, Count, Purchase, Denied, Unlock, ChestOpen, Whoosh,
    ];
}
