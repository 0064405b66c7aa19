namespace Glamstride.Game.Platform;

/// <summary>Values held as settings rather than in code: the attribution token, the direct interstitial's ad unit, the page addresses.</summary>
public sealed record PlatformSettings
{
    public string AttributionAppToken { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public IReadOnlyDictionary<string, string> PageAddresses { get; init; } = new Dictionary<string, string>();
}
