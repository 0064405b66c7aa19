using System.Globalization;
using System.Text.RegularExpressions;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Editor;

/// <summary>What one slot of the stage's outfit asks for, and how many matching pieces the level offers where they count.</summary>
public readonly record struct SlotCount(string Tag, SlotRequirement Need, int Reachable)
{
    public bool Enough => Reachable >= Need.Pieces;
}

/// <summary>
/// The proof of the level as it stands: the validator's findings (the winnability search among
/// them), each one that names an object kept beside it so the map can mark it, and the stage's
/// outfit counted slot by slot. Made afresh by the editor after every change.
/// </summary>
public sealed partial class LevelProof
{
    private LevelProof(IReadOnlyList<string> problems, IReadOnlyDictionary<int, string> marks, IReadOnlyList<SlotCount> slots,
        IReadOnlyList<(float X, float Z)>? route)
    {
        Problems = problems;
        Marks = marks;
        Slots = slots;
        Route = route;
    }

    public IReadOnlyList<string> Problems { get; }
    /// <summary>The first finding about each object, by its index in the level.</summary>
    public IReadOnlyDictionary<int, string> Marks { get; }
    public IReadOnlyList<SlotCount> Slots { get; }
    /// <summary>A path that wins the level with its outfit, as the search found it; null when there is none.</summary>
    public IReadOnlyList<(float X, float Z)>? Route { get; }
    /// <summary>No finding: the level may join the player's set.</summary>
    public bool Playable => Problems.Count == 0;

    public static LevelProof Of(LevelTemplate level, OutfitRequirement? requirement, bool clothWears)
    {
        var problems = LevelValidator.Validate(level, requirement, clothWears);
        var marks = new Dictionary<int, string>();
        foreach (var line in problems)
        {
            var m = ObjectNamed().Match(line);
            if (m.Success && int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int i) && i < level.Objects.Count)
                marks.TryAdd(i, line);
        }
        var route = problems.Count == 0 ? LevelWinnability.SafeRoute(level, requirement, clothWears) : null;
        return new LevelProof(problems, marks, Count(level, requirement), route);
    }

    private static IReadOnlyList<SlotCount> Count(LevelTemplate level, OutfitRequirement? requirement) => requirement is null ? []
        : [.. LevelValidator.CountedPieces(level, requirement).Select(s => new SlotCount(s.Tag, s.Need, s.Count))];

    // "object 3 (Shirt at z 12): ..." from the validator, "objects[3].size.x ..." from the ranges.
    [GeneratedRegex(@"^objects?(?: |\[)(\d+)")]
    private static partial Regex ObjectNamed();
}
