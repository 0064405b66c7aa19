/*
 * Runs WindowFit's two decisions as pure calculations, with no window opened: where a window goes
 * at start, and which placement is worth storing on exit. Both theories take their rows from a
 * table whose first text names the case and becomes the failure message. Expected values are whole
 * placements compared by value, so a wrong edge, size or fullscreen flag fails the row.
 */
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Platform;

namespace Glamstride.Tests.Desktop;

public sealed class WindowFitTests
{
    // A 1366x768 screen with a 32-pixel panel along its top.
    private static readonly ScreenArea Laptop = new(0, 32, 1366, 736);
    private static readonly ScreenArea Tall = new(0, 0, 1280, 2000);

    /// <summary>
    /// On the laptop 960 must shrink to 736, a factor of 0.767, so 540 becomes 414 and x is (1366 -
    /// 414) / 2 = 476. In the last row fitting 300 high would give a width of 169, below the
    /// minimum, so 270 by 480 wins and the top stays at 0 although the window overhangs the bottom.
    /// </summary>
    public static TheoryData<string, WindowPlacement, ScreenArea, bool, WindowPlacement> Fits => new()
    {
        { "a first start on a laptop fits 9:16 into the work area", new(0, 0, 540, 960, false), Laptop, false, new(476, 32, 414, 736, false) },
        { "a first start on a tall screen keeps its size, centred", new(0, 0, 540, 960, false), Tall, false, new(370, 520, 540, 960, false) },
        { "a remembered place that fits is kept", new(100, 40, 400, 700, false), Laptop, true, new(100, 40, 400, 700, false) },
        { "a remembered window grown too tall shrinks where it was", new(100, 40, 540, 960, true), Laptop, true, new(100, 32, 414, 736, true) },
        { "a remembered place on a monitor now gone comes back centred", new(3000, 40, 400, 700, false), Laptop, true, new(483, 50, 400, 700, false) },
        { "never smaller than the smallest readable window", new(0, 0, 540, 960, false), new(0, 0, 800, 300), false, new(265, 0, 270, 480, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_window_opens_inside_the_work_area_keeping_its_shape(string what, WindowPlacement wanted, ScreenArea work, bool remembered, WindowPlacement expected)
    {
        Assert.True(expected == WindowFit.Fit(wanted, work, 270, 480, remembered), $"{what}: {WindowFit.Fit(wanted, work, 270, 480, remembered)}");
    }

    private static readonly WindowPlacement Opened = new(100, 40, 400, 700, false);

    /// <summary>
    /// A null result means nothing gets stored; the scripted row shows that a scripted run outranks
    /// a real move.
    /// </summary>
    public static TheoryData<string, WindowPlacement?, bool, bool, WindowPlacement?> Remembering => new()
    {
        { "left where it opened: nothing to remember", Opened, false, false, null },
        { "moved by the player", Opened with { X = 300 }, false, false, Opened with { X = 300 } },
        { "sized by the player", Opened with { Height = 640 }, false, false, Opened with { Height = 640 } },
        { "made fullscreen", Opened, true, false, Opened with { Fullscreen = true } },
        { "a scripted run (--frames), even if moved", Opened with { X = 300 }, false, true, null },
    };

    [Theory]
    [MemberData(nameof(Remembering))]
    public void Only_a_window_the_player_moved_sized_or_made_fullscreen_is_remembered(string what, WindowPlacement? last, bool fullscreenNow, bool scripted, WindowPlacement? expected)
    {
        Assert.True(expected == WindowFit.ToRemember(Opened, last, false, fullscreenNow, scripted), what);
    }
}
