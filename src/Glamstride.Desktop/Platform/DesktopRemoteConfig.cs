using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// The remote configuration on the desktop: remote-config.json in the configuration folder, e.g.
/// <c>{"stageSet": 2, "gameSpeed": 8.5}</c>, overridden by --stage-set and --game-speed. A missing
/// file or field keeps the record's default; a damaged file, a value of the wrong kind or a
/// number outside what the game can play is told once in the log and keeps the default too.
/// </summary>
public sealed class DesktopRemoteConfig
{
    public const string FileName = "remote-config.json";
    public const string StageSetField = "stageSet";
    public const string GameSpeedField = "gameSpeed";

    private readonly Dictionary<string, object?> values = new();
    private readonly HashSet<string> reportedFields = new();
    private readonly IDebugLog log;
    private readonly string path;

    public DesktopRemoteConfig(string configDir, IDebugLog log, int? stageSetOverride = null, float? gameSpeedOverride = null)
    {
        this.log = log;
        path = Path.Combine(configDir, FileName);
        ReadFile();
        DropOutOfRange();
        if (stageSetOverride is { } set) values[StageSetField] = set;
        if (gameSpeedOverride is { } speed) values[GameSpeedField] = speed;
    }

    /// <summary>The fields as read and overridden: what a replay keeps of the configuration.</summary>
    public IReadOnlyDictionary<string, object?> Values => values;

    /// <summary>Fills the record's public fields that the configuration names.</summary>
    public void Fill(object record) => RemoteFields.Fill(record, values, field =>
    {
        if (reportedFields.Add(field))
            log.Log($"remote config: '{field}' in {path} has the wrong type for {record.GetType().Name}; using the default");
    });

    // A speed of 0 or 1e9 sticks every level, and a set the game does not have places none; read
    // once per run, so each is told once however many levels follow.
    private void DropOutOfRange()
    {
        Check(StageSetField, v => v is long set && !StageSets.IsValid((int)Math.Clamp(set, -1, StageSets.Count)),
            $"a level set from 0 to {StageSets.Count - 1}", StageSets.Default);
        Check(GameSpeedField, v => v is long or double && !SpeedConfig.IsPlayable(Convert.ToDouble(v, CultureInfo.InvariantCulture)),
            string.Create(CultureInfo.InvariantCulture, $"a speed from {SpeedConfig.MinGameSpeed} to {SpeedConfig.MaxGameSpeed}"), SpeedConfig.DefaultGameSpeed);

        // A value of the wrong kind is not out of range: Fill reports it as such.
        void Check(string field, Func<object?, bool> outOfRange, string range, object fallback)
        {
            if (!values.TryGetValue(field, out var value) || !outOfRange(value)) return;
            values.Remove(field);
            log.Log(string.Create(CultureInfo.InvariantCulture, $"remote config: '{field}' {value} in {path} is not {range}; using the default {fallback}"));
        }
    }

    // Runs once, at start: compiled quickly rather than well, where a method with a loop would
    // otherwise be optimised before its first call, on the way to the first frame.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private void ReadFile()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(JsonFiles.ReadText(path), JsonFiles.Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Log($"remote config: {path} does not hold a JSON object; using the defaults");
                return;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
                values[property.Name] = JsonFiles.Plain(property.Value);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Log($"remote config: cannot read {path} ({e.Message}); using the defaults");
            values.Clear();
        }
    }
}
