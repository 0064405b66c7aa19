using System.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>The keys of a replay in the window: space pauses, the right arrow steps one frame, 1, 2 and 4 choose the speed, Esc leaves.</summary>
public sealed class ReplayWindowControls
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private bool paused;
    private int speed = 1;
    private bool stepAsked;

    public bool Left { get; private set; }
    /// <summary>Seconds since the replay started playing.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    public void Read()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Right)) stepAsked = true;
        if (Raylib.IsKeyPressed(KeyboardKey.One)) speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two)) speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four)) speed = 4;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Left = true;
    }

    /// <summary>How many replay frames this window frame plays.</summary>
    public int FramesNow()
    {
        if (!paused) return speed;
        bool step = stepAsked;
        stepAsked = false;
        return step ? 1 : 0;
    }
}
