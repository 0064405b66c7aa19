using System.Globalization;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Replays;

/// <summary>
/// Plays a replay into a world one frame at a time, doing what the recording host did and
/// comparing every state check; the first difference stops it with one line saying where.
/// </summary>
public sealed class ReplayPlayer(Replay replay, IReplayProbe probe)
{
    private int next;
    private int check;
    private long frame;

    /// <summary>Done with every frame, or stopped at a difference.</summary>
    public bool Finished => Divergence is not null || next >= replay.Events.Count;
    public long Frame => frame;
    public string? Divergence { get; private set; }
    /// <summary>What the host does for a reward break's time passing, or its skip (null seconds).</summary>
    public Action<float?>? Break { get; set; }

    /// <summary>Plays up to and including the next frame; false once finished.</summary>
    public bool Step(World world)
    {
        while (!Finished)
        {
            var e = replay.Events[next++];
            switch (e.Kind)
            {
                case ReplayEventKind.CancelPointer: world.CancelPointer(); break;
                case ReplayEventKind.Resize: world.Screen.Resize(e.Width, e.Height); break;
                case ReplayEventKind.BreakAdvance: Break?.Invoke(e.Seconds); break;
                case ReplayEventKind.BreakSkip: Break?.Invoke(null); break;
                case ReplayEventKind.Step:
                    world.Step(e.Seconds, e.Pointer, e.Controls);
                    frame++;
                    Compare(world);
                    return true;
            }
        }
        return false;
    }

    private void Compare(World world)
    {
        if (check >= replay.Checks.Count || replay.Checks[check].Frame != frame) return;
        var expected = replay.Checks[check++].Values;
        var found = probe.Read(world);
        var names = replay.Header.CheckNames;
        for (int i = 0; i < names.Count; i++)
        {
            int mine = IndexOf(probe.Names, names[i]);
            long value = mine < 0 ? 0 : found[mine];
            if (mine >= 0 && value == expected[i]) continue;
            Divergence = mine < 0
                ? string.Create(CultureInfo.InvariantCulture, $"replay diverged at frame {frame}: {names[i]} is not a value this game checks")
                : string.Create(CultureInfo.InvariantCulture, $"replay diverged at frame {frame}: {names[i]}, expected {probe.Format(mine, expected[i])}, found {probe.Format(mine, value)}");
            return;
        }
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++) if (names[i] == name) return i;
        return -1;
    }
}
