using System.Diagnostics;
using System.Globalization;
using Glamstride.Desktop;

namespace Glamstride.Soak;

/// <summary>The real game run headless by its bot on a data folder, for the soaks that start it again and again.</summary>
internal static class GameRun
{
    public sealed record Said(int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Error);

    /// <summary>
    /// Plays <paramref name="levels"/> levels, or until killed with SIGKILL after
    /// <paramref name="killAfter"/> (no handler runs, nothing is flushed or closed);
    /// <paramref name="killWhen"/>, when given, is asked over and over and kills the game as soon
    /// as it says so; <paramref name="onError"/> hears each line of standard error as it comes.
    /// </summary>
    public static Said Play(string gameAssembly, string dataDir, int seed, int levels, TimeSpan? killAfter = null, Action<string>? onError = null, Func<bool>? killWhen = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { gameAssembly, "--headless", "--bot", "--levels", levels.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        List<string> output = [], error = [];
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) lock (output) output.Add(line); };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            onError?.Invoke(line);
            lock (error) error.Add(line);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        // Watched as closely as the machine allows, for kills aimed at a moment of a few milliseconds.
        while (killWhen is not null && !game.HasExited && !killWhen() && clock.Elapsed < (killAfter ?? TimeSpan.MaxValue))
            Thread.Yield();
        if (killAfter is { } wait && !game.WaitForExit(killWhen is null ? wait : TimeSpan.Zero))
            game.Kill();
        game.WaitForExit();
        lock (output) lock (error) return new Said(game.ExitCode, [.. output], [.. error]);
    }

    /// <summary>The game's files in the data folder, laid out as the game lays out its --data-dir.</summary>
    public static AppPaths Files(string dataDir) => AppPaths.Resolve(dataDir, _ => null);

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
