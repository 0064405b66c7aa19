using System.Diagnostics;
using Glamstride.Bench;

// Prints one "name value unit" line per figure; the README quotes them with this command.
EngineBench.Run(Console.Out);
SettingsBench.Run(Console.Out);
GameBench.Run(Console.Out);
