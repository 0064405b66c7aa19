using Glamstride.Engine.Core;
using Glamstride.Engine.Replays;
using Glamstride.Engine.Settings;
using Glamstride.Game.Replays;

namespace Glamstride.Desktop.Replays;

/// <summary>
/// Where a replay plays: a folder of its own, deleted afterwards, holding the recorded remote
/// configuration, and a fresh store that gets the recorded progress. The player's own files are
/// never touched by a replay.
/// </summary>
public sealed class ReplayStage : IDisposable
{
    // The loading card asks for the game scene on its first frame; this is far beyond that.
    private const int MaxStartFrames = 600;

    private ReplayStage(Replay replay, string folder)
    {
        Replay = replay;
        Folder = folder;
    }

    public Replay Replay { get; }
    public string Folder { get; }
    /// <summary>The picture size the recording first played at: the window a replay opens.</summary>
    public (int Width, int Height) WindowSize
    {
        get
        {
            foreach (var e in Replay.Events)
                if (e.Kind == ReplayEventKind.Resize) return (Math.Max(e.Width, CommandLine.MinWidth), Math.Max(e.Height, CommandLine.MinHeight));
            return (Math.Max(Replay.Header.Width, CommandLine.MinWidth), Math.Max(Replay.Header.Height, CommandLine.MinHeight));
        }
    }

    public bool RecordedInWindow => Replay.Header.Setting(ReplayOrigin.HostSetting) == ReplayOrigin.WindowHost;

    /// <summary>The stage for the file, or null when it cannot be played here, said in one line on standard error.</summary>
    public static ReplayStage? Open(string path)
    {
        Replay replay;
        try
        {
            replay = ReplayFiles.Read(path);
        }
        catch (ReplayFormatException e)
        {
            Console.Error.WriteLine($"glamstride: replay {path}: {e.Message}");
            return null;
        }
        if (ReplayOrigin.Mismatch(replay.Header) is { } why)
        {
            Console.Error.WriteLine($"glamstride: replay {path}: {why}; it cannot be played here");
            return null;
        }
        return For(replay);
    }

    /// <summary>A stage for a replay already read and found playable.</summary>
    public static ReplayStage For(Replay replay)
    {
        var folder = Directory.CreateTempSubdirectory("glamstride-replay-").FullName;
        var remote = replay.Header.Setting(ReplayOrigin.RemoteSetting) ?? "{}";
        File.WriteAllText(Path.Combine(folder, Platform.DesktopRemoteConfig.FileName), remote);
        return new ReplayStage(replay, folder);
    }

    /// <summary>Puts the recorded progress into the stage's store before the world is made.</summary>
    public void Restore(ISettingsStore store) => ProgressSnapshot.Restore(store, Replay.Header.Progress);

    /// <summary>A player whose recorded breaks move <paramref name="rewardBreak"/> on, under the world's fault handling as the game's own do.</summary>
    public ReplayPlayer Player(World world, Platform.RewardBreak rewardBreak) => new(Replay, GameStateProbe.Instance)
    {
        Break = seconds => world.Guard(() =>
        {
            if (seconds is { } s) rewardBreak.Advance(s);
            else rewardBreak.Skip();
        }),
    };

    /// <summary>
    /// Starts the world where the replay starts. A whole run loads the first scene. A level's
    /// replay starts as the game does, up to its first scene load, and there puts back the
    /// progress, the random source and the clock as they were when that level loaded, so what
    /// the start keeps through loads exists as it did.
    /// </summary>
    public void Begin(World world)
    {
        var (scene, draws) = ReplayOrigin.Start(Replay.Header)!.Value;
        if (ReplayOrigin.Clock(Replay.Header) is not { } clock)
        {
            world.Random.Restore(Replay.Header.Seed, draws);
            world.LoadSceneNow(scene);
            return;
        }
        bool reached = false;
        void AtLoad(int next)
        {
            world.SceneLoading -= AtLoad;
            reached = true;
            Restore(world.Settings);
            world.Random.Restore(Replay.Header.Seed, draws);
            world.Clock.Restore(clock.Time, clock.Unscaled, clock.Frames);
            world.Clock.TimeScale = clock.Scale;
        }
        world.SceneLoading += AtLoad;
        world.LoadSceneNow(0);
        for (int i = 0; i < MaxStartFrames && !reached; i++) world.Step(Engine.Hosting.HeadlessHost.FrameSeconds, default, Engine.Input.ControlSample.None);
        world.SceneLoading -= AtLoad;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }
}
