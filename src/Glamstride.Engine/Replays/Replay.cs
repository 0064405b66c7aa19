using Glamstride.Engine.Input;

namespace Glamstride.Engine.Replays;

/// <summary>What a run was played on: the game, its level files, its seed, configuration and stored progress at the start.</summary>
public sealed record ReplayHeader
{
    public string GameVersion { get; init; } = "";
    /// <summary>A hash of the level files, so a replay never plays on other levels than its own.</summary>
    public string LevelHash { get; init; } = "";
    public int Seed { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>Settings that change play, by name: the remote configuration, the bot's skill, and the like.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];
    /// <summary>The stored progress as it was before the first frame.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Progress { get; init; } = [];
    /// <summary>The names of the values each state check holds, in order.</summary>
    public IReadOnlyList<string> CheckNames { get; init; } = [];

    public string? Setting(string name) => Settings.FirstOrDefault(s => s.Key == name).Value;
}

/// <summary>One thing the host did to the world: a frame stepped, the pointer cancelled, the picture resized, a reward break moved on.</summary>
public readonly record struct ReplayEvent(ReplayEventKind Kind, float Seconds, PointerSample Pointer, ControlSample Controls, int Width = 0, int Height = 0);

public enum ReplayEventKind : byte { Step, CancelPointer, Resize, BreakAdvance, BreakSkip }

/// <summary>The game's state after frame <see cref="Frame"/>, as the values named in the header.</summary>
public sealed record ReplayCheck(long Frame, long[] Values);

/// <summary>A whole recorded run: its header, what the host did frame by frame, and the state checks along the way.</summary>
public sealed record Replay(ReplayHeader Header, IReadOnlyList<ReplayEvent> Events, IReadOnlyList<ReplayCheck> Checks)
{
    public long Frames => Events.Count(e => e.Kind == ReplayEventKind.Step);
}

/// <summary>A replay file that cannot be read: one line saying why, whatever the file put into it.</summary>
public sealed class ReplayFormatException(string message) : Exception(OneLine(message))
{
    private const int MaxLength = 200;

    private static string OneLine(string message)
    {
        var chars = message.Select(c => char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c).Take(MaxLength).ToArray();
        return new string(chars);
    }
}
