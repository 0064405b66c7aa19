/*
 * Plays the demo scene in a headless host: the HUD camera turns the button's world position into
 * screen pixels, taps go in around that point, and the button's count and caption must agree.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Rendering;
using Glamstride.Game;
using Glamstride.Game.Scene;

namespace Glamstride.Tests.Desktop;

/// <summary>The scene the executable shows for now, played without a window.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void A_tap_on_the_hud_button_counts_and_a_tap_beside_it_does_not()
    {
        var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Demo(), RethrowErrors = true });
        host.LoadScene(DemoScene.BuildIndex);
        var hudCamera = host.World.FindWithTag(SceneTags.HudCamera)!.GetComponent<Camera>()!;
        var button = host.World.Find("Tap Button")!;
        var caption = button.GetComponentInChildren<TextLabel>()!;
        var onButton = hudCamera.WorldToScreenPoint(button.Transform.Position);

        // The first and third taps hit: 100 pixels sideways and 20 lower in Y is still on the
        // button, while 60 higher in Y misses, so two count.
        host.Tap(new Vector2(onButton.X, onButton.Y));
        host.Tap(new Vector2(onButton.X, onButton.Y + 60f));
        host.Tap(new Vector2(onButton.X + 100f, onButton.Y - 20f));

        Assert.Equal("Tapped 2 times!", caption.Text);
        Assert.Equal(2, button.GetComponent<DemoButton>()!.Taps);
    }
}
