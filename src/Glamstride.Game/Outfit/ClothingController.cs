using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The outfit component on the runner model: it hears every contact of the runner's trigger
/// volume, dispatches on the other object's tag, and keeps the wardrobe. One per game scene,
/// reached through <see cref="clothingCInstance"/>. This file holds its data and creation.
/// </summary>
public sealed partial class ClothingController : Component, IStopPrizes
{
    public const int NothingWorn = 1000;

    public static ClothingController? clothingCInstance;

    /// <summary>The haptics gate, wired in by the scene builder.</summary>
    public HapticsGate haptics = null!;

    /// <summary>The game controller's garment slots, wired in by the scene builder.</summary>
    public GarmentSlots slots = null!;

    /// <summary>The game controller as the wardrobe and the glide cloth see it, wired in by the scene builder.</summary>
    public IWardrobeGame game = null!;

    public GameObject braGO = null!, slipGO = null!;
    public GameObject testDress1 = null!, testDress2 = null!;
    public Prefab diamondCollectFXGO = null!, hugeDiamondCollectFXGO = null!, keyCollectFXGO = null!;
    public Prefab? clothPickUpFXGO, wrongClothPickUpFXGO, stinkyFXGO;
    public Prefab confettiFXGO = null!;
    public GameObject testSkirtGO = null!, testShoe1GO = null!, testShoe2GO = null!;
    public GameObject bunnyShoe1GO = null!, bunnyTopGO = null!, bunnyShortGO = null!;
    public GameObject? bufferedATMGO;
    public int sawIncentivizedInter;
    public int tweenID;

    public GameObject[] shirtGOs { get => slots.Shirt.Objects; set => slots.Shirt.Objects = value; }
    public GameObject[] hoodieGOs { get => slots.Hoodie.Objects; set => slots.Hoodie.Objects = value; }
    public GameObject[] shoeGOs { get => slots.Shoe.Objects; set => slots.Shoe.Objects = value; }
    public GameObject[] shortGOs { get => slots.Short.Objects; set => slots.Short.Objects = value; }
    public int currentShirtIndex { get => slots.Shirt.Worn; set => slots.Shirt.Worn = value; }
    public int currentHoodieIndex { get => slots.Hoodie.Worn; set => slots.Hoodie.Worn = value; }
    public int currentShoeIndex { get => slots.Shoe.Worn; set => slots.Shoe.Worn = value; }
    public int currentShortIndex { get => slots.Short.Worn; set => slots.Short.Worn = value; }
    public float currentShirtPiecesCollected { get => slots.Shirt.Collected; set => slots.Shirt.Collected = value; }
    public float currentShortPiecesCollected { get => slots.Short.Collected; set => slots.Short.Collected = value; }
    public float currentShoePiecesCollected { get => slots.Shoe.Collected; set => slots.Shoe.Collected = value; }

    protected override void Awake()
    {
        clothingCInstance = this;
        ClearOnUnload(() => { if (clothingCInstance == this) clothingCInstance = null; });
        sawIncentivizedInter = PlayerProgress.ReadSawIncentivized(World.Settings);
    }
}
