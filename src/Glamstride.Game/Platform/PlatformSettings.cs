namespace Glamstride.Game.Platform;

/// <summary>Values held as settings rather than in code: the attribution token, the direct interstitial's ad unit, the page addresses.</summary>
public sealed record PlatformSettings
{
    // Keys of PageAddresses, one per link button of the settings screen.
    public const string FacebookPage = "facebook";
    public const string TwitterPage = "twitter";
    public const string InstagramPage = "instagram";
    public const string WebPage = "web";
    public const string YouTubePage = "youtube";

    public static readonly IReadOnlyList<string> PageNames = [FacebookPage, TwitterPage, InstagramPage, WebPage, YouTubePage];

    public string AttributionAppToken { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public IReadOnlyDictionary<string, string> PageAddresses { get; init; } = new Dictionary<string, string>();

    /// <summary>Stand-in values for builds without the publisher's real setup; none of them is a real account.</summary>
    public static PlatformSettings Placeholders { get; } = new()
    {
        AttributionAppToken = "q7m2x9k4v1p8",
        InterstitialAdUnit = "3f9c2a7e1b4d6085",
        PageAddresses = new Dictionary<string, string>
        {
            [FacebookPage] = "https://example.com/glamstride/facebook",
            [TwitterPage] = "https://example.com/glamstride/twitter",
            [InstagramPage] = "https://example.com/glamstride/instagram",
            [WebPage] = "https://example.com/glamstride",
            [YouTubePage] = "https://example.com/glamstride/youtube",
        },
    };

    /// <summary>The attribution client accepts only this shape of token.</summary>
    public static bool IsValidAppToken(string? token) =>
        token is { Length: 12 } && token.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9'));

    /// <summary>Ad units are 16 lowercase hexadecimal digits.</summary>
    public static bool IsValidAdUnit(string? unit) =>
        unit is { Length: 16 } && unit.All(c => c is (>= 'a' and <= 'f') or (>= '0' and <= '9'));
}
