using System.Numerics;

namespace Glamstride.Game.Levels;

/// <summary>What a level object needs besides its tag and place.</summary>
[Flags]
public enum TagFields
{
    None = 0,
    /// <summary>Cloth index and material index.</summary>
    Garment = 1,
    /// <summary>The two detour points.</summary>
    DetourPoints = 2,
    /// <summary>The multiplier number.</summary>
    Marker = 4,
}

/// <summary>
/// The tags a level object may carry, with the fields each needs and its usual trigger size. The
/// runner's contact dispatch reads these tags; the car reads the markers' names.
/// </summary>
public static class LevelTags
{
    public const string Key = "Key", Diamond = "Diamond", Short = "Short", Hoodie = "Hoodie", Shoe = "Shoe", Shirt = "Shirt";
    public const string Ventilator = "Ventilator", Walk = "Walk", Glide = "Glide", GlideUmbrella = "GlideUmbrella";
    public const string GlideUmbrellaShort = "GlideUmbrellaShort", FallDown = "FallDown", Skate = "Skate", Stop2 = "Stop2";
    public const string Finish = "Finish", Tut2 = "Tut2", Cloth = "Cloth", Interstitial = "Interstitial", HugeDiamond = "HugeDiamond";
    public const string Dress1 = "Dress1", Dress2 = "Dress2", NightDress = "NightDress", BunnyTop = "BunnyTop", BunnyShort = "BunnyShort";
    public const string BunnyShoe = "BunnyShoe", NightDressShoe = "NightDressShoe", Atm = "ATM", Wheel = "Wheel";
    /// <summary>A multiplier marker on the car's road; the object is named with its number.</summary>
    public const string Multiplier = "Multiplier";
    /// <summary>A heart on the way to the partner; what it does is its <see cref="LevelObject.OnContact"/> binding.</summary>
    public const string Heart = "Heart";
    /// <summary>A cube past the partner that pops when his flying heart passes through it.</summary>
    public const string BonusCube = "BonusCube";

    // Cloth indices the runner's wardrobe holds: seven tops, bottoms and hoodies; twelve shoes in
    // left-right pairs, so a pair starts at an even index and its partner is the next one.
    public const int GarmentModels = 7;
    public const int ShoeSlots = 12;
    public const int Materials = 6;

    private static readonly Dictionary<string, (TagFields Fields, Vector3 Size)> Known = new(StringComparer.Ordinal)
    {
        [Key] = (TagFields.None, new(0.8f, 1f, 0.8f)),
        [Diamond] = (TagFields.None, new(0.7f, 1f, 0.7f)),
        [Short] = (TagFields.Garment, new(0.9f, 1f, 0.8f)),
        [Hoodie] = (TagFields.Garment, new(0.9f, 1f, 0.8f)),
        [Shoe] = (TagFields.Garment, new(0.9f, 1f, 0.8f)),
        [Shirt] = (TagFields.Garment, new(0.9f, 1f, 0.8f)),
        [Ventilator] = (TagFields.None, new(4f, 2.5f, 1f)),
        [Walk] = (TagFields.None, new(4f, 3f, 0.5f)),
        [Glide] = (TagFields.None, new(4f, 3f, 0.5f)),
        [GlideUmbrella] = (TagFields.None, new(1.2f, 3f, 0.5f)),
        [GlideUmbrellaShort] = (TagFields.None, new(1.2f, 3f, 0.5f)),
        [FallDown] = (TagFields.None, new(12f, 2f, 12f)),
        [Skate] = (TagFields.None, new(4f, 3f, 0.5f)),
        [Stop2] = (TagFields.None, new(6f, 12f, 1f)),
        [Finish] = (TagFields.None, new(4f, 3f, 0.5f)),
        [Tut2] = (TagFields.None, new(4f, 3f, 0.5f)),
        [Cloth] = (TagFields.None, new(1f, 1.5f, 0.8f)),
        [Interstitial] = (TagFields.DetourPoints, new(4f, 3f, 0.5f)),
        [HugeDiamond] = (TagFields.None, new(1.6f, 2f, 1.6f)),
        [Dress1] = (TagFields.None, new(0.9f, 1.2f, 0.8f)),
        [Dress2] = (TagFields.None, new(0.9f, 1.2f, 0.8f)),
        [NightDress] = (TagFields.None, new(0.9f, 1.2f, 0.8f)),
        [BunnyTop] = (TagFields.None, new(0.9f, 1f, 0.8f)),
        [BunnyShort] = (TagFields.None, new(0.9f, 1f, 0.8f)),
        [BunnyShoe] = (TagFields.None, new(0.9f, 1f, 0.8f)),
        [NightDressShoe] = (TagFields.None, new(0.9f, 1f, 0.8f)),
        [Atm] = (TagFields.None, new(1.4f, 2.5f, 1.2f)),
        [Wheel] = (TagFields.None, new(4f, 3f, 1f)),
        [Multiplier] = (TagFields.Marker, new(8f, 3f, 0.5f)),
        [Heart] = (TagFields.None, new(0.7f, 1f, 0.7f)),
        // Tall, so the heart's flight passes through it whatever height it has climbed to by then.
        [BonusCube] = (TagFields.None, new(1.6f, 5f, 1.2f)),
    };

    public static IReadOnlyCollection<string> All => Known.Keys;

    public static bool IsKnown(string tag) => Known.ContainsKey(tag);

    public static TagFields FieldsOf(string tag) => Known.TryGetValue(tag, out var k) ? k.Fields : TagFields.None;

    public static Vector3 DefaultSize(string tag) => Known.TryGetValue(tag, out var k) ? k.Size : Vector3.One;

    /// <summary>The tags that land the runner and end a level without the car.</summary>
    public static bool EndsLevel(string tag) => tag is Finish or Stop2;
}

/// <summary>The kinds of track piece.</summary>
public static class PieceKinds
{
    /// <summary>Solid walkway.</summary>
    public const string Runway = "runway";
    /// <summary>Solid slope; its far end is <see cref="TrackPiece.Rise"/> higher.</summary>
    public const string Ramp = "ramp";
    /// <summary>A hole: nothing solid, the runner drops or glides over it.</summary>
    public const string Gap = "gap";
    /// <summary>Solid rink where the runner rolls on skates.</summary>
    public const string Skate = "skate";
    /// <summary>The car's road past the multiplier markers.</summary>
    public const string Road = "road";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { Runway, Ramp, Gap, Skate, Road };
}

/// <summary>The kinds of decorative prop.</summary>
public static class PropKinds
{
    public const string Tree = "tree", Bush = "bush", Flower = "flower", Lamp = "lamp", Balloon = "balloon";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { Tree, Bush, Flower, Lamp, Balloon };
}
