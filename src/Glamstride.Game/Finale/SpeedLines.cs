using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Finale;

/// <summary>
/// White streaks that rush out from the middle of the picture to its edges while the car is driven,
/// so a held finger feels fast. Built hidden on the level HUD, one sprite a streak; shows only.
/// </summary>
[OnlyShows]
public sealed class SpeedLines : Component
{
    private const float CycleSeconds = 0.32f;
    private const float Inner = 1.9f, Outer = 5.2f;
    private const float ShortLength = 0.35f, LongLength = 1.3f;
    private const float Width = 0.07f;
    /// <summary>Streaks keep off the gauge's column and the car, to the left and right of the picture.</summary>
    private static readonly float[] Angles = [150f, 165f, 180f, 195f, 210f, 225f, 330f, 345f, 0f, 15f, 30f, -45f];
    // A streak's way out and its turn never change: worked out once, not every frame of the ride.
    private static readonly Vector2[] Directions = Array.ConvertAll(Angles, Direction);
    private static readonly Quaternion[] Rotations = Array.ConvertAll(Angles, angle => Euler.ToQuaternion(0f, 0f, angle));

    public SpriteRenderer[] streaks = [];
    private float clock;

    public static int StreakCount => Angles.Length;

    protected override void Update()
    {
        bool on = CarController.carCInstance is { rushForward: true };
        clock += Time.UnscaledDeltaTime;
        for (int i = 0; i < streaks.Length; i++)
        {
            var s = streaks[i];
            if (s.GameObject.ActiveSelf != on) s.GameObject.SetActive(on);
            if (!on) continue;
            // Each streak runs its own offset through the cycle, so they never move in step.
            float t = (clock / CycleSeconds + i * 0.37f) % 1f;
            float r = Inner + (Outer - Inner) * t;
            s.Transform.LocalPosition = new Vector3(Directions[i] * r, s.Transform.LocalPosition.Z);
            s.Transform.LocalRotation = Rotations[i];
            s.Size = new Vector2(ShortLength + (LongLength - ShortLength) * t, Width);
            s.Color = s.Color.WithAlpha((byte)(235 * MathF.Sin(t * MathF.PI)));
        }
    }

    private static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
