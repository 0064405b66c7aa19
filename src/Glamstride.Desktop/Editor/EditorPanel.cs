/*
 * Paints the right-hand column of the editor, from the given left edge to the edges of the window,
 * as the last step of EditorWindow's own drawing. It keeps no state: each call rebuilds the text
 * from the LevelEditor and the arguments. The local Say writes at a shared y and moves it down, so
 * the order of the calls is the layout, until y is set afresh near the bottom for the key help.
 * Text passes through Clip before EditorWindow.Text draws it.
 */
using System.Globalization;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Raylib_cs;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// The panel beside the map: the level and its stage, the stage's outfit counted slot by slot,
/// the proof, the selected object's numbers with their ranges, the palette and the keys.
/// </summary>
public static class EditorPanel
{
    /// <summary>
    /// Width is what the window's 460 pixel panel leaves between two pads: 460 - 2 * 12 = 436.
    /// Change it together with EditorWindow.PanelWidth.
    /// </summary>
    private const int Pad = 12, MaxProblems = 6, Width = 436;
    private static readonly Color Back = new(43, 36, 64, 255), Ink = new(240, 232, 248, 255), Faint = new(168, 152, 184, 255);
    private static readonly Color Good = new(63, 191, 111, 255), Bad = new(232, 57, 77, 255), Pick = new(245, 217, 10, 255);

    public static void Draw(LevelEditor editor, int left, IReadOnlyList<string> palette, int paletteIndex, int fieldIndex, string? typing, string? message, string? bots, string source, SectionKind section)
    {
        Raylib.DrawRectangle(left, 0, Raylib.GetScreenWidth() - left, Raylib.GetScreenHeight(), Back);
        int x = left + Pad, y = Pad;
        // Splits at line breaks and clips each part on its own, because the bots' status comes as
        // several lines. A size 18 line moves y down by 22.
        void Say(string text, Color colour, int size = 18)
        {
            foreach (var part in text.Split('\n'))
            {
                EditorWindow.Text(Clip(part, size), x, y, colour, size);
                y += size + 4;
            }
        }

        Say($"{editor.Level.Name}{(editor.Changed ? " *" : "")}", Ink, 22);
        Say(source, Faint, 14);
        Say(string.Create(CultureInfo.InvariantCulture, $"stage {editor.Stage} of your set   [ ] change"), Ink);
        if (editor.Proof.Slots.Count == 0) Say("this stage asks for no outfit", Faint);
        foreach (var s in editor.Proof.Slots)
            Say(string.Create(CultureInfo.InvariantCulture, $"{s.Tag,-6} model {s.Need.Model} material {s.Need.Material}: {s.Reachable}/{s.Need.Pieces:0}"), s.Enough ? Good : Bad);
        y += 6;
        if (editor.Proof.Playable) Say("PROVED: winnable, can join your set", Good);
        else
        {
            // The count covers the whole list, while only the first MaxProblems are written out
            // below it.
            Say($"{editor.Proof.Problems.Count} problem{(editor.Proof.Problems.Count == 1 ? "" : "s")}: saves as a draft only", Bad);
            foreach (var p in editor.Proof.Problems.Take(MaxProblems)) Say(p, Bad, 14);
        }
        y += 6;
        if (editor.SelectedObject is { } o)
        {
            Say(editor.SelectedGroup is { } g ? $"selected: the {g.Kind.Name} (moves as one; picked by object {editor.Selected})" : $"selected: {o.Tag} (object {editor.Selected})", Pick);
            for (int i = 0; i < ObjectFields.All.Count; i++)
            {
                var f = ObjectFields.All[i];
                if (!f.Applies(o)) continue;
                // While a number is being typed, its row shows the typed text and an underscore;
                // the level keeps its old value until Enter.
                string value = i == fieldIndex && typing is not null ? typing + "_" : f.Get(o).ToString("0.##", CultureInfo.InvariantCulture);
                Say($"{(i == fieldIndex ? ">" : " ")} {f.Name,-8} {value,-8} ({f.RangeText(editor.Level, o)})", i == fieldIndex ? Pick : Ink);
            }
            if (editor.Proof.Marks.TryGetValue(editor.Selected!.Value, out var mark)) Say(mark, Bad, 14);
        }
        else Say("nothing selected: left click an object", Faint);
        if (editor.Refusal is { } refusal) Say(refusal, Bad);
        y += 6;
        // Only the chosen entry shows its tag. With index 1 of three entries the row reads 1 [2
        // tag] 3.
        Say("place (right click or N): " + string.Join(" ", palette.Select((t, i) => i == paletteIndex ? $"[{i + 1} {t}]" : $"{i + 1}")), Ink, 14);
        Say($"section (G at cursor, , and . choose): {section.Name}", Ink, 14);
        if (message is not null) Say(message, Pick, 14);
        if (bots is not null) Say(bots, Ink, 14);
        // Jumps to 6 * 18 + 12 = 120 pixels above the bottom, so the help stays put however much
        // was written above.
        y = Raylib.GetScreenHeight() - 6 * (14 + 4) - Pad;
        Say("arrows move  Del deletes  Ctrl+D duplicates  Ctrl+Z/Y undo/redo", Faint, 14);
        Say("Tab picks a number, Enter types it  T trail  F finale at cursor", Faint, 14);
        Say("Ctrl+S saves  P test drive (Shift+P from cursor)  B bots", Faint, 14);
        Say("G section at cursor  , . choose it  V 3D view / map", Faint, 14);
        Say("wheel or PgUp/PgDn scrolls", Faint, 14);
    }

    /// <summary>
    /// Each pass drops four characters and adds three dots, a net loss of one: abcdefgh becomes
    /// abcd... and then abc... until it fits. The length test ends the loop at four characters,
    /// however narrow the width.
    /// </summary>
    private static string Clip(string text, int size)
    {
        while (text.Length > 4 && Raylib.MeasureText(text, size) > Width) text = text[..^4] + "...";
        return text;
    }
}
