/*
 * Opens the winning or losing screen in a started game and checks that its veil is complete at
 * once, although the panel over it is still growing, and that it goes when the screen does. The
 * veil is found through the shade component that names the screen.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Widgets;

/// <summary>The dim veil behind the result screens as the player sees it while a panel pops in.</summary>
public sealed class ScreenShadeTests
{
    public static TheoryData<string> Screens => new() { "win", "lose" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_veil_covers_the_whole_picture_from_the_first_frame_of_the_pop_in_and_goes_with_the_screen(string which)
    {
        var f = new GameFixture().Start();
        var screen = which == "win" ? f.Gc.winningScreenGO : f.Gc.losingScreenGO;
        var shade = FindShade(f, screen);
        Assert.False(shade.veil.IsActiveAndEnabled);

        if (which == "win") f.Gc.ShowWinningScreen();
        else f.Gc.ShowLosingScreen();
        // One frame into the pop-in is when a veil that scaled with the panel would show as too
        // small.
        f.Host.Step();

        // The panel has barely started to grow; the veil is already whole.
        Assert.True(screen.Transform.LocalScale.X < 0.5f);
        Assert.True(shade.veil.IsActiveAndEnabled);
        // The scale in the world has to be 1, so the panel's own small scale does not reach the
        // veil.
        Assert.Equal(Vector3.One, shade.Transform.LossyScale);
        Assert.True(shade.veil.Size.X >= 5.6f && shade.veil.Size.Y >= 10f, "the veil is smaller than the picture");

        screen.SetActive(false);
        f.Host.Step();
        Assert.False(shade.veil.IsActiveAndEnabled);
    }

    private static ScreenShade FindShade(GameFixture f, GameObject screen)
    {
        var shades = new List<ScreenShade>();
        // Inactive objects are included because the screens are still hidden when the shade is
        // looked up.
        f.World.FindObjectsOfType(shades, includeInactive: true);
        return Assert.Single(shades, s => s.screen == screen);
    }
}
