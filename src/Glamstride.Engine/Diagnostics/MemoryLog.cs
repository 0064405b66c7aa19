namespace Glamstride.Engine.Diagnostics;

/// <summary>Keeps every line in memory; the log of tests and the headless host.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Log(string line) => lines.Add(line);
}
