using System.Runtime.CompilerServices;
using System.Text.Json;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// The platform settings from settings.json in the configuration folder:
/// <c>{"attributionAppToken": "…", "interstitialAdUnit": "…", "pages": {"facebook": "https://…", …}}</c>.
/// Anything missing keeps its built-in placeholder; a damaged file, or values of the wrong shape,
/// are told in one log line and replaced by the placeholders.
/// </summary>
public static class DesktopSettings
{
    public const string FileName = "settings.json";

    // Runs once, at start: compiled quickly rather than well, where a method with a loop would
    // otherwise be optimised before its first call, on the way to the first frame.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static PlatformSettings Load(string configDir, IDebugLog log)
    {
        var defaults = PlatformSettings.Placeholders;
        var path = Path.Combine(configDir, FileName);
        if (!File.Exists(path)) return defaults;

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(JsonFiles.ReadText(path), JsonFiles.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Log($"settings: cannot read {path} ({e.Message}); using the built-in values");
            return defaults;
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Log($"settings: {path} does not hold a JSON object; using the built-in values");
                return defaults;
            }
            var problems = new List<string>();
            var token = Read(root, "attributionAppToken", defaults.AttributionAppToken, PlatformSettings.IsValidAppToken, "12 lowercase letters or digits", problems);
            var unit = Read(root, "interstitialAdUnit", defaults.InterstitialAdUnit, PlatformSettings.IsValidAdUnit, "16 lowercase hexadecimal digits", problems);
            var pages = new Dictionary<string, string>(defaults.PageAddresses);
            if (root.TryGetProperty("pages", out var given))
            {
                if (given.ValueKind != JsonValueKind.Object) problems.Add("'pages' is not an object");
                else
                    foreach (var name in PlatformSettings.PageNames)
                        pages[name] = Read(given, name, pages[name], WebAddress.IsOpenable, "an http or https address", problems);
            }
            if (problems.Count > 0)
                log.Log($"settings: in {path}, {string.Join("; ", problems)}; using the built-in values for those");
            return new PlatformSettings { AttributionAppToken = token, InterstitialAdUnit = unit, PageAddresses = pages };
        }
    }

    private static string Read(JsonElement parent, string name, string fallback, Func<string, bool> valid, string expected, List<string> problems)
    {
        if (!parent.TryGetProperty(name, out var e)) return fallback;
        if (e.ValueKind == JsonValueKind.String && e.GetString() is { } s && valid(s)) return s;
        problems.Add($"'{name}' is not {expected}");
        return fallback;
    }
}
