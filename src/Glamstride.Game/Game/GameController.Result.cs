using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;

namespace Glamstride.Game.Game;

// The outfit check after every piece, the loss of the outfit at a fan, and the result screens
// (timed in ResultScreensTimeline).
public sealed partial class GameController
{
    private static readonly Vector3 CheckMarkShown = new(0.075f, 0.075f, 0.075f);
    private const float CheckMarkPopSeconds = 0.25f;
    private const float CountDownSeconds = 1f;

    public void CompareCollectedClothToRequirements(string category, int materialIndex, int clothingIndex)
    {
        if (garmentSlots.For(category) is { } slot)
        {
            if (slot == garmentSlots.Hoodie)
            {
                bool match = materialIndex == slot.Material && clothingIndex == slot.Index;
                slot.CheckMark.Sprite = match ? checkMarkSpr : wrongMarkSpr;
                if (match) Pulse(HapticKind.Success);
                PopIn(slot.CheckMark);
                // The mark takes the top row, whose counter sits where it pops in.
                garmentSlots.Shirt.Label!.GameObject.SetActive(false);
            }
            else CheckSlot(slot);
        }

        var runner = DragControls.playerCInstance!;
        if (AllChecked())
        {
            runner.Clap();
            runner.SparkleSparkle();
        }
        else
        {
            runner.sexyWalk = false;
            runner.Walk();
        }
    }

    private void CheckSlot(GarmentSlot slot)
    {
        var (mark, counter) = (slot.CheckMark, slot.Label!);
        if (slot.Collected >= slot.Pieces)
        {
            World.Audio.Play(GameSounds.OutfitComplete);
            PopIn(mark);
            mark.Sprite = checkMarkSpr;
            Pulse(HapticKind.Success);
            counter.GameObject.SetActive(false);
        }
        else
        {
            counter.GameObject.SetActive(true);
            ShowCounter(counter, slot.Collected, slot.Pieces);
            // Gone at once: the counter shows in its place, and the two must never be drawn together.
            ShrinkAway(mark);
        }
    }

    // A mark hidden by a fan or the count-down comes back when its slot is complete again.
    private void PopIn(SpriteRenderer mark)
    {
        World.Tweens.CancelObject(mark.GameObject);
        mark.GameObject.SetActive(true);
        World.Tweens.Scale(mark.Transform, CheckMarkShown, CheckMarkPopSeconds).SetEase(Ease.OutBack);
    }

    // Hidden as well as shrunk: a mark that is gone must not count as a complete row.
    private void ShrinkAway(SpriteRenderer mark)
    {
        World.Tweens.CancelObject(mark.GameObject);
        mark.Transform.LocalScale = Vector3.Zero;
        mark.GameObject.SetActive(false);
    }

    private bool IsCheck(SpriteRenderer mark) => mark.Shows(checkMarkSpr);

    // Only a mark on show counts: a fan or a wrong piece hides it and leaves its sprite as it was.
    // A plain loop: this runs on every piece picked up.
    private bool AllChecked()
    {
        foreach (var slot in garmentSlots.Counted)
            if (!slot.CheckMark.GameObject.ActiveSelf || !IsCheck(slot.CheckMark)) return false;
        return true;
    }

    /// <summary>"3/10": a whole number prints without decimals. Written without a new string: a counter changes with every piece picked up.</summary>
    public static void ShowCounter(TextLabel label, float collected, float needed)
    {
        Span<char> text = stackalloc char[CounterRoom];
        collected.TryFormat(text, out int n, default, CultureInfo.InvariantCulture);
        text[n++] = '/';
        needed.TryFormat(text[n..], out int m, default, CultureInfo.InvariantCulture);
        label.SetText(text[..(n + m)]);
    }

    private const int CounterRoom = 64;

    /// <summary>A counted value as a whole number, rounded as the fixed-point "F0" format rounds it.</summary>
    private static int Whole(float v) => (int)MathF.Round(v, MidpointRounding.AwayFromZero);

    public void LoseAllCloths()
    {
        var runner = DragControls.playerCInstance!;
        runner.sexyWalk = false;
        runner.Walk();
        foreach (var slot in garmentSlots.Counted) ShrinkAway(slot.CheckMark);
        Pulse(HapticKind.Failure);
        // A slot that was complete had its counter hidden: every row reads its count again.
        foreach (var slot in garmentSlots.Counted)
        {
            slot.Label!.GameObject.SetActive(true);
            ShowCounter(slot.Label, slot.Collected, slot.Pieces);
        }
    }

    /// <summary>Counts the three labels down to zero, one after the other; the counters themselves stay.</summary>
    public void CountDownShirts()
    {
        foreach (var slot in garmentSlots.Counted)
        {
            slot.CheckMark.GameObject.SetActive(false);
            slot.Label!.GameObject.SetActive(true);
        }
        CountDown(garmentSlots.Shirt, CountDownShorts);
    }

    public void CountDownShorts() => CountDown(garmentSlots.Short, CountDownShoes);

    public void CountDownShoes() => CountDown(garmentSlots.Shoe, null);

    private void CountDown(GarmentSlot slot, Action? next)
    {
        var label = slot.Label!;
        string needed = "/" + slot.Pieces.ToString(CultureInfo.InvariantCulture);
        var tween = World.Tweens.Float(slot.Collected, 0f, CountDownSeconds, v => label.SetNumber(Whole(v), suffix: needed))
            .BindTo(GameObject);
        if (next is not null) tween.OnComplete(next);
    }

    /// <summary>Every report opens its screen: this does not guard against a second one.</summary>
    public void InvokeEndScreen(bool won)
    {
        RestoreGameClock();
        StartRoutine(ResultScreensTimeline.Run(this, won));
    }

    public void ShowLosingScreen()
    {
        losingScreenGO.SetActive(true);
        World.Audio.Play(GameSounds.Lose);
        GrowResultScreen(losingScreenGO);
    }

    public void ShowWinningScreen()
    {
        winningScreenGO.SetActive(true);
        World.Audio.Play(GameSounds.Win);
        World.Audio.Play(GameSounds.Cheer, 0.7f);
        World.Audio.Play(GameSounds.Applause, 0.8f);
        GrowResultScreen(winningScreenGO);
        if (hiddenStageCounter == 1) tripleDiamondsRVIconGO.SetActive(false);
        levelClearedTMP.SetNumber(hiddenStageCounter, "LEVEL ");
        // The panel counts for the level as it stood when the screen opened, whenever the player moves on.
        winScreenLevel = hiddenStageCounter;
        winScreenStep = percentUnlocked;
        percentUnlockedTMP.Text = (winScreenStep * 20).ToString(CultureInfo.InvariantCulture) + "%";
        var bar = newBagUnlockProgressBarGO.GetComponent<SpriteRenderer>()!;
        unlockBarSceneWidth ??= bar.Size.X;
        bar.Size = new Vector2(UnlockBarWidth(winScreenStep), UnlockBarHeight);
        StartRoutine(PayoutTimeline.CountUp(this, PayoutTimeline.CountUpStep.Opened));
    }

    // The next step waits until the screen has grown and its choices are in view; an advance
    // already taken stays taken.
    private void GrowResultScreen(Engine.Core.GameObject screen)
    {
        var grow = World.Tweens.Scale(screen.Transform, Vector3.One, ResultScreensTimeline.ScreenOpenSeconds);
        if (!canClickNext) return;
        canClickNext = false;
        grow.OnComplete(CanClickNextNow);
    }

    /// <summary>
    /// Back to the normal pace once the level is over or a new one loads: a glide or an umbrella
    /// speeds the clock up, and nothing on the result screens or the next start puts it back.
    /// An advert still on screen keeps its pause.
    /// </summary>
    public void RestoreGameClock()
    {
        if (AdController.adControllerInstance is { showingInter: true }) return;
        Time.TimeScale = 1f;
    }

    private void Pulse(HapticKind kind) => haptics.Pulse(kind);
}
