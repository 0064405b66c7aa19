using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Levels;
using Glamstride.Game.Services;
using Glamstride.Game.Storage;
using static Glamstride.Game.Game.PayoutTimeline;

namespace Glamstride.Game.Game;

// The win screen's payout: the count-up of the level's diamonds, the collect-or-triple choice,
// and the payout itself with what follows it (dress screen, chest room or the next level). Its
// timing is in PayoutTimeline.
public sealed partial class GameController
{
    public const string TripledDiamondsPlacement = "RV_Tripled_Diamonds";
    private const float CountTickVolume = 0.5f;
    private const float CountTickPitchRise = 0.6f;
    private const int KeysForChestRoom = 3;

    /// <summary>
    /// The burst of the first won advance; once it has been spawned every further advance of the
    /// scene is refused, also after the burst itself has faded. Empty at every scene start.
    /// </summary>
    public GameObject? heartExplosionFXGO { get; private set; }

    // The level and bar step the win screen opened on, and the bonus once it has been paid.
    private int winScreenLevel, winScreenStep;
    private int? paidBonus;
    private readonly List<int> payoutCountUps = new();

    /// <summary>The bonus the level pays on top of its diamonds, collected or tripled.</summary>
    private int LevelBonus(bool tripled) => DiamondSums.Bonus(multiplierValue, diamondsCollectedInStage, tripled ? 3 : 1);

    /// <summary>
    /// Counts the level's diamonds up on the win screen, then reveals the collect button. Every
    /// number is the one the payout uses, the multiplier included on every fifth level too, and
    /// once the level has been paid the total counts to what was paid.
    /// </summary>
    public void UpdateDiamondStuff()
    {
        int total = paidBonus ?? LevelBonus(tripled: false);
        bonusMultiplierTMP.Text = BonusText();
        // Every fifth level counts its collected diamonds and total more slowly.
        bool slow = Stages.IsBonus(winScreenLevel);
        float countSeconds = slow ? SlowCountUpSeconds : CountUpSeconds;
        CountUp(diamondsCollectedTMP, "x ", diamondsCollectedInStage, countSeconds, 0f);
        CountUp(totalDiamondsToCollectTMP, "+ ", total, countSeconds, slow ? SlowTotalDelay : CountUpDelay);
        CountUp(tripleDiamondsTMP, "+ ", LevelBonus(tripled: true), CountUpSeconds, CountUpDelay);
        World.Tweens.Scale(collectDiamondsButtonGO.Transform, Vector3.One, ScreenSwapSeconds)
            .SetEase(Ease.OutSine).SetDelay(CollectButtonDelay);
    }

    private void CountUp(Engine.Rendering.TextLabel label, string prefix, int to, float seconds, float delay)
    {
        var countUp = World.Tweens.Float(0f, to, seconds, v =>
            {
                if (!label.SetNumber(Whole(v), prefix)) return;
                // Ticks climb with the count, so a big payout sounds big.
                World.Audio.Play(GameSounds.Count, CountTickVolume, 1f + CountTickPitchRise * (to > 0 ? v / to : 1f));
            })
            .SetDelay(delay).BindTo(GameObject);
        payoutCountUps.Add(countUp.Id);
    }

    private string BonusText() => "BONUS x " + multiplierValue.ToString(CultureInfo.InvariantCulture);

    // The panel says what was paid, whether or not its count-up has run by now.
    private void ShowPaidOnPanel(int bonus)
    {
        foreach (int id in payoutCountUps) World.Tweens.Cancel(id);
        payoutCountUps.Clear();
        diamondsCollectedTMP.SetNumber(diamondsCollectedInStage, "x ");
        totalDiamondsToCollectTMP.SetNumber(bonus, "+ ");
        bonusMultiplierTMP.Text = BonusText();
    }

    public void CanClickNextNow() => canClickNext = true;

    /// <summary>The payout of a won advance and what follows it.</summary>
    public void AddDiamondsOnLevelEnd() => StartRoutine(PayoutTimeline.Advance(this, AdvanceStep.Payout));

    // Once the level has moved on, a late triple neither triples it nor asks for an advert.
    private bool CanStillTriple => canClickNext && heartExplosionFXGO is null;

    /// <summary>The win screen's triple button: free on level 1, for a rewarded video after that.</summary>
    public void RV_TripleEndOfRoundDiamonds()
    {
        if (!CanStillTriple) return;
        if (hiddenStageCounter != 1)
        {
            void Answer(bool earned)
            {
                DelayedLoadNewScene(true);
                tripledDiamonds = earned;
            }
            // Without the advert controller there is no advert to watch: the level ends untripled.
            if (AdController.adControllerInstance is { } ads) ads.ShowRewardedVideo(Answer, TripledDiamondsPlacement, hiddenStageCounter);
            else Answer(false);
            return;
        }
        TripleDiamondsAmount();
    }

    /// <summary>A tripled payout without an advert.</summary>
    public void TripleDiamondsAmount()
    {
        if (!CanStillTriple) return;
        DelayedLoadNewScene(true);
        tripledDiamonds = true;
    }

    /// <summary>
    /// The bonus on top of the level's diamonds and the keys, then the dress screen or the chest
    /// room when one is due; true when neither is and the next level follows.
    /// </summary>
    internal bool PayOut()
    {
        int bonus = LevelBonus(tripledDiamonds);
        paidBonus = bonus;
        ShowPaidOnPanel(bonus);
        diamondsAmount = DiamondSums.Paid(diamondsAmount, bonus);
        ShowDiamonds();
        Progress.Diamonds.Save();
        Progress.KeysCollected.Save();

        // The counter already names the next level: 6 after winning level 5.
        if (hiddenStageCounter >= 2 && Stages.StartsRow(hiddenStageCounter))
        {
            if (nextDressToUnlockCounter == StoredKeys.None) return true;
            StartRoutine(DressUnlockTimeline.Run(this, DressUnlockTimeline.DressUnlockStep.Opened));
            needToCountUpDressUnlockNumber = 0;
            Progress.DressUnlockYesNo.Save();
            return false;
        }

        if (keysCollected < KeysForChestRoom) return true;
        SwapWinScreenFor(chestScreenGO);
        keysCollected = 0;
        Progress.KeysCollected.Save();
        return false;
    }

    internal void SwapWinScreenFor(GameObject screen)
    {
        World.Tweens.Scale(winningScreenGO.Transform, Vector3.Zero, ScreenSwapSeconds);
        screen.SetActive(true);
        World.Tweens.Scale(screen.Transform, Vector3.One, ScreenSwapSeconds).SetDelay(ScreenSwapSeconds);
    }

    /// <summary>A star burst just in front of the last tapped button.</summary>
    public void InstantiateStarExplosion() =>
        World.Spawn(starExplosionGO, fxPos - Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
}
