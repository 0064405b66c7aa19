using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Game.Screens;

/// <summary>What the screens share when they adapt to a picture narrower than the one they were laid out for.</summary>
public static class ScreenLayout
{
    /// <summary>How far the groups at the top and at the bottom move towards the picture's edges.</summary>
    public const float NarrowLift = 0.5f;

    public static void Shift(GameObject go, float dx, float dy) => go.Transform.LocalPosition += new Vector3(dx, dy, 0f);
}
