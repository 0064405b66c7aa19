using System.Diagnostics;
using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Soak;

/// <summary>
/// Plays the real game on a small filesystem of its own: until the game's files fill it, with it
/// full, and after room is made again (which the game's files then fill anew). No run may crash,
/// each trouble is said at most once a run, and the stored level and diamonds never go back;
/// once there is room, they are saved again.
/// </summary>
public static class FullDiskSoak
{
    /// <summary>Small enough that the game's own files fill it in a few dozen levels.</summary>
    public const string Size = "300k";

    public sealed record Result(IReadOnlyList<string> Rounds, int LevelReached, int Diamonds, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"full-disk: {string.Join("; ", Rounds)}; level {LevelReached} with {Diamonds} diamonds stored; faults {Faults.Count}");
    }

    /// <summary>Null, with why, when no filesystem can be mounted here (it takes root).</summary>
    public static Result? Run(string gameAssembly, int levelsPerRound, int seed, TextWriter progress, out string? cannot)
    {
        var mountPoint = Directory.CreateTempSubdirectory("glamstride-full-disk-").FullName;
        cannot = Mount(mountPoint);
        if (cannot is not null)
        {
            Directory.Delete(mountPoint);
            return null;
        }
        try
        {
            return Rounds(gameAssembly, Path.Combine(mountPoint, "data"), Path.Combine(mountPoint, "filler"), levelsPerRound, seed, progress);
        }
        finally
        {
            Command("umount", mountPoint);
            Directory.Delete(mountPoint);
        }
    }

    private static Result Rounds(string gameAssembly, string dataDir, string filler, int levels, int seed, TextWriter progress)
    {
        var faults = new List<string>();
        var rounds = new List<string>();
        int level = 1, diamonds = 0;
        foreach (var round in new[] { "filling", "full", "freed" })
        {
            if (round == "full") Fill(filler);
            if (round == "freed") File.Delete(filler);
            var said = GameRun.Play(gameAssembly, dataDir, seed + rounds.Count, levels);
            var won = said.Output.LastOrDefault(l => l.StartsWith("levels ", StringComparison.Ordinal)) ?? "no summary";
            if (said.ExitCode != 0)
                faults.Add($"{round}: exit code {said.ExitCode}: {string.Join(" | ", said.Error.TakeLast(3))}");
            foreach (var twice in said.Error.Select(Trouble).GroupBy(t => t).Where(g => g.Count() > 1))
                faults.Add($"{round}: said {twice.Count()} times: {twice.Key}");
            foreach (var line in said.Error)
                progress.WriteLine($"    told: {line}");

            var (nowLevel, nowDiamonds) = Stored(dataDir);
            if (nowLevel < level || nowDiamonds < diamonds)
                faults.Add($"{round}: progress went back from level {level} with {diamonds} diamonds to level {nowLevel} with {nowDiamonds}");
            if (round == "freed" && nowLevel <= level)
                faults.Add($"{round}: with room again the level stayed at {nowLevel}");
            level = Math.Max(level, nowLevel);
            diamonds = Math.Max(diamonds, nowDiamonds);
            rounds.Add(string.Create(CultureInfo.InvariantCulture, $"{round}: {won.Split(" frames")[0]}, {said.Error.Count} lines told, level {nowLevel} stored"));
            progress.WriteLine($"  {rounds[^1]}");
        }
        return new Result(rounds, level, diamonds, faults);
    }

    // A line told, without what changes from one telling to the next.
    private static string Trouble(string line) => new(line.Where(c => !char.IsDigit(c)).ToArray());

    // Read as the next start would; on a full disk the store reads what it can without writing.
    private static (int Level, int Diamonds) Stored(string dataDir)
    {
        var files = GameRun.Files(dataDir);
        using var store = new SqliteSettingsStore(files.ProgressDatabase, files.ProgressKey, new MemoryLog());
        return (store.Get(StoredKeys.HiddenStageCounter), store.Get(StoredKeys.Diamonds));
    }

    // Takes every byte left, so the game meets a disk that is full from its first write.
    private static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Why no small filesystem can be mounted here, or null when one can (tried and taken down at once).</summary>
    public static string? CannotMount()
    {
        var probe = Directory.CreateTempSubdirectory("glamstride-mount-probe-").FullName;
        try
        {
            var cannot = Mount(probe);
            if (cannot is null) Command("umount", probe);
            return cannot;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static string? Mount(string mountPoint)
    {
        if (!OperatingSystem.IsLinux()) return "a small filesystem is mounted with Linux's tmpfs";
        return Command("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", mountPoint) is { } failed
            ? $"cannot mount a {Size} filesystem ({failed}); run as root"
            : null;
    }

    // Null when the command succeeded, or what it said.
    private static string? Command(string name, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(name, args) { RedirectStandardError = true, UseShellExecute = false })!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim() is { Length: > 0 } e ? e : $"exit code {process.ExitCode}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
