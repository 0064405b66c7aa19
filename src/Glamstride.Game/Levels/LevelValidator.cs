using System.Numerics;

namespace Glamstride.Game.Levels;

/// <summary>
/// Checks level templates for the mistakes that would spoil a level: unknown tags, fields that do
/// not fit a tag, garments the wardrobe lacks, objects off the track, no end, too few pieces for
/// the stage's outfit after the last fan, markers the car cannot read, numbers out of their sane
/// range (<see cref="LevelRanges"/>), and no path that wins the level with its outfit
/// (<see cref="LevelWinnability"/>). Run over every template as the game loads it, and over every
/// shipped file by the tests. An empty list means valid.
/// </summary>
public static class LevelValidator
{
    // Objects may stand a little past a piece's edge (a gate's posts, a fan's frame).
    private const float EdgeTolerance = 0.25f;
    // Enough of a value from a file to recognise it; a line quoting it whole could run to megabytes.
    public const int ShownLength = 60;

    /// <summary>A value from a file as a message shows it: cut to <see cref="ShownLength"/> characters.</summary>
    public static string Shown(string value) => value.Length <= ShownLength ? value : value[..ShownLength] + "…";

    /// <summary>Every template of every set, against the outfit its stage asks for in that set.</summary>
    public static IReadOnlyList<string> ValidateLibrary(LevelLibrary library)
    {
        var problems = new List<string>();
        for (int set = 0; set < library.Sets.Count; set++)
        {
            if (StageSets.IsValid(set) && library.Sets[set].Count != StageSets.OwnStages(set))
                problems.Add($"set {set}: {library.Sets[set].Count} templates, expected {StageSets.OwnStages(set)}");
            for (int i = 0; i < library.Sets[set].Count; i++)
            {
                var loaded = library.Sets[set][i];
                if (loaded.IsFallback) problems.Add($"set {set} stage {i + 1}: {loaded.File} could not be read");
                foreach (var p in Validate(loaded.Template, OutfitRequirements.For(i + 1, set), clothWears: i + 1 == Stages.ClothWearStage))
                    problems.Add($"set {set} stage {i + 1} ({loaded.File}): {p}");
            }
        }
        return problems;
    }

    /// <summary>
    /// One template; <paramref name="requirement"/> is the outfit of the stage it plays, or null for
    /// none, and <paramref name="clothWears"/> says whether the glide cloth wears on that stage.
    /// </summary>
    public static IReadOnlyList<string> Validate(LevelTemplate template, OutfitRequirement? requirement, bool clothWears = false)
    {
        var problems = new List<string>();
        if (string.IsNullOrWhiteSpace(template.Name)) problems.Add("the template has no name");
        if (!(template.Length > 0f) || !float.IsFinite(template.Length)) problems.Add($"length {template.Length} is not a positive distance");

        LevelRanges.Check(template, problems);
        CheckPieces(template, problems);
        for (int i = 0; i < template.Objects.Count; i++)
            CheckObject(template, i, problems);
        for (int i = 0; i < template.Props.Count; i++)
        {
            var prop = template.Props[i];
            if (!PropKinds.All.Contains(prop.Kind)) problems.Add($"prop {i}: unknown kind '{Shown(prop.Kind)}'");
            if (!Finite(prop.Position) || !(prop.Scale > 0f)) problems.Add($"prop {i}: bad position or scale");
        }

        CheckBindings(template, problems);
        CheckEnding(template, problems);
        if (requirement is not null) CheckOutfit(template, requirement, problems);
        // Only a sound template is searched for a winning path; the faults above already say what is wrong.
        if (problems.Count == 0 && LevelWinnability.Check(template, requirement, clothWears) is { } why) problems.Add(why);
        return problems;
    }

    private static void CheckPieces(LevelTemplate template, List<string> problems)
    {
        if (template.Pieces.Count == 0) problems.Add("the track has no pieces");
        for (int i = 0; i < template.Pieces.Count; i++)
        {
            var p = template.Pieces[i];
            string at = $"piece {i} ({Shown(p.Kind)})";
            if (!PieceKinds.All.Contains(p.Kind)) problems.Add($"{at}: unknown kind");
            if (!Finite(p.Position) || !(p.Length > 0f) || !(p.Width > 0f)) problems.Add($"{at}: needs a position, a positive length and a positive width");
            if (p.Kind == PieceKinds.Ramp && p.Rise is null) problems.Add($"{at}: a ramp needs a rise");
            if (p.Kind != PieceKinds.Ramp && p.Rise is not null) problems.Add($"{at}: only a ramp has a rise");
            if (p.Position.Z < 0f || p.Position.Z + p.Length > template.Length + EdgeTolerance) problems.Add($"{at}: reaches outside the template's length");
        }
    }

    private static void CheckObject(LevelTemplate template, int index, List<string> problems)
    {
        var o = template.Objects[index];
        string at = $"object {index} ({Shown(o.Tag)} at z {o.Position.Z:0.##})";
        if (!LevelTags.IsKnown(o.Tag))
        {
            problems.Add($"{at}: unknown tag '{Shown(o.Tag)}'");
            return;
        }
        var fields = LevelTags.FieldsOf(o.Tag);
        CheckField(fields.HasFlag(TagFields.Garment), o.ClothIndex is not null, "clothIndex", at, problems);
        CheckField(fields.HasFlag(TagFields.Garment), o.MaterialIndex is not null, "materialIndex", at, problems);
        CheckField(fields.HasFlag(TagFields.DetourPoints), o.Point1 is not null, "point1", at, problems);
        CheckField(fields.HasFlag(TagFields.DetourPoints), o.Point2 is not null, "point2", at, problems);
        CheckField(fields.HasFlag(TagFields.Marker), o.Marker is not null, "marker", at, problems);

        if (o.Size is { } size && !(size.X > 0f && size.Y > 0f && size.Z > 0f && Finite(size))) problems.Add($"{at}: size must be positive");
        if (!OnTrack(template, o.Position)) problems.Add($"{at}: not on the track");
        if (o.Point1 is { } p1 && !OnTrack(template, p1)) problems.Add($"{at}: point1 is not on the track");
        if (o.Point2 is { } p2 && !OnTrack(template, p2)) problems.Add($"{at}: point2 is not on the track");

        if (o.ClothIndex is { } cloth && !ValidCloth(o.Tag, cloth))
            problems.Add(o.Tag == LevelTags.Shoe
                ? $"{at}: shoe index {cloth} does not start a pair (even, 0 to {LevelTags.ShoeSlots - 2})"
                : $"{at}: cloth index {cloth} is outside 0 to {LevelTags.GarmentModels - 1}");
        if (o.MaterialIndex is { } material && (material < 0 || material >= LevelTags.Materials))
            problems.Add($"{at}: material index {material} is outside 0 to {LevelTags.Materials - 1}");

        // The car reads a marker's name as a whole decimal number.
        if (o.Marker is { } marker && (marker != Math.Floor(marker) || marker < 1 || marker > int.MaxValue))
            problems.Add($"{at}: marker {marker} is not a whole number from 1 up");
        if (o.Tag == LevelTags.Multiplier && template.CarSpot is { } car && o.Position.Z <= car.Z)
            problems.Add($"{at}: marker stands behind the car");
    }

    private static void CheckField(bool needed, bool present, string field, string at, List<string> problems)
    {
        if (needed && !present) problems.Add($"{at}: needs {field}");
        if (!needed && present) problems.Add($"{at}: {field} does not belong on this tag");
    }

    private static bool ValidCloth(string tag, int cloth) => tag == LevelTags.Shoe
        ? cloth >= 0 && cloth + 1 < LevelTags.ShoeSlots && cloth % 2 == 0
        : cloth >= 0 && cloth < LevelTags.GarmentModels;

    /// <summary>
    /// The names a file gives for its finale and its contact bindings, each against its fixed
    /// vocabulary. The loader refuses a file with any of these, so they are also checked alone.
    /// </summary>
    public static IReadOnlyList<string> VocabularyProblems(LevelTemplate template)
    {
        var problems = new List<string>();
        CheckBindings(template, problems);
        return problems;
    }

    private static void CheckBindings(LevelTemplate template, List<string> problems)
    {
        if (template.Finale is { } finale && !FinaleKinds.All.Contains(finale))
            problems.Add($"field {FinaleKinds.Field}: unknown finale '{Shown(finale)}' (known: {string.Join(", ", FinaleKinds.All)})");
        for (int i = 0; i < template.Objects.Count; i++)
        {
            var o = template.Objects[i];
            if (o.OnContact is { } name && !ContactOperations.TryParse(name, out _))
                problems.Add($"object {i} ({Shown(o.Tag)}) field {ContactOperations.Field}: unknown operation '{Shown(name)}' (known: {string.Join(", ", ContactOperations.Names)})");
        }
    }

    private static void CheckEnding(LevelTemplate template, List<string> problems)
    {
        bool finish = template.Objects.Any(o => o.Tag == LevelTags.Finish);
        bool partner = template.FinaleOrDefault == FinaleKinds.Partner;
        if (!finish && !template.Objects.Any(o => o.Tag == LevelTags.Stop2))
            problems.Add("nothing ends the level: no Finish and no Stop2");
        if (finish && !partner && template.CarSpot is null) problems.Add("a Finish needs a carSpot: the finale walks her to the car");
        if (partner && !finish) problems.Add("a partner finale needs a Finish: she walks to him from there");
        if (partner && template.PartnerSpot is null) problems.Add("a partner finale needs a partnerSpot: the finale walks her to him");
        if (partner && template.CarSpot is not null) problems.Add("a partner finale has no car: drop the carSpot");
        if (!partner && template.PartnerSpot is not null) problems.Add("a partnerSpot belongs to a partner finale only");
        if (template.CarSpot is { } car && !OnTrack(template, car)) problems.Add("the carSpot is not on the track");
        if (template.PartnerSpot is { } spot && !OnTrack(template, spot)) problems.Add("the partnerSpot is not on the track");
        if (template.PartnerSpot is { } seat && finish && seat.Z <= template.Objects.Where(o => o.Tag == LevelTags.Finish).Min(o => o.Position.Z))
            problems.Add("the partnerSpot stands before the Finish: she walks forward to him");
        if (template.Objects.Any(o => o.Tag == LevelTags.Multiplier) && template.CarSpot is null)
            problems.Add("markers without a carSpot: no car will pass them");
        if (!partner && template.Objects.Any(o => o.Tag is LevelTags.Heart or LevelTags.BonusCube))
            problems.Add("hearts and bonus cubes belong to a partner finale");
    }

    private static void CheckOutfit(LevelTemplate template, OutfitRequirement requirement, List<string> problems)
    {
        foreach (var (tag, need, count) in CountedPieces(template, requirement))
            if (count < need.Pieces)
                problems.Add($"only {count} {tag} pieces of model {need.Model} in material {need.Material} after the last fan; the stage needs {need.Pieces}");
    }

    /// <summary>
    /// The matching pieces of each slot that count. Only pieces between the last fan across the
    /// whole track and the end count: such a fan strips everything before it, and nothing past the
    /// end can be reached. A narrower fan can be passed beside; the search for a winning path judges those.
    /// </summary>
    public static IReadOnlyList<(string Tag, SlotRequirement Need, int Count)> CountedPieces(LevelTemplate template, OutfitRequirement requirement)
    {
        float afterFan = LevelWinnability.LastFanAcross(template);
        float end = template.Objects.Where(o => LevelTags.EndsLevel(o.Tag)).Select(o => o.Position.Z).DefaultIfEmpty(float.PositiveInfinity).Min();
        (string, SlotRequirement, int) Slot(string tag, SlotRequirement need) => (tag, need, template.Objects.Count(o => o.Tag == tag
            && o.ClothIndex == need.Model && o.MaterialIndex == need.Material && o.Position.Z > afterFan && o.Position.Z < end));
        return [Slot(LevelTags.Shirt, requirement.Top), Slot(LevelTags.Short, requirement.Bottom), Slot(LevelTags.Shoe, requirement.Shoes)];
    }

    /// <summary>Over some piece's footprint, gaps included: a glide passes over them.</summary>
    private static bool OnTrack(LevelTemplate template, Vector3 p) => Finite(p) && template.Pieces.Any(piece =>
        MathF.Abs(p.X - piece.Position.X) <= piece.Width / 2f + EdgeTolerance
        && p.Z >= piece.Position.Z - EdgeTolerance && p.Z <= piece.Position.Z + piece.Length + EdgeTolerance);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
