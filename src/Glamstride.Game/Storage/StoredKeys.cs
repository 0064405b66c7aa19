using Glamstride.Engine.Settings;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Storage;

/// <summary>
/// Every key of the stored progress, each declared once with its type and the default a missing
/// key reads as. The key strings are what saved games hold: never rename one.
/// </summary>
public static class StoredKeys
{
    /// <summary>Every stored index uses this for "none".</summary>
    public const int None = 99;

    public static readonly StoredInt HiddenStageCounter = new("HiddenStageCounter", 1);
    public static readonly StoredInt CurrentStage = new("CurrentStage", 1);
    public static readonly StoredInt StartStageCounter = new("StartStageCounter", 1);
    public static readonly StoredInt PercentUnlocked = new("PercentUnlocked", 0);
    public static readonly StoredInt DressUnlockCounter = new("DressUnlockCounter", 0);
    public static readonly StoredInt DressUnlockYesNo = new("DressUnlockYesNo", 1);
    public static readonly StoredInt Diamonds = new("Diamonds", 0);
    public static readonly StoredInt KeysCollected = new("KeysCollected", 0);
    public static readonly StoredInt ChestBagsUnlocked = new("ChestBagsUnlocked", 0);
    public static readonly StoredInt ActiveChestBag = new("ActiveChestBag", 0);
    public static readonly StoredInt SelectedChestBag = new("SelectedChestBag", None);
    public static readonly StoredInt ActiveHairstyle = new("ActiveHairstyle", 0);
    public static readonly StoredInt ActiveBag = new("ActiveBag", None);
    public static readonly StoredInt ActiveSpecialBag = new("ActiveSpecialBag", None);
    public static readonly StoredInt HairUnlocked = new("HairUnlocked", 0);
    public static readonly StoredInt BagsUnlocked = new("BagsUnlocked", 0);
    public static readonly StoredInt FreeHair = new("FreeHair", 0);
    public static readonly StoredInt CarLevel = new("CarLevel", 1);
    public static readonly StoredInt FuelLevel = new("FuelLevel", 1);
    public static readonly StoredInt Haptics = new("Haptics", 0);
    /// <summary>1 when the player switched all sound off; named from when only the desktop's M key set it.</summary>
    public static readonly StoredInt SoundMuted = new("DesktopMuted", 0);
    /// <summary>The debug menu's level set; unset, the start and the menu both mean the default set.</summary>
    public static readonly StoredInt StageSetCounter = new("StageSetCounter", StageSets.Default);
    public static readonly StoredInt SawIncentivized = new("SawIncentivized", 0);
    /// <summary>1 once the first tutorial screen has been passed with its button.</summary>
    public static readonly StoredInt FirstTutorialShown = new("FirstTutorialShown", 0);

    public static readonly StoredFloat CarUpgradeCost = new("CarUpgradeCost", 100f);
    public static readonly StoredFloat FuelUpgradeCost = new("FuelUpgradeCost", 25f);
    public static readonly StoredFloat MiniGameMultiplicator = new("MiniGameMultiplicator", 0f);

    public static readonly StoredIntArray HairItemStatus = new("HairItemStatus");
    public static readonly StoredIntArray BagItemStatus = new("BagItemStatus");
}
