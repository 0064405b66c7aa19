namespace Glamstride.Game.Platform;

/// <summary>Which addresses a browser may be asked to open: absolute http and https ones with a host, nothing else.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
