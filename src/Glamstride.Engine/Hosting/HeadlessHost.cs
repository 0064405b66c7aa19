using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Replays;

namespace Glamstride.Engine.Hosting;

/// <summary>
/// Runs a world without a window, by fixed frames of 1/60 s, with a scripted pointer: what tests,
/// the bot and the benchmarks drive the game through. Screen points are pixels from the
/// bottom-left of the picture.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private PointerSample pointer = new(false, Vector2.Zero);
    private float steer;
    private bool action;
    private InputDevice device = InputDevice.Keyboard;
    private bool justUsed;
    private MenuStep? step;

    public HeadlessHost(WorldOptions? options = null, int width = 540, int height = 960)
    {
        World = new World(options);
        World.Screen.Resize(width, height);
    }

    public World World { get; }

    /// <summary>When set, the pointer comes from here every frame instead of from the script (the bot).</summary>
    public IInputSource? Input { get; set; }
    /// <summary>When set, every frame goes through it into the world, and so into the replay.</summary>
    public ReplayRecorder? Recorder { get; set; }
    public Vector2 ScreenCenter => new(World.Screen.Width / 2f, World.Screen.Height / 2f);
    public bool PointerPressed => pointer.Pressed;

    public void LoadScene(int buildIndex) => World.LoadSceneNow(buildIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Held keys count as used every frame, a press on its own frame, as the desktop reports them.
            var used = justUsed || steer != 0f || action ? device : (InputDevice?)null;
            var controls = new ControlSample(steer, action, used, step);
            if (Recorder is { } recorder) recorder.Step(World, FrameSeconds, Input?.Sample() ?? pointer, controls);
            else World.Step(FrameSeconds, Input?.Sample() ?? pointer, controls);
            justUsed = false;
            step = null;
        }
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/>; the frames it took, or -1.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        return condition() ? maxFrames : -1;
    }

    public void Press(Vector2 at) => pointer = new PointerSample(true, at);

    public void MoveTo(Vector2 at) => pointer = pointer with { Position = at };

    public void Release() => pointer = pointer with { Pressed = false };

    /// <summary>Down for one frame, up the next.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Step();
        Release();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/> and moves sideways by <paramref name="dxPixels"/> evenly over the frames; stays held.</summary>
    public void Drag(Vector2 from, float dxPixels, int frames)
    {
        Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(from + new Vector2(dxPixels * i / frames, 0f));
            Step();
        }
    }

    public void Hold(Vector2 at, int frames)
    {
        Press(at);
        Step(frames);
    }

    /// <summary>Holds the steering keys or stick at <paramref name="axis"/> (−1 left to 1 right, 0 lets go).</summary>
    public void Steer(float axis, InputDevice device = InputDevice.Keyboard) => Use(device, () => steer = axis);

    public void PressAction(InputDevice device = InputDevice.Keyboard) => Use(device, () => action = true);

    public void ReleaseAction() => action = false;

    private void Use(InputDevice by, System.Action change)
    {
        device = by;
        justUsed = true;
        change();
    }

    /// <summary>An arrow key or d-pad step, pressed for one frame.</summary>
    public void PressStep(MenuStep direction, InputDevice device = InputDevice.Keyboard)
    {
        Use(device, () => step = direction);
        Step();
    }

    /// <summary>The action button down for one frame, up the next.</summary>
    public void TapAction(InputDevice device = InputDevice.Keyboard)
    {
        PressAction(device);
        Step();
        ReleaseAction();
        Step();
    }

    /// <summary>Plays back a recorded pointer, one sample a frame.</summary>
    public void Replay(IEnumerable<PointerSample> samples)
    {
        foreach (var s in samples)
        {
            pointer = s;
            Step();
        }
    }
}
