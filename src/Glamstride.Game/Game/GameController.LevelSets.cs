using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Game;

// Which level set plays, which template is placed for the stage, the rush game's distance and the debug menu.
public sealed partial class GameController
{
    private static readonly Vector3 LevelPlacement = new(0f, -0.45f, 0f);
    private const int DebugDiamonds = 100000;
    private const string OwnSetLabel = "YOUR OWN STAGES";
    /// <summary>The shipped set the menu goes on to after the player's own.</summary>
    private const int SetAfterOwn = 0;

    /// <summary>The remote-configuration record of the level set; the SDK fills its field by name.</summary>
    public sealed class StageSet
    {
        public int stageSet = StageSets.Default;
    }

    public void SetNewStageSet()
    {
        var record = new StageSet { stageSet = StageSets.Default };
        services.Publisher.WhenInitialized(() => services.Publisher.LoadRemoteData(record));
        whichStageSet = record.stageSet;
        // A set the game does not have would place no level at all: play the default set instead.
        if (!StageSets.IsValid(whichStageSet))
        {
            World.Log.Log($"game: level set {whichStageSet} from the remote configuration does not exist; playing set {StageSets.Default}");
            whichStageSet = StageSets.Default;
        }
        var name = StageSets.AnalyticsName(whichStageSet)!;
        services.Analytics.SetCustomDimension01(name);
        services.Social.LogAppEvent("AB_Test", 0f, new Dictionary<string, object> { ["CurrentStageSet"] = name });
    }

    /// <summary>The template that set and stage place, or null when the arrays hold none for it.</summary>
    public Prefab? TemplateFor(int set, int stage)
    {
        Prefab[] array = set switch
        {
            0 => stageGOs,
            1 => stage <= StageSets.EarlySetsOwnStages ? quenStageGOs : stageGOs,
            2 => stage <= StageSets.EarlySetsOwnStages ? braskStageGOs : stageGOs,
            3 => atmWheelStageGOs,
            4 => stage <= StageSets.IncentivizedOwnStages ? atmWheelIncentivizedStageGOs : atmWheelStageGOs,
            _ => [],
        };
        return stage >= 1 && stage <= array.Length ? array[stage - 1] : null;
    }

    private void PlaceLevel()
    {
        var template = TemplateFor(whichStageSet, currentStage);
        if (template is null)
        {
            // A damaged store can name a stage past the templates; the first stage keeps the game playable.
            World.Log.Log($"game: no level template for set {whichStageSet} stage {currentStage}; placing stage 1");
            template = TemplateFor(whichStageSet, 1);
            if (template is null) return;
        }
        placedLevel = World.Spawn(template, LevelPlacement, Quaternion.Identity);
    }

    public float CalculateMaxDistance()
    {
        int r = World.Random.Range(85, 93);
        maxDistance = MathF.Min(r + miniGameMultiplicator * 40f, 395f);
        return maxDistance;
    }

    public void ToggleDebugScreen()
    {
        if (debugMenuScreenGO.ActiveInHierarchy)
        {
            debugMenuScreenGO.SetActive(false);
            menuOpen = false;
            return;
        }
        debugMenuScreenGO.SetActive(true);
        ShowDebugStage();
        menuOpen = true;
        Progress.StageSetCounter.Load();
        if (DebugSetLabel() is { } label) stageSetTMP.Text = label;
    }

    /// <summary>
    /// The next set: the shipped ones in turn, then the player's own where the host offers it.
    /// The stored set number is the shipped progress's, so it is written only while that is the
    /// store in play; the player's own set is the host's choice, applied at the next level.
    /// </summary>
    public void SetDifferentStages()
    {
        var own = services.OwnSet;
        if (own.PlayingOwn || own.Chosen)
        {
            // The shipped store already names the set after the player's own: it was stored on the way in.
            own.Choose(own.PlayingOwn && !own.Chosen);
        }
        else if (own.Offered && stageSetCounter >= StageSets.Count - 1)
        {
            stageSetCounter = SetAfterOwn;
            Progress.StageSetCounter.Save();
            own.Choose(true);
        }
        else
        {
            stageSetCounter = stageSetCounter >= StageSets.Count - 1 ? 0 : stageSetCounter + 1;
            Progress.StageSetCounter.Save();
        }
        stageSetTMP.Text = DebugSetLabel()!;
    }

    private string? DebugSetLabel() =>
        services.OwnSet.Chosen ? OwnSetLabel : StageSets.DebugLabel(services.OwnSet.PlayingOwn ? SetAfterOwn : stageSetCounter);

    public void RaiseStageCounter()
    {
        if (hiddenStageCounter >= stageGOs.Length) return;
        currentStage++;
        hiddenStageCounter++;
        StoreDebugLevel();
    }

    public void LowerStageCounter()
    {
        if (hiddenStageCounter <= 1 || currentStage <= 1) return;
        currentStage--;
        hiddenStageCounter--;
        StoreDebugLevel();
    }

    private void StoreDebugLevel()
    {
        ShowDebugStage();
        Progress.HiddenStageCounter.Save();
        Progress.CurrentStage.Save();
    }

    public void AddDebugDiamonds()
    {
        diamondsAmount = DiamondSums.Paid(diamondsAmount, DebugDiamonds);
        Progress.Diamonds.Save();
        ShowDiamonds();
    }
}
