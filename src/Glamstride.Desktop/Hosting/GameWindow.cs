using System.Globalization;
using System.Numerics;
using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Rendering;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Replays;
using Glamstride.Game.Audio;
using Glamstride.Game.Bot;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The desktop window and its loop on the main thread: sample the mouse, the keys and a pad, step
/// the world, draw. Esc, a pad's Start and a lost focus open the pause menu; F11 and Alt+Enter
/// toggle fullscreen, M mutes, F12 saves a picture; closing the window or Quit ends the run.
/// </summary>
public sealed class GameWindow
{
    private const string Title = "Glamstride";
    private const double FpsReportSeconds = 5.0;
    /// <summary>The frame rate when the game leaves it to the platform and vsync is not there to pace it.</summary>
    private const int PlatformFrameRate = 0;

    private readonly World world;
    private readonly LaunchOptions options;
    private readonly IDebugLog log;
    private readonly MouseInput mouse = new();
    private readonly DesktopControls controls = new();
    private readonly PauseMenu menu = new();
    private readonly WindowFrame windowFrame;
    private bool paused;
    private bool quit;
    private bool pictureAsked;
    private double firstFrameMs;
    private int collectedAtLoad;
    private bool wasFocused;
    private int appliedFrameRate = int.MinValue;
    private readonly WindowAudio audio;
    private readonly SoundMute mute;
    private readonly Toast toast = new();
    private readonly RewardBreak rewardBreak;

    private readonly BotPlayer? bot;
    private readonly TerminateSignal terminate;
    private readonly ReplayRecorder? recorder;
    private readonly LevelReplays? levelReplays;
    private readonly ReplayStage? replayStage;
    private readonly ReplayPlayer? replay;
    private readonly ReplayWindowControls replayKeys = new();
    private bool replayPictureDue;

    private GameWindow(WindowGame game, LaunchOptions options, IDebugLog log, RewardBreak rewardBreak, WindowFrame windowFrame, TerminateSignal terminate)
    {
        this.terminate = terminate;
        this.rewardBreak = rewardBreak;
        world = game.World;
        this.options = options;
        this.log = log;
        this.windowFrame = windowFrame;
        bot = game.Bot;
        recorder = game.Recorder;
        levelReplays = game.LevelReplays;
        replayStage = game.Replay;
        replay = replayStage?.Player(world, rewardBreak);
        mute = new SoundMute(world.Settings, world.Audio);
        audio = new WindowAudio(world.Audio, log);
    }

    /// <summary>
    /// Opens the window while <paramref name="starting"/> makes the game on a worker, then runs until
    /// the window closes or the asked frames are done; the process exit code. A game that could not
    /// be made (null) has said why, and the window closes again.
    /// </summary>
    /// <param name="windowFrame">The window's place and size, remembered from the last run.</param>
    public static int Run(LaunchOptions options, IDebugLog log, RewardBreak rewardBreak, WindowFrame windowFrame, Task<WindowGame?> starting)
    {
        // Heard from here on: a signal while the game is still starting closes it at its first frame.
        using var terminate = new TerminateSignal();
        // raylib writes its messages to standard output, which is the player's terminal and a
        // measured run's figures: only its errors, as what it warns of the game says itself.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Measured frames run unpaced: vsync would time the display, not the game.
        Raylib.SetConfigFlags(options.Perf ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = windowFrame.OpeningSize(options);
        if (!WindowOpening.TryOpen(width, height, Title, log))
        {
            starting.GetAwaiter().GetResult()?.Dispose();
            return 1;
        }
        log.Log(string.Create(CultureInfo.InvariantCulture, $"window: open {ProcessFacts.Age.TotalMilliseconds:F0} ms after the process started"));
        try
        {
            Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
            windowFrame.Restore(options);
            // Esc belongs to the game: it pauses, it never quits.
            Raylib.SetExitKey(KeyboardKey.Null);
            // The fonts go up while the worker may still be building the loading card.
            using var renderer = new SceneRenderer(log);
            using var game = starting.GetAwaiter().GetResult();
            return game is null ? 1 : new GameWindow(game, options, log, rewardBreak, windowFrame, terminate).RunOpen(renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunOpen(SceneRenderer renderer)
    {
        try
        {
            // A replay shows a break only where its recording did.
            rewardBreak.Enabled = replayStage?.RecordedInWindow ?? true;
            int code;
            try
            {
                code = Loop(renderer);
            }
            catch when (SaveCrashReplay())
            {
                throw;
            }
            if (replay is not null) return ReplayRun.Report(replay, replayStage!, replayKeys.Seconds, log);
            return ReplayRecording.Finish(recorder, options, log) ? code : 1;
        }
        finally
        {
            windowFrame.Save();
            audio.Dispose();
            mouse.Dispose();
        }
    }

    private int Loop(SceneRenderer renderer)
    {
        var meter = new FrameRateMeter();
        var playedFor = System.Diagnostics.Stopwatch.StartNew();
        double gameSeconds = 0;
        var perf = options.Perf ? new PerfRecorder(options.Frames ?? 0) : null;
        int frame = 0;
        int exitCode = 0;
        while (!Raylib.WindowShouldClose())
        {
            perf?.FrameStarted();
            controls.Read();
            mouse.Read();
            bool wasPaused = paused;
            // A replay's keys are its own; the game's input is the recording's.
            if (replay is null)
            {
                HandleKeys(wasPaused);
                HandleFocus();
            }
            else replayKeys.Read();
            windowFrame.Track();
            var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (replay is null && (world.Screen.Width != area.Width || world.Screen.Height != area.Height))
            {
                if (recorder is not null) recorder.Resize(world, area.Width, area.Height);
                else world.Screen.Resize(area.Width, area.Height);
            }
            mouse.Area = area;

            var pointer = mouse.Sample();
            var keysAndPad = controls.GameSample();
            // The bot plays alone: keys pressed meanwhile must not fight it.
            if (bot is not null) (pointer, keysAndPad) = (bot.Sample(), ControlSample.None);
            if (wasPaused && paused && !rewardBreak.IsShowing) WorkMenu(area);
            audio.NextFrame();
            // The game waits behind a reward break as it would behind an advert.
            // Its end pays into the game, so it runs under the world's fault handling.
            if (replay is not null)
            {
                if (frame > 0) PlayReplayFrames();
            }
            else if (rewardBreak.IsShowing)
            {
                float breakSeconds = Raylib.GetFrameTime();
                recorder?.Note(new ReplayEvent(ReplayEventKind.BreakAdvance, breakSeconds, default, default));
                world.Guard(() => rewardBreak.Advance(breakSeconds));
            }
            // The first picture is the loading card as it was built; the game scene, which takes a
            // while to build, is asked for in the first step and so comes with the second.
            else if (!paused && frame > 0)
            {
                if (recorder is not null) recorder.Step(world, Raylib.GetFrameTime(), pointer, keysAndPad);
                else world.Step(Raylib.GetFrameTime(), pointer, keysAndPad);
                gameSeconds += Raylib.GetFrameTime();
            }
            CollectAfterSceneLoad();
            ApplyFrameRate();
            audio.Update(hold: paused || rewardBreak.IsShowing);
            toast.Advance(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            renderer.Draw(world, area);
            if (rewardBreak.IsShowing) RewardBreakCard.Draw(renderer.Hud, area, rewardBreak.Progress);
            else if (paused) PauseMenuCard.Draw(renderer.Hud, area, menu, !mute.Muted, windowFrame.IsFullscreen);
            if (pictureAsked) SavePicture();
            if (replayPictureDue) SaveReplayPicture();
            toast.Draw(renderer.Hud, area);
            frame++;
            bool last = (options.Frames is { } n && frame >= n) || bot?.Finished == true || replay?.Finished == true || replayKeys.Left;
            if (last && options.ScreenshotPath is { } shot && Screenshot.Save(shot) is { } why)
            {
                Console.Error.WriteLine($"glamstride: screenshot failed: {why}");
                log.Log($"window: screenshot failed: {why}");
                exitCode = 1;
            }
            Raylib.EndDrawing();
            perf?.Counted(renderer.Counts);
            if (frame == 1) firstFrameMs = ProcessFacts.Age.TotalMilliseconds;
            // What the first pictures do not need waits until the game scene is on screen: the
            // sounds take longer to make than the scene to build, so none is heard later for it.
            if (frame == 2)
            {
                windowFrame.SetIcon();
                audio.Start();
            }
            if (frame <= 2)
                log.Log(string.Create(CultureInfo.InvariantCulture, $"window: frame {frame} drawn {ProcessFacts.Age.TotalMilliseconds:F0} ms after the process started"));

            ProcessFacts.NoteResident(frame);
            if (meter.Tick(FpsReportSeconds, appliedFrameRate > 0 ? appliedFrameRate : PlatformFrameRate) is var (fps, missed))
                log.Log(string.Create(CultureInfo.InvariantCulture, $"window: {fps:F1} fps, missed_frames {missed}, {renderer.Counts.Draws} meshes drawn, {ProcessFacts.ResidentMb:F1} MB resident, {ProcessFacts.ManagedHeapMb:F1} MB managed after {GC.CollectionCount(2)} full collections"));
            if (terminate.Asked) log.Log("window: asked to close by the system (SIGTERM)");
            if (last || quit || terminate.Asked) break;
        }
        if (perf is not null) ReportPerf(perf);
        string summary = string.Create(CultureInfo.InvariantCulture,
            $"{meter.Frames} frames at {meter.AverageFps:F1} fps on average ({world.Screen.Width}x{world.Screen.Height} picture, {renderer.Counts.Draws} meshes drawn)");
        log.Log($"window: closed after {summary}");
        if (options.Frames is not null && perf is null) Console.WriteLine($"glamstride: {summary}");
        // The bot's own summary, as a run without the window ends; a measured run keeps standard output for its figures.
        if (bot is not null && perf is null)
        {
            string played = bot.Log.Summary(frame, gameSeconds, playedFor.Elapsed.TotalSeconds);
            Console.WriteLine(played);
            log.Log($"bot: {played}");
        }
        return exitCode;
    }

    // The level just replaced is all garbage now, most of it old enough to wait for a full
    // collection that might not come for many levels: one runs in the background, so memory stays
    // flat over a long session instead of climbing level by level.
    private void CollectAfterSceneLoad()
    {
        if (world.SceneLoads == collectedAtLoad) return;
        collectedAtLoad = world.SceneLoads;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    // The frame figures alone on standard output, so a script can read them; start-up and memory beside them on standard error.
    private void ReportPerf(PerfRecorder perf)
    {
        perf.FrameStarted();
        string line = perf.Summary();
        string process = string.Create(CultureInfo.InvariantCulture,
            $"perf startup_ms {firstFrameMs:F0} peak_rss_mb {ProcessFacts.PeakResidentMb:F1}");
        Console.WriteLine(line);
        Console.Error.WriteLine(process);
        log.Log($"window: {line}");
        log.Log($"window: {process}");
    }

    private void HandleKeys(bool wasPaused)
    {
        // Once the menu is open, Esc and Start are its own way back (see WorkMenu).
        if (controls.PauseToggled)
        {
            if (rewardBreak.IsShowing)
            {
                recorder?.Note(new ReplayEvent(ReplayEventKind.BreakSkip, 0f, default, default));
                world.Guard(rewardBreak.Skip);
            }
            else if (!wasPaused) SetPaused(true);
        }
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (controls.WasPressed(KeyboardKey.F11) || (alt && controls.WasPressed(KeyboardKey.Enter)))
            windowFrame.ToggleFullscreen();
        if (controls.WasPressed(KeyboardKey.M)) ToggleMute();
        if (controls.WasPressed(KeyboardKey.F12)) pictureAsked = true;
        if (controls.WasPressed(KeyboardKey.F9)) SaveReplayCopy();
    }

    private void WorkMenu(PictureArea area)
    {
        var choice = menu.Step(controls.MenuStep())
            ?? menu.Point(area, Raylib.GetMousePosition(), Raylib.GetMouseDelta() != Vector2.Zero, mouse.Pressed);
        switch (choice)
        {
            case PauseChoice.Resume: SetPaused(false); break;
            case PauseChoice.Sound: ToggleMute(); break;
            case PauseChoice.Fullscreen: windowFrame.ToggleFullscreen(); break;
            case PauseChoice.SaveReplay: SaveReplayCopy(); break;
            case PauseChoice.Quit:
                // Progress is stored as it changes; the window's place is saved on the way out.
                log.Log("window: quit from the pause menu");
                quit = true;
                break;
        }
    }

    private void SavePicture()
    {
        pictureAsked = false;
        var path = PicturesFolder.NewPicturePath(PicturesFolder.Resolve(Environment.GetEnvironmentVariable), DateTime.Now);
        if (Screenshot.Save(path) is { } why)
        {
            toast.Show("Screenshot failed");
            log.Log($"window: screenshot failed: {why}");
            return;
        }
        toast.Show($"Saved {Path.GetFileName(path)}");
        log.Log($"window: screenshot saved to {path}");
    }

    // The level so far (or, with --record, the run so far) into the pictures folder, beside the screenshots.
    private void SaveReplayCopy()
    {
        if (recorder is null) return;
        var folder = PicturesFolder.Resolve(Environment.GetEnvironmentVariable);
        var path = levelReplays is not null ? levelReplays.SaveCopy(folder) : LevelReplays.Save(recorder, folder, "glamstride", log);
        toast.Show(path is null ? "Replay not saved" : $"Saved {Path.GetFileName(path)}");
    }

    // Runs as the exception leaves the loop, before anything unwinds; never stops it.
    private bool SaveCrashReplay()
    {
        try
        {
            if (levelReplays?.SaveCrash() is { } path) Console.Error.WriteLine($"glamstride: the level's replay is in {path}");
            else ReplayRecording.Finish(recorder, options, log);
        }
        catch (Exception e)
        {
            log.Log($"replay: none written at the crash ({e.Message})");
        }
        return false;
    }

    private void ToggleMute()
    {
        mute.Toggle();
        toast.Show(mute.Muted ? "Sound off" : "Sound on");
        log.Log(mute.Muted ? "window: sound off" : "window: sound on");
    }

    // Only a loss of focus pauses: a window that never had it (a bare X server) plays on.
    private void HandleFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused && !paused) SetPaused(true);
        wasFocused = focused;
    }

    private void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        if (paused)
        {
            if (recorder is not null) recorder.CancelPointer(world);
            else world.CancelPointer();
            mouse.Release();
            menu.Open();
        }
        log.Log(paused ? "window: paused" : "window: resumed");
    }

    private void ApplyFrameRate()
    {
        int wanted = options.Perf ? PlatformFrameRate : world.Clock.TargetFrameRate;
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted > 0 ? wanted : PlatformFrameRate);
    }

    // Up to the chosen speed's frames of the replay; a frame that wants its picture ends the batch,
    // so the window draws exactly that frame.
    private void PlayReplayFrames()
    {
        int frames = replayKeys.FramesNow();
        for (int i = 0; i < frames && replay!.Step(world); i++)
        {
            if (options.ReplayPictureEvery is { } every && replay.Frame % every == 0)
            {
                replayPictureDue = true;
                break;
            }
        }
    }

    private void SaveReplayPicture()
    {
        replayPictureDue = false;
        var path = Path.Combine(options.ReplayPicturesDir!, string.Create(CultureInfo.InvariantCulture, $"frame-{replay!.Frame:D6}.png"));
        if (Screenshot.Save(path) is { } why)
        {
            Console.Error.WriteLine($"glamstride: replay picture failed: {why}");
            log.Log($"replay: picture failed: {why}");
        }
    }

    /// <summary>The pause menu as it opens, for pictures of the game.</summary>
    internal static void DrawPause(HudPass hud, PictureArea area) => PauseMenuCard.Draw(hud, area, new PauseMenu(), soundOn: true, fullscreen: false);
}
