using Glamstride.Engine.Hosting;
using Glamstride.Game.Game;

namespace Glamstride.Tests.Game;

/// <summary>
/// Waits on what a test means (a screen up, a button ready, the next level loaded) rather than on
/// how long the game takes today, so that retiming a sequence breaks only the tests of its timing.
/// </summary>
internal static class Waits
{
    /// <summary>Far beyond any sequence of the game; a wait this long means the outcome never came.</summary>
    public const int GenerousFrames = 20 * 60;

    private static GameController Gc => GameController.gameCInstance!;

    /// <summary>Steps until <paramref name="condition"/> holds and returns the frames it took; fails naming <paramref name="what"/> if it never does.</summary>
    public static int Until(this HeadlessHost host, Func<bool> condition, string what, int maxFrames = GenerousFrames)
    {
        int frames = host.RunUntil(condition, maxFrames);
        Assert.True(frames >= 0, $"{what}: not within {maxFrames} frames");
        return frames;
    }

    /// <summary>The win screen has opened.</summary>
    public static int UntilWinScreen(this HeadlessHost host) =>
        host.Until(() => Gc.winningScreenGO.ActiveSelf, "the win screen never opened");

    /// <summary>The payout has counted up and the collect button has grown in, ready for a tap.</summary>
    public static int UntilCollectable(this HeadlessHost host) =>
        host.Until(() => Gc.winningScreenGO.ActiveSelf && Gc.collectDiamondsButtonGO.Transform.LocalScale.X >= 1f,
            "the collect button never came");

    /// <summary>The lose screen is up and grown to full size.</summary>
    public static int UntilLoseScreen(this HeadlessHost host) =>
        host.Until(() => Gc.losingScreenGO.ActiveSelf && Gc.losingScreenGO.Transform.LocalScale.X >= 1f,
            "the lose screen never came");

    /// <summary>The game scene has loaded again: a new controller has replaced <paramref name="before"/>.</summary>
    public static int UntilLevelLoaded(this HeadlessHost host, GameController before) =>
        host.Until(() => GameController.gameCInstance is { } now && !ReferenceEquals(now, before), "the next level never loaded");

    /// <summary>She is seated in the car and the bonus game takes presses.</summary>
    public static int UntilCarSeated(this HeadlessHost host) =>
        host.Until(() => Gc.miniGameActive, "the bonus game never opened");

    /// <summary>The car's bonus ride has ended.</summary>
    public static int UntilRideOver(this HeadlessHost host) =>
        host.Until(() => !Gc.miniGameActive, "the bonus ride never ended");
}
