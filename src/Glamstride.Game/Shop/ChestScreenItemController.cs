/*
 * Enabling a chest writes its diamond value to the label, and a tap that passes the key check
 * swaps its looks, uses a key and pays out through the game controller.
 */
using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Audio;

namespace Glamstride.Game.Shop;

/// <summary>One chest of the chest room: closed until a key opens it, then diamonds or the chest bag.</summary>
public sealed class ChestScreenItemController : Component
{
    public GameObject lockedStuffGO = null!;
    public GameObject unlockedStuffGO = null!;
    public TextLabel valueTMP = null!;
    public SpriteRenderer myItemSpriteSR = null!;
    public bool isUnlocked;
    public bool isSpecialBag;
    public int myValue;
    public IChestRoomGame game = null!;

    protected override void OnEnable() => SetMyValues();

    /// <summary>
    /// Call this again after changing myValue on an enabled chest, since the label doesn't follow
    /// the field.
    /// </summary>
    public void SetMyValues()
    {
        if (!isSpecialBag) valueTMP.SetNumber(myValue);
    }

    /// <summary>Bound to the chest's button.</summary>
    public void UnlockMe()
    {
        var room = ChestScreenController.chestScreenCInstance!;
        // Tapping an open chest again must neither use another key nor pay twice.
        if (room.OutOfKeys || isUnlocked) return;
        isUnlocked = true;
        lockedStuffGO.SetActive(false);
        unlockedStuffGO.SetActive(true);
        room.UseKey();
        World.Audio.Play(isSpecialBag ? GameSounds.Unlock : GameSounds.ChestOpen);

        if (!isSpecialBag)
        {
            game.AddNumberOfDiamonds(myValue);
            return;
        }
        int bag = game.ChestBagWon;
        // An index outside the array, say 3 with three sprites, keeps the current picture, but the
        // bag unlock below still runs.
        if (bag >= 0 && bag < game.ChestBagSprites.Length) myItemSpriteSR.Sprite = game.ChestBagSprites[bag];
        game.UnlockNewChestSpecialBag();
    }
}
