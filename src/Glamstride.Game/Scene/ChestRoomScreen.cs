/*
 * Assembles the chest room as a tree of HUD objects and wires it to the game. Build puts a
 * ChestScreenController on the hidden root, then hands it to helpers that each create one section
 * and store in it the pieces it needs: the bag picture, the chests with their slots, the keys and
 * the two buttons. The returned ChestRoomView holds the root and the bag pictures for the code
 * that shows the room. Presses go through bound operations to a chest's UnlockMe or to the
 * GameController. When a chest's unlocked group is enabled, ChestPrizeReveal pops it to full size
 * and spawns stars.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The chest room, opened by three keys: nine chests on a card (one of them holds the chest bag),
/// the bag on offer above them, the three keys below, the video button for three more keys and
/// the button that goes on to the next level. Built here, hidden and shrunk to nothing; the payout
/// shows it and grows it.
/// </summary>
public static class ChestRoomScreen
{
    private const int Columns = 3, Rows = 3;
    /// <summary>
    /// Chests are 1.4 by 1.25 units, so these steps leave gaps of 0.2 across and 0.17 down.
    /// GridTopY is the centre of the top row, whose upper edge at 1.825 just clears the offer
    /// plate, which ends at 1.97.
    /// </summary>
    private const float ColumnSpacing = 1.6f, RowSpacing = 1.42f, GridTopY = 1.2f;
    private const float KeySpacing = 0.8f;
    /// <summary>Diamonds of the chests in build order; 0 marks the chest with the bag.</summary>
    private static readonly int[] Contents = [50, 75, 100, 100, 0, 150, 200, 250, 500];

    /// <summary>
    /// The room controller is created first because every section after the backdrop writes its own
    /// objects into it.
    /// </summary>
    public static ChestRoomView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new ChestRoomView();
        var screen = Hud.Group(hud, "ChestScreen", 0f, 0f, -1f, active: false);
        // Hidden state is both inactive and zero scale, so activating the screen is not enough to
        // see it: it must also be scaled up.
        screen.Transform.LocalScale = Vector3.Zero;
        view.chestScreenGO = screen;
        view.chestSpecialBagSprites = BagPictures();
        var room = screen.AddComponent<ChestScreenController>();
        room.game = gc;

        Backdrop(screen.Transform);
        Offer(screen.Transform, room);
        Chests(screen.Transform, room, haptics);
        // Has to run after Chests, which fills this array. The chests get their game here, so the
        // grid code does not need it.
        foreach (var chest in room.chestScreenItemControllers) chest.game = gc;
        Keys(screen.Transform, room);
        Buttons(screen.Transform, gc, room, haptics);
        return view;
    }

    /// <summary>Pictures of the three chest bags, in the order they are won.</summary>
    private static Sprite[] BagPictures() =>
    [
        new(Icons.Heart, Palette.Gold),
        new(Icons.Heart, Palette.Pink),
        new(Icons.Star, Palette.Lilac),
    ];

    private static void Backdrop(Transform screen)
    {
        Hud.Shade(screen, 0.3f);
        // The card stops short of the top, so the diamond count stays in view while chests pay out.
        Hud.Icon(screen, "CardShadow", Icons.RoundedRect, Palette.Shade, 0.06f, -0.5f, 5.3f, 8.35f, order: 0, z: 0.25f);
        // The card spans y from -4.595 to 3.755. The buttons, whose lower edge is at -4.41, still
        // fit on it, while the banner rises over its top edge to 3.95.
        Hud.Icon(screen, "Card", Icons.RoundedRect, Palette.Panel, 0f, -0.42f, 5.3f, 8.35f, order: 1, z: 0.2f);
        Hud.Icon(screen, "Banner", Icons.RoundedRect, Palette.Pink, 0f, 3.5f, 4.1f, 0.9f, order: 2, z: 0.15f);
        Hud.Label(screen, "Title", "Treasure Room", 0f, 3.5f, 0.44f, Color.White, outlined: true, z: 0.1f);
        Hud.Icon(screen, "SparkleLeft", Icons.Star, Palette.Gold, -2.2f, 3.9f, 0.42f, 0.42f, order: 3, z: 0.1f);
        Hud.Icon(screen, "SparkleRight", Icons.Star, Palette.Gold, 2.25f, 3.1f, 0.3f, 0.3f, order: 3, z: 0.1f);
    }

    private static void Offer(Transform screen, ChestScreenController room)
    {
        var offer = Hud.Group(screen, "BagOnOffer", 0f, 2.42f, 0.1f);
        Hud.Icon(offer.Transform, "Plate", Icons.RoundedRect, Palette.Butter, 0f, 0f, 3.9f, 0.9f, order: 2);
        Hud.Icon(offer.Transform, "Halo", Icons.Circle, Color.White, -1.35f, 0f, 0.74f, 0.74f, order: 3, z: -0.01f);
        // The controller keeps this renderer so the picture can be changed later. The gold heart
        // set here equals the first entry of BagPictures.
        room.specialBagSR = Hud.Icon(offer.Transform, "Bag", Icons.Heart, Palette.Gold, -1.35f, 0f, 0.5f, 0.5f, order: 4, z: -0.02f);
        Hud.Label(offer.Transform, "Text", "Find the bag!", 0.35f, 0f, 0.32f, Palette.Plum, z: -0.02f);
    }

    private static void Chests(Transform screen, ChestScreenController room, HapticsGate haptics)
    {
        var grid = Hud.Group(screen, "Chests", 0f, 0f, 0f);
        var chests = new ChestScreenItemController[Contents.Length];
        for (int i = 0; i < Contents.Length; i++)
        {
            // Integer division gives the row before the spacing is applied. Index 5 is column 2,
            // row 1, so it lands at x = 1.6, y = 1.2 - 1.42 = -0.22. Index 4, the bag in Contents,
            // lands in the middle of the grid.
            var slot = new Vector3((i % Columns - 1) * ColumnSpacing, GridTopY - i / Columns * RowSpacing, 0f);
            // Slots and chests are filled by the same loop, so slot i is the starting place of
            // chest i. The grid sits at zero on the screen, which makes these positions valid in
            // the screen's space too.
            room.mySlotsList.Add(slot);
            chests[i] = Chest(grid.Transform, $"Chest{i}", slot, Contents[i], haptics);
        }
        room.chestScreenItemControllers = chests;
    }

    /// <summary>
    /// One button carries two groups, closed chest and prize, and the chest controller holds both
    /// so that opening can swap them. The button itself stays as the press target and the plate
    /// behind either one.
    /// </summary>
    private static ChestScreenItemController Chest(Transform grid, string name, Vector3 at, int diamonds, HapticsGate haptics)
    {
        var button = Hud.Button(grid, name, at.X, at.Y, 1.4f, 1.25f, Palette.PinkSoft, haptics);
        var chest = button.GameObject.AddComponent<ChestScreenItemController>();
        button.myButtonEvent.Add(BoundOperation.Of(chest.UnlockMe));
        // Zero diamonds is the marker for the bag, so an ordinary chest must hold a non-zero
        // amount.
        chest.isSpecialBag = diamonds == 0;
        chest.myValue = diamonds;

        var locked = Hud.Group(button.Transform, "Locked", 0f, 0f, -0.02f);
        Hud.Icon(locked.Transform, "Chest", Icons.Chest, Palette.Gold, 0f, 0.02f, 1.05f, 0.92f, order: 3, z: -0.01f);
        Hud.Icon(locked.Transform, "Lock", Icons.Lock, Palette.Plum, 0f, -0.12f, 0.26f, 0.26f, order: 4, z: -0.02f);
        chest.lockedStuffGO = locked;

        var open = Hud.Group(button.Transform, "Unlocked", 0f, 0f, -0.02f, active: false);
        // The reveal sits on the prize group, not on the button, so enabling that group is what
        // plays it.
        open.AddComponent<ChestPrizeReveal>();
        chest.unlockedStuffGO = open;
        Hud.Icon(open.Transform, "Glow", Icons.Circle, Palette.Butter, 0f, 0.12f, 0.95f, 0.95f, order: 2);
        chest.myItemSpriteSR = Hud.Icon(open.Transform, "Prize", Icons.Diamond, Palette.Diamond, 0f, 0.14f, 0.6f, 0.6f, order: 3, z: -0.01f);
        chest.valueTMP = Hud.Label(open.Transform, "Value", chest.isSpecialBag ? "New bag!" : diamonds.ToString(), 0f, -0.45f,
            chest.isSpecialBag ? 0.24f : 0.3f, Palette.Plum, z: -0.02f);
        // The prize icon was created as a diamond, so the bag chest replaces the whole sprite,
        // icon and tint together.
        if (chest.isSpecialBag) chest.myItemSpriteSR.Sprite = new Sprite(Icons.Heart, Palette.Pink);
        return chest;
    }

    private static void Keys(Transform screen, ChestScreenController room)
    {
        var row = Hud.Group(screen, "Keys", 0f, -2.95f, 0.1f);
        Hud.Icon(row.Transform, "Plate", Icons.RoundedRect, Palette.Lilac.WithAlpha(120), 0f, 0f, 2.9f, 0.8f, order: 2);
        room.keySpriteGOs = new GameObject[ChestScreenController.KeysPerRound];
        // The i - 1 offset centres a row of three, at x = -0.8, 0 and 0.8. A different
        // KeysPerRound would need another offset and a wider plate.
        for (int i = 0; i < room.keySpriteGOs.Length; i++)
        {
            // A faint outline stays where a spent key was.
            Hud.Icon(row.Transform, $"KeySlot{i}", Icons.Key, Palette.PlumSoft.WithAlpha(70), (i - 1) * KeySpacing, 0f, 0.6f, 0.6f, order: 3, z: -0.005f);
            var key = Hud.Group(row.Transform, $"Key{i}", (i - 1) * KeySpacing, 0f, -0.01f);
            Hud.Icon(key.Transform, "Icon", Icons.Key, Palette.Gold, 0f, 0f, 0.6f, 0.6f, order: 4);
            room.keySpriteGOs[i] = key;
        }
    }

    private static void Buttons(Transform screen, GameController gc, ChestScreenController room, HapticsGate haptics)
    {
        var more = Hud.Button(screen, "MoreKeys", -1.2f, -4.0f, 2.3f, 0.82f, Palette.Video, haptics, BoundOperation.Of(gc.GetMoreKeys));
        Hud.Icon(more.Transform, "Video", Icons.Video, Color.White, -0.68f, 0f, 0.5f, 0.36f, order: 3, z: -0.02f);
        Hud.Label(more.Transform, "Label", "+3", 0.2f, 0f, 0.34f, Color.White, z: -0.02f);
        Hud.Icon(more.Transform, "Key", Icons.Key, Palette.Gold, 0.72f, 0f, 0.4f, 0.4f, order: 3, z: -0.02f);
        // Like the screen, this button starts both shrunk and inactive and needs both undone to
        // appear. Continue below is only inactive and keeps its full size.
        more.Transform.LocalScale = Vector3.Zero;
        more.GameObject.SetActive(false);
        room.rvButtonGO = more.GameObject;

        var leave = Hud.Button(screen, "Continue", 1.3f, -4.0f, 2.1f, 0.82f, Palette.Mint, haptics, BoundOperation.Of(gc.LoadNewScene));
        Hud.Label(leave.Transform, "Label", "Continue", 0f, 0f, 0.32f, Palette.Plum, z: -0.02f);
        leave.GameObject.SetActive(false);
        leave.isDefaultChoice = true;
        room.loseItButtonGO = leave.GameObject;
    }
}

/// <summary>What a chest holds springs out of it with a burst of stars when it is opened.</summary>
public sealed class ChestPrizeReveal : Component
{
    private const float StartScale = 0.3f;
    private const float PopSeconds = 0.3f;
    private static readonly Prefab Sparkles = Effects.Burst("ChestSparkles", Palette.Gold, Icons.Star, ready: 2);

    protected override void OnEnable()
    {
        // The scale is reset on every enable, so the pop starts from 0.3 even if the group was
        // shown before. OutBack overshoots full size briefly, then settles on it.
        Transform.LocalScale = new Vector3(StartScale);
        World.Tweens.Scale(Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        // Spawned at a world position slightly nearer the viewer than the prize, with no parent
        // passed, so the stars do not take on the group's growing scale.
        World.Spawn(Sparkles, Transform.Position + new Vector3(0f, 0f, -0.1f), Quaternion.Identity);
    }
}
