using Glamstride.Engine.Settings;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Storage;

/// <summary>
/// The player's stored progress: every value kept between runs, where it is read from the store
/// and every write back. The game controller holds one per scene, loads it in the steps of
/// <c>GameController.LoadVariables</c> and names its values with its own long-standing field
/// names; values no controller field mirrors are written straight through by the static savers.
/// </summary>
public sealed class PlayerProgress(ISettingsStore store)
{
    // Level counters.
    public readonly ProgressInt CurrentStage = new(store, StoredKeys.CurrentStage, beforeLoad: 1);
    public readonly ProgressInt HiddenStageCounter = new(store, StoredKeys.HiddenStageCounter);
    public readonly ProgressInt StartStageCounter = new(store, StoredKeys.StartStageCounter);
    public readonly ProgressInt PercentUnlocked = new(store, StoredKeys.PercentUnlocked);
    public readonly ProgressInt DressUnlockCounter = new(store, StoredKeys.DressUnlockCounter);
    public readonly ProgressInt DressUnlockYesNo = new(store, StoredKeys.DressUnlockYesNo);

    // Wallet and counters of what was got.
    public readonly ProgressInt Diamonds = new(store, StoredKeys.Diamonds);
    public readonly ProgressInt KeysCollected = new(store, StoredKeys.KeysCollected);
    public readonly ProgressInt HairUnlocked = new(store, StoredKeys.HairUnlocked);
    public readonly ProgressInt BagsUnlocked = new(store, StoredKeys.BagsUnlocked);
    public readonly ProgressInt ChestBagsUnlocked = new(store, StoredKeys.ChestBagsUnlocked);
    public readonly ProgressInt FreeHair = new(store, StoredKeys.FreeHair);

    // What she wears: indices into their catalogues, StoredKeys.None for none.
    public readonly ProgressInt ActiveHairstyle = new(store, StoredKeys.ActiveHairstyle);
    public readonly ProgressInt ActiveBag = new(store, StoredKeys.ActiveBag);
    public readonly ProgressInt ActiveSpecialBag = new(store, StoredKeys.ActiveSpecialBag);
    public readonly ProgressInt SelectedChestBag = new(store, StoredKeys.SelectedChestBag);
    /// <summary>The chest bag on offer next.</summary>
    public readonly ProgressInt ActiveChestBag = new(store, StoredKeys.ActiveChestBag);

    // Car and fuel upgrades.
    public readonly ProgressInt CarLevel = new(store, StoredKeys.CarLevel);
    public readonly ProgressFloat CarUpgradeCost = new(store, StoredKeys.CarUpgradeCost);
    public readonly ProgressInt FuelLevel = new(store, StoredKeys.FuelLevel);
    public readonly ProgressFloat FuelUpgradeCost = new(store, StoredKeys.FuelUpgradeCost);
    public readonly ProgressFloat MiniGameMultiplicator = new(store, StoredKeys.MiniGameMultiplicator);

    // Settings and the debug menu.
    public readonly ProgressInt Haptics = new(store, StoredKeys.Haptics);
    /// <summary>Read when the debug menu opens, not at load.</summary>
    public readonly ProgressInt StageSetCounter = new(store, StoredKeys.StageSetCounter);

    // The loads, in the order the scene start reads them: the screen set-up between them can
    // read and write progress (opening the bag page wears and stores bags), so they stay apart.

    /// <summary>Everything the level and the worn items need, first thing at scene start.</summary>
    public void LoadLevelAndWornItems()
    {
        KeysCollected.Load();
        ChestBagsUnlocked.Load();
        ActiveChestBag.Load();
        SelectedChestBag.Load();
        Haptics.Load();
        HiddenStageCounter.Load();
        CurrentStage.Load();
        MiniGameMultiplicator.Load();
        // The start screen's row of levels moves on at the first level of each row.
        if (Stages.StartsRow(HiddenStageCounter.Value)) store.Set(StoredKeys.StartStageCounter, HiddenStageCounter.Value);
        ActiveHairstyle.Load();
        ActiveBag.Load();
        ActiveSpecialBag.Load();
    }

    /// <summary>A dress unlock shown in the last scene lines up the next dress now.</summary>
    public void LoadDressUnlock()
    {
        DressUnlockYesNo.Load();
        DressUnlockCounter.Load();
        if (DressUnlockYesNo.Value != 0) return;
        DressUnlockCounter.Value = DressUnlockCounter.Value + 1 >= 6 ? StoredKeys.None : DressUnlockCounter.Value + 1;
        DressUnlockCounter.Save();
        DressUnlockYesNo.Value = 1;
        DressUnlockYesNo.Save();
    }

    public void LoadStartRow() => StartStageCounter.Load();

    public void LoadUpgrades()
    {
        CarLevel.Load();
        CarUpgradeCost.Load();
        FuelLevel.Load();
        FuelUpgradeCost.Load();
    }

    public void LoadWallet()
    {
        Diamonds.Load();
        PercentUnlocked.Load();
        HairUnlocked.Load();
        BagsUnlocked.Load();
        FreeHair.Load();
    }

    /// <summary>The level set the debug menu chose; unset, the default set.</summary>
    public int SavedStageSet => StageSetCounter.Saved;

    /// <summary>Whether the first tutorial screen was ever passed.</summary>
    public bool FirstTutorialShown => store.Get(StoredKeys.FirstTutorialShown) != 0;

    public void SaveFirstTutorialShown() => store.Set(StoredKeys.FirstTutorialShown, 1);

    // Values kept by other components, read and written straight through: no copy of them is held here.

    public static int ReadSawIncentivized(ISettingsStore store) => store.Get(StoredKeys.SawIncentivized);

    public static void SaveSawIncentivized(ISettingsStore store) => store.Set(StoredKeys.SawIncentivized, 1);

    /// <summary>The stored haptics switch reads 0 for on; any other value counts as off.</summary>
    public static bool HapticsOn(ISettingsStore store) => store.Get(StoredKeys.Haptics) == 0;

    /// <summary>Only a stored 1 mutes: a value that is neither leaves the sound on, as a fresh install has it.</summary>
    public static bool ReadSoundMuted(ISettingsStore store) => store.Get(StoredKeys.SoundMuted) == 1;

    public static void SaveSoundMuted(ISettingsStore store, bool muted) => store.Set(StoredKeys.SoundMuted, muted ? 1 : 0);

    public static int[] ReadHairItemStatus(ISettingsStore store, int items) => store.Get(StoredKeys.HairItemStatus, items);

    public static void SaveHairItemStatus(ISettingsStore store, int[] status) => store.Set(StoredKeys.HairItemStatus, status);

    public static int[] ReadBagItemStatus(ISettingsStore store, int items) => store.Get(StoredKeys.BagItemStatus, items);

    public static void SaveBagItemStatus(ISettingsStore store, int[] status) => store.Set(StoredKeys.BagItemStatus, status);

    /// <summary>A fresh store made to start at <paramref name="level"/>, for the bot's and the gallery's plays.</summary>
    public static void SeedStart(ISettingsStore store, int level, IEnumerable<(StoredInt Key, int Value)>? more = null)
    {
        store.Set(StoredKeys.HiddenStageCounter, level);
        store.Set(StoredKeys.CurrentStage, level);
        foreach (var (key, value) in more ?? []) store.Set(key, value);
    }
}
