/*
 * Builds the game scene for each named screen, gathers its text labels, and compares them with the
 * plates behind them. PlateUnder finds a plate by walking up the hierarchy, and Contrast turns the
 * two colours into the WCAG ratio by way of Luminance. Labels that are empty, outlined or without
 * a plate are passed over.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Scene;

/// <summary>Every caption drawn on a plate reads against it: a contrast of at least 4.5 to 1.</summary>
public sealed class CaptionContrastTests
{
    private const double LeastContrast = 4.5;

    public static TheoryData<string> Screens => new() { "first tutorial", "settings", "settings, switches off", "start", "win", "lose", "shop", "wheel prompt", "dress unlock", "chest room" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Captions_on_plates_read(string screen)
    {
        var f = new GameFixture().Start();
        var gc = f.Gc;
        // The last arm serves "wheel prompt" and would also take any name not listed above it, so
        // a new entry in Screens needs an arm of its own.
        GameObject[] roots = screen switch
        {
            "settings" or "settings, switches off" => [gc.settingsScreenGO],
            "first tutorial" => [gc.firstTutScreenGO],
            "start" => [gc.startScreenGO, gc.leftButtonsGO, gc.rightButtonsGO],
            "win" => [gc.winningScreenGO],
            "lose" => [gc.losingScreenGO],
            "shop" => [gc.shopScreenGO],
            "dress unlock" => [gc.newDressUnlockScreenGO],
            "chest room" => [gc.chestScreenGO],
            _ => [gc.wheelRVPromptGO],
        };
        if (screen == "settings, switches off")
        {
            gc.ToggleHaptics();
            gc.ToggleSound();
        }

        var labels = new List<TextLabel>();
        foreach (var root in roots) root.GetComponentsInChildren(labels, includeInactive: true);
        var checkedOnPlates = 0;
        foreach (var label in labels.Where(l => l.Text.Length > 0 && l.OutlineColor.A == 0))
        {
            if (PlateUnder(label) is not { } plate) continue;
            checkedOnPlates++;
            double ratio = Contrast(label.Color, plate.Color);
            Assert.True(ratio >= LeastContrast, $"'{label.Text}' ({label.GameObject.Name}) is {ratio:F2}:1 on its plate");
        }
        // Without this count a screen whose labels were all skipped would pass unchecked.
        Assert.True(checkedOnPlates > 0, "no caption on a plate was found");
    }

    // The plate a caption sits on: a sprite on its own object or on the nearest one above it.
    private static SpriteRenderer? PlateUnder(TextLabel label)
    {
        // Sprites with an alpha of 200 or less are passed over and the climb goes on, so a faint
        // panel does not hide a solid plate above it.
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SpriteRenderer>() is { Color.A: > 200 } sr) return sr;
        return null;
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments is irrelevant; black on
        // white gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Channel(byte v)
        {
            double s = v / 255.0;
            // Undoes the sRGB curve: bytes up to 10 take the straight part, since 10 / 255 is
            // 0.039, and higher ones the power curve.
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }
}
