using Glamstride.Game.Levels;
using Glamstride.Game.Storage;

namespace Glamstride.Desktop.Gallery;

/// <summary>
/// The gallery's runs and the moments each one pictures, in the order they come in play.
/// </summary>
public static class GalleryMoments
{
    private const int DefaultSet = 0;
    // The set a new player gets: its first level has the bonus sign.
    private const int NewPlayerSet = 4;
    private const int AtmWheelSet = 3;
    // A pop-in, a camera tween: long enough that the picture shows where it lands.
    private const int PopIn = 45;
    private const int WinCountUp = 180;
    /// <summary>His disgust comes 1.5 s after the finish; a third of a second later its puffs are full.</summary>
    private const int DisgustShown = 110;
    private const int Plenty = 4000;
    private const int AfterFanFrames = 600;

    public static IReadOnlyList<GalleryPlay> All() =>
    [
        FirstLevel(),
        new("fan level", DefaultSet, 2,
        [
            new("upgrades", v => GalleryView.Shows(v.Gc?.upgradeFTUEStuffGO)) { SettleFrames = PopIn, WaitHands = GalleryHands.Off },
            new("fan", v => v.Running && v.Near(LevelTags.Ventilator, 2.5f)),
            // The checklist once she has built a slot up again after the fan, or a while after it.
            new("after-fan", v => v.Running && (SlotComplete(v) || v.FramesWaited >= AfterFanFrames)) { SettleFrames = PopIn },
        ]),
        // A diamond or a key taken: its "+1" over her head, a few frames into its rise.
        new("pickup level", DefaultSet, 2, [new("pickup-burst", v => v.Running && Game.Scene.Runner.PickupPop.Live > 0) { SettleFrames = 5 }]),
        new("glide level", DefaultSet, 5,
        [
            new("row-of-five", v => GalleryView.Shows(v.Gc?.startScreenGO)) { SettleFrames = PopIn, WaitHands = GalleryHands.Off },
            new("glide", v => v.Runner is { gliding: true } && v.RunnerZ > 45f),
            new("dress-unlock", v => GalleryView.Shows(v.Gc?.newDressUnlockScreenGO)) { SettleFrames = PopIn },
        ]),
        // Steered into the hole in the track: the step off the edge, then the fall a moment later.
        new("fall", DefaultSet, 12,
        [
            new("drop", v => v.Runner is { dead: true }) { SettleFrames = 10 },
            new("fall", v => v.FramesWaited >= 40),
            // Once the camera has come down after her through the hole.
            new("fall-follow", v => v.FramesWaited >= 60),
            new("lose", v => GalleryView.Shows(v.Gc?.losingScreenGO)) { SettleFrames = PopIn, WaitHands = GalleryHands.Off },
        ]) { Lane = new(1f) },
        new("skate level", DefaultSet, 10, [new("skates", v => v.Runner is { gliding: true } && v.RunnerZ > 40f)]),
        new("umbrella level", DefaultSet, 15, [new("umbrella", v => v.Runner is { umbrellaGliding: true }) { SettleFrames = 40, SettleHands = GalleryHands.Bot }]),
        new("shop", DefaultSet, 7,
        [
            new("shop-hair", v => GalleryView.Shows(v.Gc?.shopScreenGO))
            {
                Tap = v => v.Gc?.leftButtonsGO.Transform.Find("ShopButton")?.GameObject,
                SettleFrames = PopIn, WaitHands = GalleryHands.Off,
            },
            new("shop-bags", v => GalleryView.Shows(v.Gc?.shopTabGOs.ElementAtOrDefault(1)))
            {
                Tap = v => v.Gc?.shopScreenGO.Transform.FindDeep("BagTabButton")?.GameObject,
                SettleFrames = PopIn, WaitHands = GalleryHands.Off,
            },
        ]) { Stored = [(StoredKeys.FreeHair, 1), (StoredKeys.Diamonds, 2500)] },
        new("settings", DefaultSet, 3,
        [
            new("settings", v => GalleryView.Shows(v.Gc?.settingsScreenGO))
            {
                Tap = v => v.Gc?.settingsButtonGO, SettleFrames = PopIn, WaitHands = GalleryHands.Off,
            },
        ]),
        new("chest level", DefaultSet, 3, [new("chest-room", v => GalleryView.Shows(v.Gc?.chestScreenGO)) { SettleFrames = PopIn }])
        {
            Stored = [(StoredKeys.KeysCollected, 3)],
        },
        // Steered into the ATM's lane; the bot alone would walk round it.
        new("atm level", AtmWheelSet, 17,
        [
            new("atm", v => v.Running && v.Runner is { move: false } && v.Clothing?.bufferedATMGO is { Exists: true, Tag: LevelTags.Atm }) { SettleFrames = 20 },
        ]) { Lane = new(1.2f, FromZ: 28f) },
        WheelLevel(),
        new("partner level", DefaultSet, 3,
        [
            new("partner-in-love", v => v.Gc is { levelEnded: true }) { SettleFrames = 80 },
            new("heart-journey", v => v.Partner is { heartSent: true }) { SettleFrames = 40 },
        ]),
        // Kept to one lane, she reaches him with the wrong outfit; taken once his reaction, 1.5 s
        // after the finish, has puffed out.
        new("partner without the outfit", DefaultSet, 3, [new("partner-disgusted", v => v.Gc is { levelEnded: true }) { SettleFrames = DisgustShown }])
        {
            Lane = new(-1.5f),
        },
        // An upgrade bought on the start screen: the camera goes to show the new car off.
        new("car showcase", DefaultSet, 2,
        [
            new("car-showcase", v => v.Camera is { shopIsActive: true })
            {
                Tap = v => v.Gc?.rightButtonsGO.Transform.Find("CarUpgrade")?.GameObject, SettleFrames = 50, WaitHands = GalleryHands.Off,
            },
        ]) { Stored = [(StoredKeys.Diamonds, 2500)] },
        // The last of the seven cars, waiting past the finish.
        new("top car", DefaultSet, 2, [new("top-car", v => v.Gc is { levelEnded: true }) { SettleFrames = 90 }])
        {
            Stored = [(StoredKeys.CarLevel, 7)],
        },
        EarlyTriple(),
    ];

    // The triple tapped as soon as the win screen is up, before its bar has stepped: the panel
    // must still count to what is paid, and the bar agree with its percentage.
    private static GalleryPlay EarlyTriple() => new("early triple", DefaultSet, 1,
    [
        // Paid half a second after the tap; by the end of the settle the bar has stepped and the panel counted.
        new("win-early-triple", v => v.Gc is { canClickNext: false } gc && gc.totalDiamondsToCollectTMP.Text != "+ 0")
        {
            SettleFrames = 90,
            Tap = v => v.Gc is { } gc && gc.winningScreenGO.Transform.LocalScale.X > 0.99f ? gc.winningScreenGO.Transform.Find("TripleDiamonds")?.GameObject : null,
        },
    ]);

    private static GalleryPlay FirstLevel() => new("first level", NewPlayerSet, 1,
    [
        // A fresh store: the first tutorial screen comes before level 1, and its button leads to the start.
        new("first-tutorial", v => GalleryView.Shows(v.Gc?.firstTutScreenGO)) { SettleFrames = PopIn, WaitHands = GalleryHands.Off },
        new("start", v => GalleryView.Shows(v.Gc?.startScreenGO))
        {
            Tap = v => v.Gc?.firstTutScreenGO.Transform.Find("GotIt")?.GameObject, SettleFrames = PopIn, WaitHands = GalleryHands.Off,
        },
        new("tutorial", v => GalleryView.Shows(v.Gc?.tut2FingerGO)) { SettleFrames = 20 },
        new("bonus", v => v.Running && v.Near(LevelTags.Interstitial, 7f)),
        new("pickups", v => v.Running && v.RunnerZ > 30f),
        new("pause", _ => true) { Overlay = GalleryOverlay.Pause },
        new("finish", v => v.Gc is { levelEnded: true }) { SettleFrames = 30 },
        new("walk-to-car", v => v.FramesWaited >= 100),
        new("rush-before-hold", v => v.Gc is { miniGameActive: true }) { SettleFrames = 30 },
        new("rush-ride", v => v.Car is { rushForward: true }) { SettleFrames = 40, SettleHands = GalleryHands.Bot },
        new("multiplier-reached", v => Game.Finale.MultiplierCallout.Current is { Showing: true }) { SettleFrames = 6, SettleHands = GalleryHands.Bot },
        new("markers", v => v.FramesWaited >= 80),
        // Untouched long enough for the bar to step and the panel to count up to what the level pays.
        new("win", v => GalleryView.Shows(v.Gc?.winningScreenGO)) { SettleFrames = WinCountUp },
    ]);

    private static bool SlotComplete(GalleryView v) =>
        v.Gc?.garmentSlots.Counted.Any(s => s.Pieces > 0f && s.Collected >= s.Pieces) ?? false;

    // The prize is the field under the pointer once the arrow has stopped ticking.
    private static GalleryPlay WheelLevel() => new("wheel level", AtmWheelSet, 16,
    [
        new("wheel", v => GalleryView.Shows(v.Gc?.tapToSpinPrompt)) { SettleFrames = 20 },
        new("wheel-prize", v => v.Wheel is { spinning: true, snapArrow: false }) { SettleFrames = 45 },
        // The banner that names the prize pops in as the disc comes to rest.
        new("wheel-banner", v => GalleryView.Shows(v.Gc?.wheelPrizeBannerGO)) { SettleFrames = 20 },
    ]);
}
