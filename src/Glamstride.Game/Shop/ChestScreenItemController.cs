/*
 * Ties one chest to the room and the game controller: a tap first passes the room's key check,
 * then swaps the closed look for the open one, spends a key and hands out the prize.
 */
using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Audio;
using Glamstride.Game.Game;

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

    protected override void OnEnable() => SetMyValues();

    public void SetMyValues()
    {
        if (!isSpecialBag) valueTMP.SetNumber(myValue);
    }

    /// <summary>Bound to the chest's button.</summary>
    public void UnlockMe()
    {
        var room = ChestScreenController.chestScreenCInstance!;
        // UseKey picks the key sprite by the number already used, so a tap without a key must stop
        // here; an opened chest neither costs a key nor pays again.
        if (room.OutOfKeys || isUnlocked) return;
        isUnlocked = true;
        lockedStuffGO.SetActive(false);
        unlockedStuffGO.SetActive(true);
        room.UseKey();
        World.Audio.Play(isSpecialBag ? GameSounds.Unlock : GameSounds.ChestOpen);

        var gc = GameController.gameCInstance!;
        if (!isSpecialBag)
        {
            gc.AddNumberOfDiamonds(myValue);
            return;
        }
        int bag = gc.activeChestSpecialBag;
        // An index outside the sprites leaves the picture as it was, while the unlock below still
        // runs.
        if (bag >= 0 && bag < gc.chestSpecialBagSprites.Length) myItemSpriteSR.Sprite = gc.chestSpecialBagSprites[bag];
        gc.UnlockNewChestSpecialBag();
    }
}
