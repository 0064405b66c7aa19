using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Editor;

/// <summary>
/// The editor's model, with no window: the level being edited, the selected object, undo and
/// redo, and the proof made afresh after every change. The desktop's editor window turns mouse
/// and keys into these commands; the tests call them directly.
/// </summary>
public sealed partial class LevelEditor
{
    /// <summary>Across the track objects snap to the lanes and halfway between them.</summary>
    public const float LaneStep = 0.6f;
    /// <summary>Along the track they snap to this grid.</summary>
    public const float GridStep = 1f;
    /// <summary>How near a click must come to an object to pick it.</summary>
    public const float PickRadius = 0.8f;
    private const float MaxAcross = 3.6f;
    private const int UndoDepth = 200;

    private readonly LinkedList<(LevelTemplate Level, int? Selected, IReadOnlyList<SectionGroup> Groups)> undo = new();
    private readonly Stack<(LevelTemplate Level, int? Selected, IReadOnlyList<SectionGroup> Groups)> redo = new();

    /// <param name="stage">The stage the level is meant to play: its outfit is the one counted and proved.</param>
    public LevelEditor(LevelTemplate level, int stage)
    {
        Level = level;
        Stage = Math.Max(1, stage);
        Proof = Prove();
    }

    public LevelTemplate Level { get; private set; }
    public int Stage { get; private set; }
    public int? Selected { get; private set; }
    public LevelProof Proof { get; private set; }
    /// <summary>The last refused change, said to the player until the next change.</summary>
    public string? Refusal { get; private set; }
    public bool Changed { get; private set; }

    /// <summary>The outfit of the stage, as the player's own set asks it: that of the set it plays in place of.</summary>
    public OutfitRequirement? Requirement => OutfitRequirements.For(Stage, PlayerLevels.PlaysAsSet);
    public LevelObject? SelectedObject => Selected is { } i ? Level.Objects[i] : null;
    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    public static float SnapX(float x) => Math.Clamp(MathF.Round(x / LaneStep) * LaneStep, -MaxAcross, MaxAcross);
    public static float SnapZ(float z) => MathF.Max(0f, MathF.Round(z / GridStep) * GridStep);

    public void SetStage(int stage)
    {
        Stage = Math.Clamp(stage, 1, OutfitRequirements.LastStage);
        Proof = Prove();
    }

    public void Select(int? index)
    {
        Selected = index is { } i && i >= 0 && i < Level.Objects.Count ? i : null;
        SelectedGroup = null;
    }

    /// <summary>Selects the object nearest the point, or none when nothing is within reach.</summary>
    public int? SelectAt(float x, float z)
    {
        int? best = null;
        float bestDistance = PickRadius;
        for (int i = 0; i < Level.Objects.Count; i++)
        {
            var p = Level.Objects[i].Position;
            float d = MathF.Sqrt((p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z));
            if (d <= bestDistance) (best, bestDistance) = (i, d);
        }
        Select(best);
        // An object of a section picks the whole section.
        if (best is { } b) SelectedGroup = Groups.FirstOrDefault(g => g.Holds(Level.Objects[b]));
        return best;
    }

    /// <summary>Places a new object of <paramref name="tag"/>, snapped, and selects it; garments take the stage's model and material.</summary>
    public void Place(string tag, float x, float z)
    {
        if (!LevelTags.IsKnown(tag))
        {
            Refusal = $"no object is called '{tag}'";
            return;
        }
        var o = new LevelObject { Tag = tag, Position = new(SnapX(x), DefaultHeight(tag), SnapZ(z)) };
        var fields = LevelTags.FieldsOf(tag);
        if (fields.HasFlag(TagFields.Garment))
        {
            var need = SlotOf(tag);
            o = o with { ClothIndex = need?.Model ?? 0, MaterialIndex = need?.Material ?? 0 };
        }
        if (fields.HasFlag(TagFields.Marker)) o = o with { Marker = 1 };
        if (fields.HasFlag(TagFields.DetourPoints))
            o = o with { Point1 = o.Position with { X = o.Position.X + 1.5f, Z = o.Position.Z + 4f }, Point2 = o.Position with { Z = o.Position.Z + 8f } };
        Apply(Level with { Objects = [.. Level.Objects, o] }, Level.Objects.Count);
    }

    /// <summary>Moves the selected object by whole snapping steps: lanes across, grid along.</summary>
    public void MoveSelected(int across, int along)
    {
        if (SelectedGroup is { } g)
        {
            MoveGroup(g, g.X + across * LaneStep, g.Z + along * GridStep);
            return;
        }
        if (SelectedObject is not { } o) return;
        MoveSelectedTo(o.Position.X + across * LaneStep, o.Position.Z + along * GridStep);
    }

    public void MoveSelectedTo(float x, float z)
    {
        if (SelectedGroup is { } g && SelectedObject is { } picked)
        {
            // The section moves as far as the object it was picked by.
            MoveGroup(g, g.X + x - picked.Position.X, g.Z + z - picked.Position.Z);
            return;
        }
        if (SelectedObject is not { } o || Selected is not { } i) return;
        var to = new Vector3(SnapX(x), o.Position.Y, SnapZ(z));
        if (to == o.Position) return;
        var shift = to - o.Position;
        var moved = o with { Position = to, Point1 = o.Point1 + shift, Point2 = o.Point2 + shift };
        Apply(Replace(i, moved), i);
    }

    public void DeleteSelected()
    {
        if (SelectedGroup is { } g)
        {
            var (level, groups) = Without(g);
            Apply(level, null, groups);
            return;
        }
        if (Selected is not { } i) return;
        Apply(Level with { Objects = [.. Level.Objects.Where((_, k) => k != i)] }, null);
    }

    /// <summary>A copy of the selected object one grid step further along, selected in its place.</summary>
    public void DuplicateSelected()
    {
        if (SelectedGroup is { } g)
        {
            DuplicateGroup(g);
            return;
        }
        if (SelectedObject is not { } o) return;
        var shift = new Vector3(0f, 0f, GridStep);
        Apply(Level with { Objects = [.. Level.Objects, o with { Position = o.Position + shift, Point1 = o.Point1 + shift, Point2 = o.Point2 + shift }] }, Level.Objects.Count);
    }

    /// <summary>Sets one number of the selected object; a value outside its range is refused and the range said.</summary>
    public bool SetField(ObjectField field, double value)
    {
        if (SelectedObject is not { } o || Selected is not { } i) return false;
        if (!field.Applies(o))
        {
            Refusal = $"{o.Tag} has no {field.Name}";
            return false;
        }
        if (field.Refusal(Level, o, value) is { } why)
        {
            Refusal = why;
            return false;
        }
        Apply(Replace(i, field.With(o, value)), i);
        return true;
    }

    /// <summary>Any change to the whole level at once (a section, a finale) as one step to undo.</summary>
    public void Change(Func<LevelTemplate, LevelTemplate> change) => Apply(change(Level), null);

    public void Undo()
    {
        if (undo.Count == 0) return;
        redo.Push((Level, Selected, Groups));
        var (level, selected, groups) = undo.Last!.Value;
        undo.RemoveLast();
        Restore(level, selected, groups);
    }

    public void Redo()
    {
        if (redo.Count == 0) return;
        undo.AddLast((Level, Selected, Groups));
        var (level, selected, groups) = redo.Pop();
        Restore(level, selected, groups);
    }

    /// <summary>Marks the level as saved as it stands.</summary>
    public void Saved() => Changed = false;

    private void Apply(LevelTemplate next, int? selected, IReadOnlyList<SectionGroup>? groups = null)
    {
        undo.AddLast((Level, Selected, Groups));
        if (undo.Count > UndoDepth) undo.RemoveFirst();
        redo.Clear();
        Restore(next, selected, groups ?? Groups);
    }

    private void Restore(LevelTemplate level, int? selected, IReadOnlyList<SectionGroup> groups)
    {
        Level = level;
        // A group keeps only what is still in the level as it was laid; an emptied one is gone.
        Groups = [.. groups.Where(g => level.Objects.Any(g.Holds) || level.Pieces.Any(g.Holds))];
        Select(selected);
        Refusal = null;
        Changed = true;
        Proof = Prove();
    }

    private LevelTemplate Replace(int index, LevelObject o) => Level with { Objects = [.. Level.Objects.Select((old, k) => k == index ? o : old)] };

    private LevelProof Prove() => LevelProof.Of(Level, Requirement, clothWears: Stage == Stages.ClothWearStage);

    private SlotRequirement? SlotOf(string tag) => Requirement is not { } r ? null : tag switch
    {
        LevelTags.Shirt => r.Top,
        LevelTags.Short => r.Bottom,
        LevelTags.Shoe => r.Shoes,
        _ => null,
    };

    private static float DefaultHeight(string tag) => LevelTags.DefaultSize(tag).Y / 2f;
}
