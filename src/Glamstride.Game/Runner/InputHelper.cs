using Glamstride.Engine.Input;

namespace Glamstride.Game.Runner;

/// <summary>
/// The touches and the steering keys or stick of the current frame for the runner's steering (and,
/// through it, the shop's page swipe). The runner binds its world's input when it is created and
/// the binding ends with its scene.
/// </summary>
public static class InputHelper
{
    private static InputState? source;

    /// <summary>Makes <see cref="GetTouches"/> read this input; null unbinds.</summary>
    public static void Use(InputState? input) => source = input;

    internal static bool IsUsing(InputState input) => source == input;

    /// <summary>A new list of this frame's touches in the engine's order; empty when no input is bound.</summary>
    public static List<Touch> GetTouches()
    {
        var touches = new List<Touch>(source?.TouchCount ?? 0);
        if (source is not null) touches.AddRange(source.Touches);
        return touches;
    }

    /// <summary>The steering keys or stick, −1 fully left to 1 fully right; 0 when no input is bound.</summary>
    public static float GetSteering() => source?.Steer ?? 0f;
}
