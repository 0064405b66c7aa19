/*
 * Drives the pause menu with hand-made readings instead of real devices. Key and pad readings go
 * through ControlMapping into Step, while the mouse goes to Point with the picture's area. Both
 * answer null while nothing is chosen and a PauseChoice once something is, and both move the same
 * Selected index, so the tests also check that one input does not upset the other.
 */
using System.Numerics;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Rendering;

namespace Glamstride.Tests.Desktop;

public sealed class PauseMenuTests
{
    /// <summary>
    /// The picture starts 100 pixels from the window's left edge, so the mouse tests cover rows
    /// that are offset with it.
    /// </summary>
    private static readonly PictureArea Area = new(100, 0, 540, 960);

    /// <summary>
    /// A new mapping for each reading keeps one step's input from carrying over into the next.
    /// </summary>
    private static MenuInput Keys(KeyReading keys) => new ControlMapping().Menu(keys, PadReading.Absent);
    /// <summary>
    /// Connected is forced on because the readings are built from PadReading.Absent.
    /// </summary>
    private static MenuInput Pad(PadReading pad) => new ControlMapping().Menu(default, pad with { Connected = true });

    [Fact]
    public void The_items_are_resume_sound_fullscreen_save_replay_and_quit_with_their_states_spelled_out()
    {
        Assert.Equal([PauseChoice.Resume, PauseChoice.Sound, PauseChoice.Fullscreen, PauseChoice.SaveReplay, PauseChoice.Quit], PauseMenu.Items);
        Assert.Equal(["Resume", "Sound: off", "Fullscreen: on", "Save replay", "Quit"], PauseMenu.Items.Select(i => PauseMenu.Caption(i, soundOn: false, fullscreen: true)));
        Assert.Equal("Sound: on", PauseMenu.Caption(PauseChoice.Sound, soundOn: true, fullscreen: false));
    }

    [Fact]
    public void Keys_step_through_the_items_around_the_ends_and_enter_chooses()
    {
        var menu = new PauseMenu();
        menu.Open();
        Assert.Null(menu.Step(Keys(default(KeyReading) with { DownPressed = true })));
        Assert.Equal(PauseChoice.Sound, menu.Step(Keys(default(KeyReading) with { ActionPressed = true })));
        // From Sound at index 1, the first Up reaches Resume at 0 and the second wraps round to
        // Quit at 4.
        Assert.Null(menu.Step(Keys(default(KeyReading) with { UpPressed = true })));
        Assert.Null(menu.Step(Keys(default(KeyReading) with { UpPressed = true })));
        Assert.Equal(PauseChoice.Quit, menu.Step(Keys(default(KeyReading) with { ActionPressed = true })));
        // Back answers Resume although Quit is the selected row.
        Assert.Equal(PauseChoice.Resume, menu.Step(Keys(default(KeyReading) with { BackPressed = true })));

        // Opening again puts the selection back on the first item.
        menu.Open();
        Assert.Equal(0, menu.Selected);
    }

    [Fact]
    public void A_pad_works_it_with_the_d_pad_and_A_and_leaves_it_with_B()
    {
        var menu = new PauseMenu();
        menu.Open();
        menu.Step(Pad(PadReading.Absent with { DpadDownPressed = true }));
        menu.Step(Pad(PadReading.Absent with { DpadDownPressed = true }));
        Assert.Equal(PauseChoice.Fullscreen, menu.Step(Pad(PadReading.Absent with { APressed = true })));
        Assert.Equal(PauseChoice.Resume, menu.Step(Pad(PadReading.Absent with { BPressed = true })));
    }

    [Fact]
    public void The_mouse_picks_the_row_it_moves_over_and_a_click_there_chooses_it()
    {
        var menu = new PauseMenu();
        menu.Open();
        var (x, y, w, h) = PauseMenu.Row(Area, 4);
        var onQuit = new Vector2(x + w / 2f, y + h / 2f);

        Assert.Null(menu.Point(Area, onQuit, moved: false, clicked: false));
        Assert.Equal(0, menu.Selected); // a resting mouse does not undo the keys' pick
        Assert.Null(menu.Point(Area, onQuit, moved: true, clicked: false));
        Assert.Equal(4, menu.Selected);
        // The click chooses without any movement in the same call, as the row was already picked.
        Assert.Equal(PauseChoice.Quit, menu.Point(Area, onQuit, moved: false, clicked: true));
        // Five pixels left of the row is outside it, so even a moving click chooses nothing.
        Assert.Null(menu.Point(Area, new Vector2(x - 5f, y), moved: true, clicked: true));
        // Two pixels above the last row belongs to no row: the gap between rows is dead space.
        Assert.Null(PauseMenu.RowAt(Area, new Vector2(x + w / 2f, y - 2f)));
    }
}
