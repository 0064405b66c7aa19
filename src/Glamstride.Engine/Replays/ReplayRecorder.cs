using Glamstride.Engine.Core;
using Glamstride.Engine.Input;

namespace Glamstride.Engine.Replays;

/// <summary>
/// Records a run at the world's door: the host steps the world through it, so every frame's time
/// and input go down exactly as the world received them, with a state check every 60 frames.
/// </summary>
public sealed class ReplayRecorder(ReplayHeader header, IReplayProbe probe)
{
    private readonly List<ReplayEvent> events = new();
    private readonly List<ReplayCheck> checks = new();
    private long frames;
    private bool cutInStep;

    public ReplayHeader Header { get; private set; } = header;
    public long Frames => frames;

    public void Step(World world, float realSeconds, PointerSample pointer, ControlSample controls)
    {
        events.Add(new ReplayEvent(ReplayEventKind.Step, realSeconds, pointer, controls));
        world.Step(realSeconds, pointer, controls);
        // A cut inside the step (a scene load) ended this frame with the recording before it.
        if (cutInStep)
        {
            cutInStep = false;
            return;
        }
        if (++frames % ReplayCodec.CheckEvery == 0) checks.Add(new ReplayCheck(frames, probe.Read(world)));
    }

    public void CancelPointer(World world)
    {
        events.Add(new ReplayEvent(ReplayEventKind.CancelPointer, 0f, default, default));
        world.CancelPointer();
    }

    public void Resize(World world, int width, int height)
    {
        events.Add(new ReplayEvent(ReplayEventKind.Resize, 0f, default, default, width, height));
        world.Screen.Resize(width, height);
    }

    /// <summary>Something outside the world that the host did and a replay must do again (a reward break).</summary>
    public void Note(ReplayEvent e) => events.Add(e);

    public Replay ToReplay() => new(Header, events.ToArray(), checks.ToArray());

    /// <summary>Ends the recording so far, returned, and starts a new one from <paramref name="next"/>: called inside a step, at a scene load, where one level's replay ends and the next begins.</summary>
    public Replay Cut(ReplayHeader next)
    {
        cutInStep = true;
        var done = ToReplay();
        events.Clear();
        checks.Clear();
        frames = 0;
        Header = next;
        return done;
    }
}
