using System.Globalization;
using System.Numerics;
using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Audio;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The desktop window and its loop on the main thread: sample the mouse, step the world, draw.
/// Esc and a lost focus pause, F11 and Alt+Enter toggle fullscreen, M mutes, closing the window quits.
/// </summary>
public sealed class GameWindow
{
    private const string Title = "Glamstride";
    private const double FpsReportSeconds = 5.0;
    /// <summary>The frame rate when the game leaves it to the platform and vsync is not there to pace it.</summary>
    private const int PlatformFrameRate = 0;

    private static readonly Color PauseVeil = new(252, 236, 246, 170);
    private static readonly Color PausePanel = new(255, 255, 255, 235);
    private static readonly Color PauseText = new(126, 76, 140, 255);
    private static readonly Color PauseHint = new(170, 130, 180, 255);

    private readonly World world;
    private readonly LaunchOptions options;
    private readonly IDebugLog log;
    private readonly MouseInput mouse = new();
    private bool paused;
    private double firstFrameMs;
    private bool wasFocused;
    private int appliedFrameRate = int.MinValue;
    private float appliedVolume = -1f;
    private bool audio;
    private SoundBank? sounds;
    private BackgroundMusic? music;
    private readonly SoundMute mute;
    private readonly Toast toast = new();
    private readonly RewardBreak rewardBreak;

    private readonly IInputSource? player;
    private readonly Func<bool>? finished;

    /// <param name="player">Plays instead of the mouse (the bot); <paramref name="finished"/> says when it is done.</param>
    public GameWindow(World world, LaunchOptions options, IDebugLog log, RewardBreak rewardBreak, IInputSource? player = null, Func<bool>? finished = null)
    {
        this.rewardBreak = rewardBreak;
        this.world = world;
        this.options = options;
        this.log = log;
        this.player = player;
        this.finished = finished;
        mute = new SoundMute(world.Settings, world.Audio);
    }

    /// <summary>Runs until the window closes or the asked frames are done; the process exit code.</summary>
    public int Run()
    {
        // raylib writes its messages to standard output, which a measured run keeps for its figures.
        Raylib.SetTraceLogLevel(options.Perf ? TraceLogLevel.Error : TraceLogLevel.Warning);
        // Measured frames run unpaced: vsync would time the display, not the game.
        Raylib.SetConfigFlags(options.Perf ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("glamstride: could not open a window (is there a display?)");
            log.Log("window: could not open a window");
            return 1;
        }
        try
        {
            Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
            // Esc belongs to the game: it pauses, it never quits.
            Raylib.SetExitKey(KeyboardKey.Null);
            StartAudio();
            rewardBreak.Enabled = true;
            using var renderer = new SceneRenderer(log);
            return Loop(renderer);
        }
        finally
        {
            StopSounds();
            if (audio) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    private int Loop(SceneRenderer renderer)
    {
        var meter = new FrameRateMeter();
        var perf = options.Perf ? new PerfRecorder(options.Frames ?? 0) : null;
        int frame = 0;
        int exitCode = 0;
        world.LoadSceneNow(0);
        while (!Raylib.WindowShouldClose())
        {
            perf?.FrameStarted();
            HandleKeys();
            HandleFocus();
            var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (world.Screen.Width != area.Width || world.Screen.Height != area.Height)
                world.Screen.Resize(area.Width, area.Height);
            mouse.Area = area;

            var pointer = mouse.Sample();
            if (player is not null) pointer = player.Sample();
            sounds?.NextFrame();
            // The game waits behind a reward break as it would behind an advert.
            // Its end pays into the game, so it runs under the world's fault handling.
            if (rewardBreak.IsShowing) world.Guard(() => rewardBreak.Advance(Raylib.GetFrameTime()));
            else if (!paused) world.Step(Raylib.GetFrameTime(), pointer);
            ApplyFrameRate();
            ApplyVolume();
            music?.Update(hold: paused || rewardBreak.IsShowing);
            toast.Advance(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            renderer.Draw(world, area);
            if (rewardBreak.IsShowing) RewardBreakCard.Draw(renderer.Hud, area, rewardBreak.Progress);
            else if (paused) DrawPause(renderer.Hud, area);
            toast.Draw(renderer.Hud, area);
            frame++;
            bool last = (options.Frames is { } n && frame >= n) || finished?.Invoke() == true;
            if (last && options.ScreenshotPath is { } shot && Screenshot.Save(shot) is { } why)
            {
                Console.Error.WriteLine($"glamstride: screenshot failed: {why}");
                log.Log($"window: screenshot failed: {why}");
                exitCode = 1;
            }
            Raylib.EndDrawing();
            perf?.Counted(renderer.Counts);
            if (frame == 1)
            {
                firstFrameMs = ProcessFacts.Age.TotalMilliseconds;
                log.Log(string.Create(CultureInfo.InvariantCulture, $"window: first frame drawn {firstFrameMs:F0} ms after the process started"));
            }

            if (meter.Tick(FpsReportSeconds) is { } fps)
                log.Log(string.Create(CultureInfo.InvariantCulture, $"window: {fps:F1} fps, {renderer.Counts.Draws} meshes drawn, {ProcessFacts.ResidentMb:F1} MB resident"));
            if (last) break;
        }
        if (perf is not null) ReportPerf(perf);
        string summary = string.Create(CultureInfo.InvariantCulture,
            $"{meter.Frames} frames at {meter.AverageFps:F1} fps on average ({world.Screen.Width}x{world.Screen.Height} picture, {renderer.Counts.Draws} meshes drawn)");
        log.Log($"window: closed after {summary}");
        if (options.Frames is not null && perf is null) Console.WriteLine($"glamstride: {summary}");
        return exitCode;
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

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            if (rewardBreak.IsShowing) world.Guard(rewardBreak.Skip);
            else SetPaused(!paused);
        }
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.M)) ToggleMute();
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
            world.CancelPointer();
            mouse.Release();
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

    private void StartAudio()
    {
        Raylib.InitAudioDevice();
        audio = Raylib.IsAudioDeviceReady();
        if (!audio)
        {
            log.Log("audio: no audio device; playing silent");
            return;
        }
        sounds = new SoundBank(log);
        world.Audio.Played += sounds.Play;
        music = new BackgroundMusic(log);
    }

    // Before the device closes: the sounds and the music live in it.
    private void StopSounds()
    {
        music?.Dispose();
        if (sounds is null) return;
        world.Audio.Played -= sounds.Play;
        sounds.Dispose();
    }

    private void ApplyVolume()
    {
        float volume = world.Audio.DeviceVolume;
        if (!audio || volume == appliedVolume) return;
        appliedVolume = volume;
        Raylib.SetMasterVolume(volume);
    }

    internal static void DrawPause(HudPass hud, PictureArea area)
    {
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, PauseVeil);
        float unit = area.Height / 100f;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.45f);
        float width = area.Width * 0.72f;
        var panel = new Rectangle(centre.X - width / 2f, centre.Y - 10 * unit, width, 20 * unit);
        Raylib.DrawRectangleRounded(panel, 0.45f, 12, PausePanel);
        hud.DrawText("Paused", centre - new Vector2(0, 2.5f * unit), 7.5f * unit, TextAlignment.Center, PauseText, new Color(0, 0, 0, 0));
        hud.DrawText("Esc to play", centre + new Vector2(0, 5f * unit), 3.2f * unit, TextAlignment.Center, PauseHint, new Color(0, 0, 0, 0));
    }
}
