using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Raylib_cs;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// The 3D view of the track at the cursor, in the map's place: the level as edited, from the
/// cursor on, built into a world of its own and drawn by the game's renderer as she would see it
/// at the start. Rebuilt when the level or the cursor changes, never while the bots play.
/// </summary>
public sealed class EditorPreview(IDebugLog log)
{
    private const float RebuildEvery = 0.25f, SettleSeconds = 1f / 60f;
    private const int SettleFrames = 10, Seed = 1;

    private World? world;
    private (LevelTemplate Level, float Z, int Stage)? shown;
    private double builtAt = double.NegativeInfinity;

    public void Draw(SceneRenderer renderer, LevelEditor editor, float z, int width, int height, bool botsPlaying)
    {
        var want = (editor.Level, LevelEditor.SnapZ(z), editor.Stage);
        double now = Raylib.GetTime();
        if (!botsPlaying && shown != want && now - builtAt >= RebuildEvery)
        {
            Build(want.Level, want.Item2, want.Stage);
            shown = want;
            builtAt = now;
        }
        var area = Letterbox.Fit(width, height);
        if (world is null)
        {
            Raylib.DrawRectangle(0, 0, width, height, new Color(44, 34, 56, 255));
            Raylib.DrawText("the 3D view waits for the bots", 20, 20, 18, Color.White);
            return;
        }
        if (world.Screen.Width != area.Width || world.Screen.Height != area.Height) world.Screen.Resize(area.Width, area.Height);
        renderer.Draw(world, area);
    }

    private void Build(LevelTemplate level, float z, int stage)
    {
        world = new World(LevelTrial.Drive(LevelTrial.From(level, z), stage, Seed, log));
        world.LoadSceneNow(0);
        for (int i = 0; i < SettleFrames; i++) world.Step(SettleSeconds, default, ControlSample.None);
        // The track alone: the start screen's buttons and labels stay off.
        foreach (var camera in world.Render.Cameras)
            if (camera.Orthographic) camera.Enabled = false;
    }
}
