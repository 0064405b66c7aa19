using System.Globalization;
using Glamstride.FrameCompare;

// Runs the game's --perf with the bot playing and a bare raylib loop at the same meshes, triangles
// and lines of text, interleaved round after round, and prints the game's figures over the bare
// loop's. With --before DIR a second build of the game (its output folder) runs in each round too;
// --game DIR measures a build other than this checkout's.
var inv = CultureInfo.InvariantCulture;
int rounds = 3, frames = 630;
string[] sizes = ["540x960", "1080x1920"];
string? before = null, gameDir = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--rounds": rounds = int.Parse(args[i + 1], inv); break;
        case "--frames": frames = int.Parse(args[i + 1], inv); break;
        case "--sizes": sizes = args[i + 1].Split(','); break;
        case "--before": before = Path.GetFullPath(args[i + 1]); break;
        case "--game": gameDir = Path.GetFullPath(args[i + 1]); break;
        default:
            Console.Error.WriteLine("usage: FrameCompare [--rounds N] [--frames N] [--sizes WxH,WxH] [--game GAME_OUTPUT_DIR] [--before GAME_OUTPUT_DIR]");
            return 2;
    }
}

var builds = Builds.Find();
string gameExecutable = gameDir is null ? builds.Game : Path.Combine(gameDir, Path.GetFileName(builds.Game));
var games = new List<(string Name, string Executable)> { ("game", gameExecutable) };
if (before is not null) games.Insert(0, ("before", Path.Combine(before, Path.GetFileName(builds.Game))));
Console.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores, load {Load.Average()}, {rounds} rounds of {frames} frames");

foreach (var size in sizes)
{
    var results = new Dictionary<string, List<PerfRun>>();
    for (int round = 1; round <= rounds; round++)
    {
        PerfRun? game = null;
        foreach (var (name, executable) in games)
        {
            var run = PerfRun.Measure(name, executable, GameArgs(size, frames));
            Console.WriteLine($"{size} round {round} {name,-6} {run.Line}");
            Add(results, name, run);
            game = run;
        }
        // The bare loop draws what the current game drew in this very round.
        var bare = PerfRun.Measure("bare", builds.Bare,
        [
            "--size", size, "--frames", frames.ToString(inv),
            "--meshes", Math.Max(1, game!["draws"]).ToString(inv), "--triangles", Math.Max(1, game["triangles"]).ToString(inv),
            "--texts", game["texts"].ToString(inv),
        ]);
        Console.WriteLine($"{size} round {round} {"bare",-6} {bare.Line}");
        Add(results, "bare", bare);
    }
    Report.Ratios(Console.Out, size, results);
}
return 0;

static void Add(Dictionary<string, List<PerfRun>> results, string name, PerfRun run)
{
    if (!results.TryGetValue(name, out var list)) results[name] = list = new List<PerfRun>();
    list.Add(run);
}

static IEnumerable<string> GameArgs(string size, int frames)
{
    // A fresh folder each run: the same first start, the same seed, the same levels.
    var data = Directory.CreateTempSubdirectory("glamstride-perf-").FullName;
    return ["--perf", "--bot", "--seed", "1", "--size", size, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data];
}
