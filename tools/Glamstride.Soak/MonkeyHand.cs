using System.Numerics;
using Glamstride.Engine.Input;

namespace Glamstride.Soak;

/// <summary>
/// A restless player's finger, seeded: taps, drags and holds anywhere on the screen (and a little
/// past its edges), with idle moments between. The monkey soak and the tests play with it.
/// </summary>
public sealed class MonkeyHand(int seed, int width, int height) : IInputSource
{
    private const int EdgeSlack = 20;
    private enum Gesture { Idle, Tap, Drag, Hold }

    private readonly Random random = new(seed);
    private Gesture gesture;
    private int framesLeft;
    private Vector2 at, to;

    public PointerSample Sample()
    {
        if (--framesLeft <= 0) Next();
        if (gesture == Gesture.Drag) at += (to - at) / Math.Max(framesLeft, 1);
        return new PointerSample(gesture != Gesture.Idle, at);
    }

    private void Next()
    {
        // After every gesture the finger lifts for a moment, so each press is seen as a new one.
        gesture = gesture != Gesture.Idle ? Gesture.Idle : (Gesture)random.Next(1, 4);
        (framesLeft, at, to) = gesture switch
        {
            Gesture.Idle => (random.Next(1, 30), at, at),
            Gesture.Tap => (random.Next(1, 4), RandomPoint(), at),
            Gesture.Drag => (random.Next(8, 90), RandomPoint(), RandomPoint()),
            _ => (random.Next(30, 400), RandomPoint(), at),
        };
        if (gesture == Gesture.Hold) to = at;
    }

    private Vector2 RandomPoint() => new(random.Next(-EdgeSlack, width + EdgeSlack), random.Next(-EdgeSlack, height + EdgeSlack));
}
