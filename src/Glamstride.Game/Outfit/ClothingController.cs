using Glamstride.Engine.Core;
using Glamstride.Game.Game;
using Glamstride.Game.Services;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The outfit component on the runner model: it hears every contact of the runner's trigger
/// volume, dispatches on the other object's tag, and keeps the wardrobe. One per game scene,
/// reached through <see cref="clothingCInstance"/>. This file holds its data and creation.
/// </summary>
public sealed partial class ClothingController : Component
{
    public const int NothingWorn = 1000;

    public static ClothingController? clothingCInstance;

    /// <summary>The haptics gate, wired in by the scene builder.</summary>
    public HapticsGate haptics = null!;

    public GameObject braGO = null!, slipGO = null!;
    public GameObject[] shirtGOs = [], hoodieGOs = [], shoeGOs = [], shortGOs = [];
    public GameObject testDress1 = null!, testDress2 = null!;
    public Prefab diamondCollectFXGO = null!, hugeDiamondCollectFXGO = null!, keyCollectFXGO = null!;
    public Prefab? clothPickUpFXGO, wrongClothPickUpFXGO, stinkyFXGO;
    public Prefab confettiFXGO = null!;
    public GameObject testSkirtGO = null!, testShoe1GO = null!, testShoe2GO = null!;
    public GameObject bunnyShoe1GO = null!, bunnyTopGO = null!, bunnyShortGO = null!;
    public GameObject? bufferedATMGO;
    public int currentShirtIndex = NothingWorn, currentHoodieIndex = NothingWorn, currentShoeIndex = NothingWorn, currentShortIndex = NothingWorn;
    public int sawIncentivizedInter;
    public int tweenID;
    public float currentShirtPiecesCollected, currentShortPiecesCollected, currentShoePiecesCollected;

    protected override void Awake()
    {
        clothingCInstance = this;
        ClearOnUnload(() => { if (clothingCInstance == this) clothingCInstance = null; });
        sawIncentivizedInter = World.Settings.GetInt(StoredKeys.SawIncentivized, 0);
    }
}
