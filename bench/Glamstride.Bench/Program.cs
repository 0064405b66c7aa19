using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Glamstride.Bench;

// The engine's micro-benchmarks through BenchmarkDotNet, then the whole game without a window,
// one "name value unit" line per figure. The README quotes both with this command;
// "--game" runs only the game's figures, anything else is handed to BenchmarkDotNet.
if (args is not ["--game"])
{
    var config = DefaultConfig.Instance.AddJob(Job.ShortRun);
    BenchmarkSwitcher.FromTypes([typeof(EngineBenchmarks), typeof(StoredSettingBenchmarks)]).Run(args.Length > 0 ? args : ["--filter", "*"], config);
}
GameBench.Run(Console.Out);
