using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Editor;

/// <summary>
/// The level being edited, played: a world of its own on a fresh progress that opens at the
/// level's stage (the editor's test drive), or the bots of every skill playing it (the survey the
/// level curve is tuned on). Nothing of the player's stored progress is touched.
/// </summary>
public static class LevelTrial
{
    public const string TrialFile = "editor";

    /// <summary>A world that plays <paramref name="level"/> as stage <paramref name="stage"/> of the player's set.</summary>
    public static WorldOptions Drive(LevelTemplate level, int stage, int seed, IDebugLog log)
    {
        var store = new MemorySettingsStore();
        PlayerProgress.SeedStart(store, stage);
        var services = OfflineServices.Create(remoteValues: new Dictionary<string, object?> { ["stageSet"] = PlayerLevels.PlaysAsSet });
        var prefabs = Library(level, stage).ToPrefabs(LevelHooks.Builder());
        return new WorldOptions { Scenes = GameScenes.Create(services, prefabs), Settings = store, Log = log, Seed = seed };
    }

    /// <summary>Each skill's falls and complete outfits over <paramref name="seeds"/> plays, with the survey's figures.</summary>
    public static TemplateOdds Bots(LevelTemplate level, int stage, int seeds) =>
        new DifficultySurvey(Library(level, stage)).Survey(PlayerLevels.PlaysAsSet, stage, BotSkill.All, seeds);

    /// <summary>
    /// The level from <paramref name="z"/> on: what lies before is dropped and the rest moved back
    /// to the start, so a drive can begin at the cursor.
    /// </summary>
    public static LevelTemplate From(LevelTemplate level, float z)
    {
        if (z <= 0f) return level;
        var shift = new Vector3(0f, 0f, -z);
        var pieces = level.Pieces.Where(p => p.Position.Z + p.Length > z)
            .Select(p => p.Position.Z >= z ? p with { Position = p.Position + shift }
                : Cut(p, z))
            .ToList();
        return level with
        {
            Length = MathF.Max(LevelRanges.MinTemplateLength, level.Length - z),
            Pieces = pieces,
            Objects = [.. level.Objects.Where(o => o.Position.Z >= z).Select(o => o with { Position = o.Position + shift, Point1 = o.Point1 + shift, Point2 = o.Point2 + shift })],
            Props = [.. level.Props.Where(p => p.Position.Z >= z).Select(p => p with { Position = p.Position + shift })],
            CarSpot = level.CarSpot + shift,
            PartnerSpot = level.PartnerSpot + shift,
        };
    }

    // A piece that the cursor cuts keeps its rest, a ramp the height it has reached there.
    private static TrackPiece Cut(TrackPiece p, float z)
    {
        float rest = p.Position.Z + p.Length - z, climbed = p.Rise is { } r ? r * (z - p.Position.Z) / p.Length : 0f;
        return p with { Position = p.Position with { Y = p.Position.Y + climbed, Z = 0f }, Length = rest, Rise = p.Rise is { } rise ? rise * rest / p.Length : null };
    }

    // The player's set's place holds the level at its stage; the stages before it are never reached.
    private static LevelLibrary Library(LevelTemplate level, int stage)
    {
        var set = Enumerable.Range(1, stage).Select(s => s == stage
            ? new LoadedTemplate(TrialFile, level, IsFallback: false)
            : new LoadedTemplate(FallbackLevel.Name, FallbackLevel.Template, IsFallback: true)).ToList();
        return new LevelLibrary([.. Enumerable.Range(0, StageSets.Count).Select(s => s == PlayerLevels.PlaysAsSet ? set : (IReadOnlyList<LoadedTemplate>)[])]);
    }
}
