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

    /// <summary>
    /// This frame's touches in the engine's order, in place of what <paramref name="into"/> held;
    /// empty when no input is bound. The caller keeps the list, so a frame of play allocates nothing.
    /// </summary>
    public static List<Touch> GetTouches(List<Touch> into)
    {
        into.Clear();
        if (source is null) return into;
        for (int i = 0; i < source.TouchCount; i++) into.Add(source.GetTouch(i));
        return into;
    }

    /// <summary>The steering keys or stick, −1 fully left to 1 fully right; 0 when no input is bound.</summary>
    public static float GetSteering() => source?.Steer ?? 0f;
}
