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

    /// <summary>One step of the walk or the strut, on the clip's footfalls.</summary>
    public const string Footstep = "footstep";
    /// <summary>One push of the skates on the rink.</summary>
    public const string Skate = "skate";
    /// <summary>A garment piece taken: the rustle under its chime.</summary>
    public const string Cloth = "cloth";
    /// <summary>Looping: the air while she glides or sinks under the umbrella.</summary>
    public const string Wind = "wind";
    /// <summary>Looping: the car's engine through the ride, its pitch following the ride's speed and the hold.</summary>
    public const string Engine = "engine";
    /// <summary>A short jingle as the ride sets off: the tune's theme, quick and bright.</summary>
    public const string RideJingle = "ride-jingle";
    /// <summary>A small crowd at a win: the cheer, then the applause.</summary>
    public const string Cheer = "cheer";
    public const string Applause = "applause";
    /// <summary>The café around the partner's table, for the length of the finale.</summary>
    public const string Murmur = "murmur";

    public static readonly IReadOnlyList<string> All =
    [
        Tap, PieceRight, PieceWrong, Diamond, HugeDiamond, Key, Fan, OutfitComplete, Glide, Fall, Landing,
        Win, Lose, CarStart, Marker, Count, Purchase, Denied, Unlock, ChestOpen, Whoosh,
        Footstep, Skate, Cloth, RideJingle, Cheer, Applause, Murmur,
    ];

    /// <summary>The sounds the game keeps going with a hold every frame rather than plays once.</summary>
    public static readonly IReadOnlyList<string> Loops = [Wind, Engine];

    /// <summary>The interface's ticks, which sit a little under the other effects.</summary>
    public static readonly IReadOnlyList<string> Ticks = [Tap, Count];
}
