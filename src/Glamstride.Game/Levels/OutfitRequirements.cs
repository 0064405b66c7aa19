namespace Glamstride.Game.Levels;

/// <summary>One garment slot of a requirement: which material of which model, and how many pieces.</summary>
public readonly record struct SlotRequirement(int Material, int Model, float Pieces);

/// <summary>The outfit a level asks for: top, bottom and shoes.</summary>
public sealed record OutfitRequirement(SlotRequirement Top, SlotRequirement Bottom, SlotRequirement Shoes);

/// <summary>
/// The outfit each stage asks for. Stages 1 to 9 differ between level sets 1 and 2 and the rest;
/// from stage 11 on every set asks the same. Stages that are multiples of 5, and stages past the
/// last row, ask for nothing.
/// </summary>
public static class OutfitRequirements
{
    private static readonly Dictionary<(int Stage, int Kind), OutfitRequirement> Rows = new();

    /// <summary>The last stage that asks for an outfit: the stages of a whole level set.</summary>
    public static int LastStage { get; }

    // Kind of row: 0 for every set (or sets 0, 3 and 4 on the early stages), 1 for set 1, 2 for set 2.
    static OutfitRequirements()
    {
        Row(1, 0, (0, 0, 10), (0, 0, 10), (0, 0, 10));
        Row(1, 2, (0, 0, 24), (0, 0, 36), (0, 0, 36));
        Row(1, 1, (0, 0, 10), (0, 0, 10), (0, 0, 10));
        Row(2, 0, (3, 0, 10), (3, 0, 10), (2, 0, 10));
        Row(2, 1, (3, 0, 10), (3, 0, 10), (2, 0, 6));
        Row(2, 2, (3, 0, 36), (3, 0, 36), (2, 0, 36));
        Row(3, 0, (1, 0, 18), (1, 0, 18), (1, 0, 18));
        Row(3, 1, (1, 0, 8), (1, 0, 8), (1, 0, 4));
        Row(3, 2, (1, 0, 36), (1, 0, 42), (1, 0, 36));
        Row(4, 0, (2, 0, 12), (0, 0, 12), (1, 0, 12));
        Row(4, 1, (2, 0, 8), (0, 0, 8), (1, 0, 4));
        Row(4, 2, (2, 0, 24), (0, 0, 36), (1, 0, 36));
        Row(6, 0, (3, 1, 12), (0, 1, 27), (0, 2, 7));
        Row(6, 1, (3, 1, 8), (0, 1, 8), (0, 2, 4));
        Row(6, 2, (3, 1, 36), (0, 1, 36), (0, 2, 36));
        Row(7, 0, (2, 1, 14), (3, 1, 16), (0, 2, 20));
        Row(7, 1, (2, 1, 8), (3, 1, 8), (0, 2, 4));
        Row(7, 2, (2, 1, 36), (3, 1, 32), (0, 2, 36));
        Row(8, 0, (0, 1, 13), (3, 1, 36), (1, 2, 12));
        Row(8, 1, (0, 1, 7), (3, 1, 7), (1, 2, 7));
        Row(8, 2, (0, 1, 36), (3, 1, 30), (1, 2, 30));
        Row(9, 0, (1, 1, 8), (1, 1, 12), (2, 2, 4));
        Row(9, 1, (1, 1, 4), (1, 1, 4), (2, 2, 4));
        Row(9, 2, (1, 1, 36), (1, 1, 24), (2, 2, 42));
        Row(11, 0, (1, 2, 11), (0, 2, 9), (0, 4, 9));
        Row(12, 0, (3, 2, 13), (1, 2, 6), (1, 4, 11));
        Row(13, 0, (4, 2, 9), (2, 2, 6), (2, 4, 6));
        Row(14, 0, (2, 2, 9), (0, 2, 11), (0, 4, 6));
        Row(16, 0, (2, 3, 6), (1, 3, 6), (3, 6, 6));
        Row(17, 0, (4, 3, 6), (2, 3, 8), (0, 6, 4));
        Row(18, 0, (0, 3, 6), (0, 3, 6), (1, 6, 9));
        Row(19, 0, (1, 3, 8), (3, 3, 12), (2, 6, 7));
        Row(21, 0, (0, 4, 6), (2, 4, 6), (3, 8, 6));
        Row(22, 0, (3, 4, 9), (3, 4, 9), (2, 8, 7));
        Row(23, 0, (1, 4, 10), (1, 4, 7), (1, 8, 6));
        Row(24, 0, (2, 4, 8), (1, 4, 12), (0, 8, 8));
        Row(26, 0, (0, 5, 8), (0, 5, 5), (5, 10, 6));
        Row(27, 0, (1, 5, 4), (2, 5, 6), (0, 10, 6));
        Row(28, 0, (2, 5, 4), (3, 5, 6), (2, 10, 4));
        Row(29, 0, (5, 5, 6), (1, 5, 6), (5, 10, 6));
        Row(31, 0, (0, 6, 12), (0, 6, 8), (0, 4, 8));
        Row(32, 0, (1, 6, 12), (1, 6, 10), (0, 4, 8));
        Row(33, 0, (2, 6, 9), (2, 6, 6), (0, 4, 12));
        Row(34, 0, (4, 6, 12), (4, 6, 10), (0, 4, 8));
        Row(36, 0, (5, 0, 1), (0, 1, 8), (0, 4, 8));
        Row(37, 0, (5, 0, 1), (0, 1, 6), (0, 4, 2));
        Row(38, 0, (5, 0, 1), (0, 1, 8), (0, 4, 8));
        LastStage = Rows.Keys.Max(k => k.Stage);
    }

    /// <summary>The outfit stage <paramref name="stage"/> asks for in level set <paramref name="set"/>, or null when it asks for none.</summary>
    public static OutfitRequirement? For(int stage, int set)
    {
        int kind = stage <= 9 && set is 1 or 2 ? set : 0;
        return Rows.TryGetValue((stage, kind), out var row) ? row : null;
    }

    private static void Row(int stage, int kind, (int, int, float) top, (int, int, float) bottom, (int, int, float) shoes) =>
        Rows[(stage, kind)] = new OutfitRequirement(Slot(top), Slot(bottom), Slot(shoes));

    private static SlotRequirement Slot((int Material, int Model, float Pieces) s) => new(s.Material, s.Model, s.Pieces);
}
