using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Shop;

/// <summary>
/// The real game scene with the advert controller beside it, a store the test fills before the
/// scene starts, and a player's hands: taps on interface objects, frames to let tweens and the
/// buttons' spring-back run.
/// </summary>
internal sealed class ShopFixture
{
    // A button runs its operations 0.2 s after the tap; a screen swap takes 0.2 s more.
    private const int SettleFrames = 30;

    public readonly MemorySettingsStore Store = new();
    public readonly GameServices Services = OfflineServices.Create();
    public HeadlessHost Host = null!;

    public OfflinePublisherSdk Publisher => (OfflinePublisherSdk)Services.Publisher;
    public GameController Gc => GameController.gameCInstance!;
    public HairItemManager Hair => HairItemManager.hairCManager!;
    public BagItemManager Bags => BagItemManager.bagCManager!;
    public World World => Host.World;

    public int[] HairStates => Store.GetIntArray(StoredKeys.HairItemStatus.Key, []);
    public int[] BagStates => Store.GetIntArray(StoredKeys.BagItemStatus.Key, []);

    public ShopFixture Start(int stage = 1, int diamonds = 0)
    {
        // A player past the first tutorial.
        Store.Set(StoredKeys.FirstTutorialShown, 1);
        Store.Set(StoredKeys.CurrentStage, stage);
        Store.Set(StoredKeys.HiddenStageCounter, stage);
        Store.Set(StoredKeys.Diamonds, diamonds);
        Host = new GameHost { Settings = Store }.WithGameScene(Services, withAds: true).Load();
        Host.Step();
        return this;
    }

    public static int[] States(int slots, params (int Slot, int State)[] set)
    {
        var states = new int[slots];
        foreach (var (slot, state) in set) states[slot] = state;
        return states;
    }

    public void Tap(GameObject hudObject)
    {
        var p = Gc.hudCam.WorldToScreenPoint(hudObject.Transform.Position);
        Host.Tap(new Vector2(p.X, p.Y));
        Host.Step(SettleFrames);
    }

    public GameObject Button(string name) => Find(Gc.shopScreenGO.Transform, name)
        ?? Find(Gc.leftButtonsGO.Transform, name) ?? throw new InvalidOperationException($"no button {name}");

    public void OpenShop() => Tap(Button("ShopButton"));
    public void CloseShop() => Tap(Button("CloseShop"));
    public void OpenBagTab() => Tap(Button("BagTabButton"));
    public void TapHairSlot(int n) => Tap(Hair.myShopItemCs[n].GameObject);
    public void TapBagSlot(int n) => Tap(Bags.myShopItemCs[n].GameObject);

    /// <summary>The not-enough-diamonds note is on screen (it removes itself after a second).</summary>
    public bool PopUpShown => World.Find("NotEnoughDiamondsPop") is { Exists: true };

    public GameObject? WornHairstyle => Gc.hairstyleGOs.SingleOrDefault(h => h.ActiveSelf);

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
            if (Find(child, name) is { } hit) return hit;
        return null;
    }
}
