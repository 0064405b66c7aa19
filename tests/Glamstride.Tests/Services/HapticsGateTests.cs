using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Storage;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Game;
using Glamstride.Tests.Outfit;

namespace Glamstride.Tests.Services;

public class HapticsGateTests
{
    private static GameFixture Started(int storedHaptics)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.Haptics, storedHaptics);
        return f.Start();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)] // a damaged value reads as switched off, as the settings screen shows it
    public void The_haptics_switch_decides_every_pulse_alike(int storedHaptics, bool felt)
    {
        var f = Started(storedHaptics);
        var settings = f.Gc.settingsButtonGO.GetComponent<CustomButton>()!;
        settings.myButtonEvent.Clear(); // the press alone, so the start tap still lands on the start area
        f.Tap(settings.GameObject);
        f.Host.Step(20);
        f.Tap(f.Gc.startScreenGO);
        f.Touch("Diamond");
        f.Touch("Ventilator");
        HapticKind[] everyKind = [HapticKind.Failure, HapticKind.LightImpact, HapticKind.MediumImpact];
        Assert.Equal(felt ? everyKind : [], f.Haptics.Pulses.Distinct().Order());

        // A button left behind by its controller (the scene going away) still asks the same switch.
        f.Haptics.Pulses.Clear();
        GameController.gameCInstance = null;
        settings.isCurrentlyClicked = false;
        settings.Action();
        Assert.Equal(felt, f.Haptics.Pulses.Count > 0);
    }

    [Fact]
    public void Pulses_asked_for_past_the_switch_are_felt_with_haptics_switched_off()
    {
        var f = Started(storedHaptics: 1);
        f.Gc.haptics.Pulse(HapticKind.LightImpact);
        f.Gc.haptics.IgnoringSetting.Pulse(HapticKind.Success);
        Assert.Equal([HapticKind.Success], f.Haptics.Pulses);
    }
}
