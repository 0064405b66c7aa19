using System.Globalization;
using System.Text.Json;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Replays;
using Glamstride.Game.Bot;
using Glamstride.Game.Levels;

namespace Glamstride.Soak;

/// <summary>
/// The films: one recorded level per shipped template, the casual bot on a fixed seed, that the
/// tests replay to guard the game's behaviour. Recorded again with `glamstride-soak films DIR`.
/// </summary>
public static class Films
{
    public const int Seed = 1;
    public static readonly BotSkill Skill = BotSkill.Casual;

    /// <summary>Every shipped template as its level set, stage and the film's file name.</summary>
    public static IReadOnlyList<(int Set, int Stage, string Name)> Templates()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelLoader.DefaultDirectory, LevelLoader.ManifestFile)));
        var list = new List<(int, int, string)>();
        int set = 0;
        foreach (var entry in manifest.RootElement.GetProperty("sets").EnumerateArray())
        {
            int stage = 1;
            foreach (var template in entry.GetProperty("templates").EnumerateArray())
            {
                var name = template.GetString()!.Replace('/', '-');
                list.Add((set, stage++, Path.ChangeExtension(name, ReplayFiles.Extension)));
            }
            set++;
        }
        return list;
    }

    /// <summary>Records every film into the folder, replacing what was there; one line each.</summary>
    public static int Record(string folder, TextWriter progress)
    {
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.GetFiles(folder, "*" + ReplayFiles.Extension)) File.Delete(old);
        long bytes = 0;
        var templates = Templates();
        foreach (var (set, stage, name) in templates)
        {
            var data = ReplayCodec.Write(ReplayWorlds.RecordLevel(set, stage, Seed, Skill));
            File.WriteAllBytes(Path.Combine(folder, name), data);
            bytes += data.Length;
            progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: set {set} stage {stage}, {data.Length} bytes"));
        }
        progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"films {templates.Count} in {folder}, {bytes} bytes"));
        return 0;
    }
}
