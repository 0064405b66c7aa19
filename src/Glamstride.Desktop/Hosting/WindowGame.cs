using Glamstride.Desktop.Replays;
using Glamstride.Engine.Core;
using Glamstride.Engine.Replays;
using Glamstride.Game.Bot;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// What the window plays, made while the window opens: the world with its loading card built, the
/// bot when it plays, and the progress store the world keeps, which closes with it.
/// </summary>
public sealed class WindowGame(World world, IDisposable store, BotPlayer? bot) : IDisposable
{
    public World World { get; } = world;
    public BotPlayer? Bot { get; } = bot;
    /// <summary>With --record: what the window's frames go through.</summary>
    public ReplayRecorder? Recorder { get; init; }
    /// <summary>Without --record: the last levels' replays, kept as they end.</summary>
    public LevelReplays? LevelReplays { get; init; }
    /// <summary>With --replay: what the window plays instead of the player's input.</summary>
    public ReplayStage? Replay { get; init; }

    public void Dispose() => store.Dispose();
}
