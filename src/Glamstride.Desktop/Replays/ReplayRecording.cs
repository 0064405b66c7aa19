using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Replays;
using Glamstride.Engine.Settings;
using Glamstride.Game.Replays;

namespace Glamstride.Desktop.Replays;

/// <summary>Starts a run's recorder before the first scene loads, and writes a --record run's file at the end.</summary>
public static class ReplayRecording
{
    public static ReplayRecorder? Start(AppPaths paths, LaunchOptions options, int seed, ISettingsStore store, int width, int height, string host) =>
        options.RecordPath is null ? null : Recorder(paths, options, seed, store, width, height, host);

    /// <summary>A recorder from the progress as it is now; call it before the first scene loads.</summary>
    public static ReplayRecorder Recorder(AppPaths paths, LaunchOptions options, int seed, ISettingsStore store, int width, int height, string host) =>
        new(ReplayOrigin.Header(paths, options, seed, store, width, height, host), GameStateProbe.Instance);

    /// <summary>Writes the recording to the --record file; false when it could not, said in one line.</summary>
    public static bool Finish(ReplayRecorder? recorder, LaunchOptions options, IDebugLog log)
    {
        if (recorder is null || options.RecordPath is not { } path) return true;
        try
        {
            var bytes = ReplayCodec.Write(recorder.ToReplay());
            ReplayFiles.WriteBytes(path, bytes);
            log.Log(string.Create(CultureInfo.InvariantCulture, $"replay: {recorder.Frames} frames recorded to {path}, {bytes.Length} bytes"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"glamstride: cannot write the replay {path} ({e.Message})");
            log.Log($"replay: cannot write {path} ({e.Message})");
            return false;
        }
    }
}
