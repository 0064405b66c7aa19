/*
 * Holds the names under which progress is stored, so that code saving a value and code loading it
 * share one spelling and a mistyped name fails to compile. The class itself reads and writes
 * nothing. It also holds the number 99 that stands for "none" in a stored index: 0 stays free for
 * a real first entry, and no real index may reach 99.
 */
namespace Glamstride.Game.Game;

/// <summary>Every key of the stored progress, spelled once.</summary>
public static class StoredKeys
{
    /// <summary>
    /// The constant can be renamed freely, but its text must stay: a value saved under the old text
    /// would no longer be found under a new one.
    /// </summary>
    public const string HiddenStageCounter = "HiddenStageCounter";
    public const string CurrentStage = "CurrentStage";
    public const string StartStageCounter = "StartStageCounter";
    public const string PercentUnlocked = "PercentUnlocked";
    public const string DressUnlockCounter = "DressUnlockCounter";
    public const string DressUnlockYesNo = "DressUnlockYesNo";
    public const string Diamonds = "Diamonds";
    public const string KeysCollected = "KeysCollected";
    public const string ChestBagsUnlocked = "ChestBagsUnlocked";
    /// <summary>
    /// Separate entry from SelectedChestBag, so writing one leaves the other as it was.
    /// </summary>
    public const string ActiveChestBag = "ActiveChestBag";
    public const string SelectedChestBag = "SelectedChestBag";
    public const string ActiveHairstyle = "ActiveHairstyle";
    public const string ActiveBag = "ActiveBag";
    public const string ActiveSpecialBag = "ActiveSpecialBag";
    public const string HairUnlocked = "HairUnlocked";
    public const string BagsUnlocked = "BagsUnlocked";
    public const string FreeHair = "FreeHair";
    public const string CarLevel = "CarLevel";
    public const string FuelLevel = "FuelLevel";
    public const string Haptics = "Haptics";
    /// <summary>1 when the player switched all sound off; named from when only the desktop's M key set it.</summary>
    public const string SoundMuted = "DesktopMuted";
    public const string StageSetCounter = "StageSetCounter";
    public const string SawIncentivized = "SawIncentivized";

    /// <summary>
    /// The costs have entries apart from CarLevel and FuelLevel, so storing a new level does not by
    /// itself change the cost kept here.
    /// </summary>
    public const string CarUpgradeCost = "CarUpgradeCost";
    public const string FuelUpgradeCost = "FuelUpgradeCost";
    public const string MiniGameMultiplicator = "MiniGameMultiplicator";

    public const string HairItemStatus = "HairItemStatus";
    public const string BagItemStatus = "BagItemStatus";

    /// <summary>Every stored index uses this for "none".</summary>
    public const int None = 99;
}
