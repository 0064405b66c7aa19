using System.Globalization;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Bot;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Raylib_cs;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// The editor's two ways to try a level: P drives it in the window on a world of its own until
/// Esc, B has the bots of every skill play it on a worker while the editing goes on.
/// </summary>
public sealed class EditorTools(LevelEditor editor, DesktopControls controls, IDebugLog log) : IDisposable
{
    public const int BotPlays = 20;
    private const int DriveSeed = 1;

    private readonly MouseInput mouse = new();
    private World? drive;
    private SceneRenderer? renderer;
    private PictureArea area;
    private Task<TemplateOdds>? bots;
    private LevelTemplate? surveyed;

    public bool Driving => drive is not null;
    public bool BotsPlaying => bots is { IsCompleted: false };
    /// <summary>The game's renderer, shared by the test drive and the 3D view.</summary>
    public SceneRenderer Renderer => renderer ??= new SceneRenderer(log);

    /// <summary>What the bots found, or that they are still playing.</summary>
    public string? Status
    {
        get
        {
            if (bots is null) return null;
            if (!bots.IsCompleted) return $"bots playing the level {BotPlays} times with each skill...";
            if (bots.IsFaulted) return $"the bots could not play it: {bots.Exception!.InnerException?.Message}";
            string stale = ReferenceEquals(surveyed, editor.Level) ? "" : " (before the last change)";
            return $"bots, {BotPlays} plays each{stale}:\n" + string.Join("\n", bots.Result.Skills.Select(s => string.Create(CultureInfo.InvariantCulture,
                $"  {s.Skill.Name,-8} falls {s.FallRate,4:P0}   complete outfits {s.OutfitRate,4:P0}{(s.Stuck > 0 ? $"   {s.Stuck} did not end" : "")}")));
        }
    }

    public string StartDrive(LevelTemplate level, int stage, float? fromZ)
    {
        // The game keeps its controllers in statics: two worlds playing at once would share them.
        if (bots is { IsCompleted: false }) return "the bots are still playing: the test drive waits for them";
        var played = fromZ is { } z ? LevelTrial.From(level, LevelEditor.SnapZ(z)) : level;
        drive = new World(LevelTrial.Drive(played, stage, DriveSeed, log));
        drive.LoadSceneNow(0);
        log.Log($"editor: test drive of stage {stage}{(fromZ is { } at ? string.Create(CultureInfo.InvariantCulture, $" from z {at:0}") : "")}");
        return "test drive: Esc comes back here";
    }

    /// <summary>Null once the bots are off; their findings come as <see cref="Status"/>.</summary>
    public string? StartBots(LevelTemplate level, int stage)
    {
        if (bots is { IsCompleted: false }) return "the bots are still playing";
        surveyed = level;
        bots = Task.Run(() => LevelTrial.Bots(level, stage, BotPlays));
        return null;
    }

    /// <summary>A frame of the drive; the window has read the keys for it.</summary>
    public void StepDrive()
    {
        if (controls.WasPressed(KeyboardKey.Escape))
        {
            drive = null;
            return;
        }
        area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (drive!.Screen.Width != area.Width || drive.Screen.Height != area.Height) drive.Screen.Resize(area.Width, area.Height);
        mouse.Area = area;
        drive.Step(Raylib.GetFrameTime(), mouse.Sample(), controls.GameSample());
    }

    public void DrawDrive()
    {
        Renderer.Draw(drive!, area);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), 30, new Color(43, 36, 64, 220));
        Raylib.DrawText("TEST DRIVE   Esc returns to the editor", 10, 6, 18, Color.White);
    }

    public void Dispose() => renderer?.Dispose();
}
