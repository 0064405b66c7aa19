// The soak tool: the game under faults and bad input for as long as asked.
//   glamstride-soak kills N [--data-dir DIR] [--seed S] [--game PATH]   kill -9 over N restarts on one data folder
//   glamstride-soak mutations N [--seed S]                              N mutated level files through loader, validator and builder
//   glamstride-soak monkey N [--seed S]                                 N frames of random taps, drags and holds
//   glamstride-soak repair-kills N [--data-dir DIR] [--seed S] [--game PATH]  kill -9 during N starts that repair a damaged store
//   glamstride-soak full-disk [N] [--seed S] [--game PATH]              N levels a round on a small filesystem: filling, full, freed (needs root)
//   glamstride-soak replay-mutations N [--seed S]                       N mutated replay files read and played through
//   glamstride-soak films DIR                                           record the films (one level per shipped template) into DIR
// Exit code 0 when nothing was lost or stuck, 1 when something was (each fault is printed), 2 for bad arguments.
using System.Diagnostics;
using System.Globalization;
using Glamstride.Soak;

const string Usage = "usage: glamstride-soak kills|repair-kills|mutations|monkey|replay-mutations N | full-disk [N] [--seed S] [--data-dir DIR] [--game PATH], or films DIR";
if (args is ["films", { Length: > 0 } filmsDir]) return Films.Record(filmsDir, Console.Out);
// The full-disk soak's count is optional: the levels a round.
if (args is ["full-disk"] || (args.Length > 1 && args[0] == "full-disk" && args[1].StartsWith("--", StringComparison.Ordinal)))
    args = [args[0], "150", .. args[1..]];
if (args.Length < 2 || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out long count) || count < 1)
    return Refuse(Usage);
int seed = 1;
string? dataDir = null, game = null;
for (int i = 2; i < args.Length; i += 2)
{
    string value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s): seed = s; break;
        case "--data-dir" when value.Length > 0: dataDir = value; break;
        case "--game" when value.Length > 0: game = value; break;
        default: return Refuse(Usage);
    }
}

var clock = Stopwatch.StartNew();
IReadOnlyList<string> faults;
object result;
switch (args[0])
{
    case "kills":
        dataDir ??= Directory.CreateTempSubdirectory("glamstride-kills-").FullName;
        Console.WriteLine($"kill soak on {dataDir}");
        var kills = KillSoak.Run(game ?? GameAssembly(), dataDir, checked((int)count), seed, Console.Out);
        (result, faults) = (kills, kills.Faults);
        break;
    case "repair-kills":
        dataDir ??= Directory.CreateTempSubdirectory("glamstride-repair-kills-").FullName;
        Console.WriteLine($"repair kill soak on {dataDir}");
        var repairs = RepairKillSoak.Run(game ?? GameAssembly(), dataDir, checked((int)count), seed, Console.Out);
        (result, faults) = (repairs, repairs.Faults);
        break;
    case "full-disk":
        var full = FullDiskSoak.Run(game ?? GameAssembly(), checked((int)count), seed, Console.Out, out var cannot);
        if (full is null)
            return Refuse($"full-disk: {cannot}");
        (result, faults) = (full, full.Faults);
        break;
    case "mutations":
        var mutations = MutationSoak.Run(checked((int)count), seed, Console.Out);
        (result, faults) = (mutations, mutations.Faults);
        break;
    case "replay-mutations":
        var replays = ReplayMutationSoak.Run(checked((int)count), seed, Console.Out);
        (result, faults) = (replays, replays.Faults);
        break;
    case "monkey":
        var monkey = MonkeySoak.Run(count, seed, Console.Out);
        (result, faults) = (monkey, monkey.Faults);
        break;
    default:
        return Refuse(Usage);
}
foreach (var fault in faults.Take(50)) Console.WriteLine($"fault: {fault}");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result} (seed {seed}, {clock.Elapsed.TotalMinutes:0.0} min)"));
return faults.Count == 0 ? 0 : 1;

static int Refuse(string why)
{
    Console.Error.WriteLine(why);
    return 2;
}

// The build writes where it built the game beside the tool.
static string GameAssembly() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "game.path")).Trim();
