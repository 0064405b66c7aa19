using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Shop;

/// <summary>
/// The chest room that three keys open after a won level: the chests are laid out in a shuffled
/// order, each tap on a closed chest spends one of three keys, a video refills them (twice at
/// most), and a button to leave follows every third key. Reached through <see cref="chestScreenCInstance"/>.
/// </summary>
public sealed class ChestScreenController : Component
{
    public const int KeysPerRound = 3;
    public const int MaxRefills = 2;
    private const float KeyShrinkSeconds = 0.25f;
    private const float KeyRefillSeconds = 0.05f;
    private const float RvButtonPopSeconds = 0.25f;
    private const float LoseItButtonDelay = 2f;

    public static ChestScreenController? chestScreenCInstance;

    public ChestScreenItemController[] chestScreenItemControllers = [];
    public GameObject[] keySpriteGOs = [];
    public GameObject rvButtonGO = null!;
    public GameObject loseItButtonGO = null!;
    public int usedKeys;
    public int timesRefilled;
    public List<Vector3> mySlotsList = new();
    public SpriteRenderer specialBagSR = null!;
    public IChestRoomGame game = null!;

    /// <summary>No key left until a refill.</summary>
    public bool OutOfKeys => usedKeys >= KeysPerRound;

    protected override void Awake()
    {
        chestScreenCInstance = this;
        ClearOnUnload(() => { if (chestScreenCInstance == this) chestScreenCInstance = null; });
    }

    protected override void OnEnable()
    {
        int onOffer = game.ChestBagOnOffer;
        if (onOffer >= 0 && onOffer < game.ChestBagSprites.Length) specialBagSR.Sprite = game.ChestBagSprites[onOffer];
        ShuffleMyItems();
    }

    /// <summary>Gives every chest its own place, drawn from the free ones.</summary>
    public void ShuffleMyItems()
    {
        foreach (var chest in chestScreenItemControllers)
        {
            // The places are used up by one opening; a chest without one stays where it stands.
            if (mySlotsList.Count == 0) return;
            int slot = World.Random.Range(0, mySlotsList.Count);
            chest.Transform.LocalPosition = mySlotsList[slot];
            mySlotsList.RemoveAt(slot);
        }
    }

    public void UseKey()
    {
        World.Tweens.Scale(keySpriteGOs[usedKeys].Transform, Vector3.Zero, KeyShrinkSeconds).SetEase(Ease.InSine);
        usedKeys++;
        if (usedKeys < KeysPerRound) return;
        if (timesRefilled < MaxRefills)
        {
            rvButtonGO.SetActive(true);
            World.Tweens.Scale(rvButtonGO.Transform, Vector3.One, RvButtonPopSeconds).SetEase(Ease.OutBack);
        }
        Invoke(nameof(ShowLoseItButton), LoseItButtonDelay);
    }

    public void ShowLoseItButton() => loseItButtonGO.SetActive(true);

    /// <summary>The answer to a watched video: three fresh keys.</summary>
    public void RefillKeys()
    {
        foreach (var key in keySpriteGOs) World.Tweens.Scale(key.Transform, Vector3.One, KeyRefillSeconds);
        usedKeys = 0;
        timesRefilled++;
        loseItButtonGO.SetActive(false);
        rvButtonGO.SetActive(false);
    }
}
