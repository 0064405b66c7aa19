/*
 * Checks that stored values reach the right members of the game controller and that changes return
 * to the store only on Save. Two tables pair each key with a test value and a controller property;
 * one test writes both tables to the store, starts the scene once and reads the properties back by
 * reflection. The other tests use PlayerProgress on a bare store, and worn-item indexes that lie
 * outside their catalogue.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Game;

public sealed class PlayerProgressTests
{
    // A distinct value per key, none of which starts a row, offers a stage's extra or counts a dress up,
    // so a field read through the wrong key, or not loaded at all, shows.
    public static TheoryData<StoredInt, int, string> StoredInts => new()
    {
        { StoredKeys.HiddenStageCounter, 7, nameof(GameController.hiddenStageCounter) },
        { StoredKeys.CurrentStage, 8, nameof(GameController.currentStage) },
        { StoredKeys.StartStageCounter, 6, nameof(GameController.startScreenStageCounter) },
        { StoredKeys.PercentUnlocked, 3, nameof(GameController.percentUnlocked) },
        { StoredKeys.DressUnlockCounter, 2, nameof(GameController.nextDressToUnlockCounter) },
        { StoredKeys.DressUnlockYesNo, 1, nameof(GameController.needToCountUpDressUnlockNumber) },
        { StoredKeys.Diamonds, 1234, nameof(GameController.diamondsAmount) },
        { StoredKeys.KeysCollected, 2, nameof(GameController.keysCollected) },
        { StoredKeys.ChestBagsUnlocked, 4, nameof(GameController.chestBagsUnlockedCounter) },
        { StoredKeys.ActiveChestBag, 5, nameof(GameController.activeChestSpecialBag) },
        { StoredKeys.SelectedChestBag, StoredKeys.None, nameof(GameController.currentlyActiveChestBag) },
        { StoredKeys.ActiveHairstyle, 3, nameof(GameController.currentlyActiveHairstyle) },
        { StoredKeys.ActiveBag, 1, nameof(GameController.currentlyActiveBag) },
        { StoredKeys.ActiveSpecialBag, StoredKeys.None, nameof(GameController.currentlyActiveSpecialBag) },
        { StoredKeys.HairUnlocked, 6, nameof(GameController.hairUnlockedCounter) },
        { StoredKeys.BagsUnlocked, 9, nameof(GameController.bagsUnlockedCounter) },
        { StoredKeys.FreeHair, 1, nameof(GameController.gotOneFreeHair) },
        { StoredKeys.CarLevel, 4, nameof(GameController.carLevel) },
        { StoredKeys.FuelLevel, 5, nameof(GameController.fuelLevel) },
        { StoredKeys.Haptics, 1, nameof(GameController.hapticsEnabled) },
    };

    /// <summary>
    /// Same layout as the integer table: key, value to store, controller property. The floats are
    /// kept apart because the typed keys and the casts in the test differ.
    /// </summary>
    public static TheoryData<StoredFloat, float, string> StoredFloats => new()
    {
        { StoredKeys.CarUpgradeCost, 250f, nameof(GameController.carUpgradeCost) },
        { StoredKeys.FuelUpgradeCost, 75f, nameof(GameController.fuelUpgradeCost) },
        { StoredKeys.MiniGameMultiplicator, 0.4f, nameof(GameController.miniGameMultiplicator) },
    };

    /// <summary>
    /// The tables are walked inside one test, so every key is filled before a single scene start. A
    /// new stored value is covered by adding a row, without touching this method.
    /// </summary>
    [Fact]
    public void Every_stored_value_is_loaded_at_scene_start_under_its_field_name()
    {
        var f = new GameFixture();
        foreach (var row in StoredInts) f.Store.Set((StoredInt)row[0], (int)row[1]);
        foreach (var row in StoredFloats) f.Store.Set((StoredFloat)row[0], (float)row[1]);
        f.Start();

        // Despite the variable's name, the lookups below find properties. Turning one into a plain
        // field would make GetProperty return null and the test throw.
        var fields = typeof(GameController);
        foreach (var row in StoredInts)
            Assert.True((int)row[1] == (int)fields.GetProperty((string)row[2])!.GetValue(f.Gc)!, $"{row[2]} reads {row[0]}");
        foreach (var row in StoredFloats)
            Assert.True((float)row[1] == (float)fields.GetProperty((string)row[2])!.GetValue(f.Gc)!, $"{row[2]} reads {row[0]}");
    }

    [Fact]
    public void A_value_changed_in_play_reaches_the_store_only_when_saved()
    {
        var store = new MemorySettingsStore();
        store.Set(StoredKeys.Diamonds, 100);
        var progress = new PlayerProgress(store);
        // The load must come before the change, so that the 50 is added to the stored 100.
        progress.LoadWallet();

        progress.Diamonds.Value += 50;
        // Value has moved to 150 while Saved stays at 100: play can change the balance freely, and
        // only Save writes it.
        Assert.Equal((150, 100), (progress.Diamonds.Value, progress.Diamonds.Saved));
        progress.Diamonds.Save();
        Assert.Equal(150, store.Get(StoredKeys.Diamonds));
    }

    [Theory]
    [InlineData(nameof(StoredKeys.ActiveHairstyle), "hairstyleGOs")]
    [InlineData(nameof(StoredKeys.ActiveBag), "bagGOs")]
    [InlineData(nameof(StoredKeys.ActiveSpecialBag), "specialBagGOs")]
    [InlineData(nameof(StoredKeys.SelectedChestBag), "chestSpecialBagGOs")]
    public void A_worn_item_index_past_its_catalogue_is_logged_and_the_scene_still_starts(string key, string catalogue)
    {
        var f = new GameFixture();
        // The member's name is used as the raw key string, so this works only while the two are
        // spelled the same. Index 500 is meant to lie past the end of each catalogue.
        f.Store.SetInt(key, 500);
        f.Start();
        Assert.Contains(f.Log.Lines, l => l.Contains($"stored index 500 is outside {catalogue}"));
        Assert.True(f.Gc.startScreenGO.ActiveSelf);
    }
}
