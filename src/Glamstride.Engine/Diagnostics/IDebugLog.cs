namespace Glamstride.Engine.Diagnostics;

/// <summary>The engine's debug log: one line per call. The desktop writes it to a file, tests collect it.</summary>
public interface IDebugLog
{
    void Log(string line);
}
