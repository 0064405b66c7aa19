using Glamstride.Engine.Core;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Outfit;

/// <summary>
/// What each row of the checklist shows while she runs: its counter or its mark, never neither
/// and never both. Stage 1 of the default set asks for ten pieces of model 0, material 0 per slot.
/// </summary>
public class ChecklistTests
{
    /// <summary>Looks at the three rows after every frame, as the player would, and notes any row that is blank or doubled.</summary>
    private sealed class RowWatch : Component
    {
        public readonly List<string> Faults = [];

        protected override void LateUpdate()
        {
            if (GameController.gameCInstance is not { } gc) return;
            foreach (var slot in gc.garmentSlots.Counted)
            {
                var shown = Shows(slot);
                if (shown is "nothing" or "both") Faults.Add($"frame {World.Clock.FrameCount}: {slot.Tag} row shows {shown}");
            }
        }
    }

    private static bool MarkShown(GarmentSlot slot) =>
        slot.CheckMark.GameObject.ActiveInHierarchy && slot.CheckMark.Transform.LocalScale.X > 0f;

    private static string Shows(GarmentSlot slot) => (slot.Label!.GameObject.ActiveInHierarchy, MarkShown(slot)) switch
    {
        (true, true) => "both",
        (true, false) => slot.Label.Text,
        (false, true) => "mark",
        _ => "nothing",
    };

    // Each step: a count and a tag, "wrong" for a piece of another model and material.
    public static TheoryData<string, string[], string, string> Runs => new()
    {
        { "a top completed again after a fan", ["10 Shirt", "1 Ventilator", "10 Shirt"], "mark", "0/10" },
        { "a complete top at a fan", ["10 Shirt", "1 Ventilator"], "0/10", "0/10" },
        { "a top built part-way after a fan", ["10 Shirt", "4 Short", "1 Ventilator", "3 Shirt"], "3/10", "0/10" },
        { "a wrong bottom while its mark still pops in", ["10 Short", "1 Short wrong"], "0/10", "9/10" },
        { "a hoodie over a top built part-way", ["3 Shirt", "1 Hoodie"], "mark", "0/10" },
        { "everything complete, a fan, and the bottom completed again", ["10 Shirt", "10 Short", "10 Shoe", "1 Ventilator", "10 Short"], "0/10", "mark" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_row_shows_its_counter_or_its_mark_never_neither_nor_both(string run, string[] steps, string topRow, string bottomRow)
    {
        var f = new GameFixture();
        f.Start();
        f.Gc.startScreenGO.SetActive(false);
        f.Gc.clothingHUDGO.SetActive(true);
        var watch = f.World.Add(new GameObject("RowWatch")).AddComponent<RowWatch>();

        foreach (var step in steps)
        {
            var words = step.Split(' ');
            bool wrong = words.Length > 2;
            f.TouchMany(int.Parse(words[0]), words[1], clothIndex: wrong ? 1 : 0, materialIndex: wrong ? 2 : 0);
        }
        f.Host.RunSeconds(0.5f);

        var slots = f.Gc.garmentSlots;
        Assert.Equal((topRow, bottomRow), (Shows(slots.Shirt), Shows(slots.Short)));
        Assert.True(watch.Faults.Count == 0, run + ": " + string.Join("; ", watch.Faults.Take(5)));
    }
}
