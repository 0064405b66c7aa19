/*
 * Assembles the interface shown during a level and collects in one LevelHudView the objects that
 * change during play. Build runs the helpers one after another, and each fills its own fields of
 * that view. The level number, keys, hint fingers and power bar hang from one group that starts
 * hidden, so none of them can appear before it does; the diamond count and the checklist hang
 * straight from the HUD root and are shown independently of it. The checklist also writes its
 * counters and marks into the controller's garment slots, so those slots must exist before Build
 * is called.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Outfit;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// What the player sees while running: the outfit checklist with its three marks and counters,
/// the diamond count, the keys held, the level number and the hint fingers.
/// </summary>
public static class LevelHud
{
    /// <summary>
    /// Sizes both the loop and the view's array; the spacing in Keys is centred for exactly this
    /// count.
    /// </summary>
    private const int KeySlots = 3;
    private const float ProgressWidth = 0.8f;
    /// <summary>
    /// About 6.67 units, so that a mark scaled to 0.075 measures 0.5 units across.
    /// </summary>
    private const float MarkSizeAtFullScale = 0.5f / 0.075f;

    public static LevelHudView Build(Transform hud, GameController gc)
    {
        var view = new LevelHudView();
        DiamondCounter(hud, view);
        var level = Hud.Group(hud, "LevelStuff", 0f, 0f, 0f, active: false);
        view.levelStuffGO = level;
        LevelNumber(level.Transform, gc, view);
        Keys(level.Transform, view);
        Fingers(level.Transform, view);
        PowerBar(level.Transform, view);
        Checklist(hud, gc, view);
        return view;
    }

    /// <summary>
    /// The group is left active, unlike the level group and the checklist, so the count can be seen
    /// as soon as the HUD is built and reads 0 until something writes to the label.
    /// </summary>
    private static void DiamondCounter(Transform hud, LevelHudView view)
    {
        var group = Hud.Group(hud, "DiamondHUD", 1.85f, 4.35f);
        view.diamondHUDGO = group;
        Hud.Icon(group.Transform, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 1.7f, 0.66f, order: 0, z: 0.05f);
        Hud.Icon(group.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.6f, 0f, 0.46f, 0.46f, order: 1);
        view.hudDiamondTMP = Hud.Label(group.Transform, "Count", "0", 0.18f, 0f, 0.36f, Palette.Plum);
    }

    private static void LevelNumber(Transform level, GameController gc, LevelHudView view)
    {
        var group = Hud.Group(level, "LevelContainer", 0f, 4.35f);
        view.hudLevelContainerGO = group;
        Hud.Icon(group.Transform, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 1.8f, 0.6f, order: 0, z: 0.05f);
        var from = Hud.Icon(group.Transform, "ThisLevel", Icons.Circle, Palette.Pink, -0.66f, 0f, 0.44f, 0.44f, order: 2);
        var to = Hud.Icon(group.Transform, "NextLevel", Icons.Circle, Palette.Pending, 0.66f, 0f, 0.44f, 0.44f, order: 2);
        Hud.Icon(group.Transform, "Track", Icons.RoundedRect, Palette.PinkSoft, 0f, 0f, ProgressWidth, 0.16f, order: 1);
        // Starts with no width at the track's left end, x = -0.4. The pivot set next is on the
        // left edge, so the fill grows rightwards only, and at the full width of 0.8 it ends at x
        // = 0.4, level with the track.
        var fill = Hud.Icon(group.Transform, "Fill", Icons.RoundedRect, Palette.Pink, -ProgressWidth / 2f, 0f, 0f, 0.16f, order: 2, z: -0.01f);
        fill.Pivot = new Vector2(0f, 0.5f);
        var bar = group.AddComponent<LevelProgressBar>();
        bar.fill = fill;
        bar.fullWidth = ProgressWidth;
        // Passed as a function, so the bar reads the controller's level when it asks for it and
        // not the value at build time.
        bar.levelNumber = () => gc.LevelInPlay;
        bar.thisLevelTMP = Hud.Label(from.Transform, "Number", "1", 0f, 0f, 0.22f, Color.White, order: 3, z: -0.02f);
        bar.nextLevelTMP = Hud.Label(to.Transform, "Number", "2", 0f, 0f, 0.22f, Color.White, order: 3, z: -0.02f);
    }

    /// <summary>
    /// The key row takes the same place as the level number, at y 4.35, so it starts hidden; the
    /// view holds both groups so that one can give way to the other.
    /// </summary>
    private static void Keys(Transform level, LevelHudView view)
    {
        var group = Hud.Group(level, "KeyContainer", 0f, 4.35f, 0f, active: false);
        Hud.Icon(group.Transform, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 1.7f, 0.6f, order: 0, z: 0.05f);
        view.hudKeyContainerGO = group;
        view.hudKeyGOs = new GameObject[KeySlots];
        for (int i = 0; i < KeySlots; i++)
        {
            // Gives -0.5, 0 and 0.5 for the three slots; another count would need another offset
            // to stay centred.
            float x = (i - 1) * 0.5f;
            Hud.Icon(group.Transform, $"KeySlot{i}", Icons.Key, Palette.Pending.WithAlpha(140), x, 0f, 0.42f, 0.42f, order: 0);
            // A picked-up key pops to scale 4 and settles at 2, so it is drawn at half size; it starts shrunk away.
            var key = Hud.Icon(group.Transform, $"Key{i}", Icons.Key, Palette.Gold, x, 0f, 0.23f, 0.23f, order: 1, z: -0.01f);
            // Hidden by scale while its object stays active, leaving the faded slot to mark the
            // empty place. Settled at scale 2 it measures 0.46, just covering the 0.42 slot.
            key.Transform.LocalScale = Vector3.Zero;
            view.hudKeyGOs[i] = key.GameObject;
        }
    }

    private static void Fingers(Transform level, LevelHudView view)
    {
        // The tutorial hand taps down to local y 4.2 of its anchor, which puts the tap just below the middle of the picture.
        var anchor = Hud.Group(level, "Tut2FingerAnchor", 0f, -6.6f);
        // The hand rests at 4.6 in its anchor, which is -2.0 in the level group; the tap at 4.2
        // comes to -2.4.
        view.tut2FingerGO = Hud.Icon(anchor.Transform, "Tut2Finger", Icons.Hand, Color.White, -0.5f, 4.6f, 0.9f, 0.9f, order: 9, z: -0.3f).GameObject;
        view.tut2FingerGO.AddComponent<TutFingerController>();
        view.tut2FingerGO.SetActive(false);
        var tapFinger = Hud.Icon(level, "TapFinger", Icons.Hand, Color.White, 0.3f, -2.6f, 0.9f, 0.9f, order: 9, z: -0.3f);
        view.tapFingerGO = tapFinger.GameObject;
        view.tapFingerGO.AddComponent<TapFingerController>();
        // The rush is held, not tapped: the keys' and the pad's hints say so.
        var holdCaption = Hud.Label(level, "HoldCaption", "", 0f, -2.0f, 0.32f, Color.White, outlined: true, z: -0.3f);
        // The caption, key cap and pad button are siblings of the finger, not its children, so
        // switching the finger off does not hide them by itself. The cap and the button start
        // hidden and the caption starts empty.
        Hud.Hint(view.tapFingerGO, tapFinger, holdCaption,
            Hud.KeyCap(level, "HoldSpace", "SPACE", 0f, -2.6f, 1.6f, z: -0.3f),
            Hud.PadButton(level, "HoldA", "A", 0f, -2.6f, z: -0.3f),
            "Hold to drive", "Hold to drive", "Hold to drive").captionGoesWithHint = true;
        view.tapFingerGO.SetActive(false);
        var callout = Hud.Group(level, "MultiplierCallout", 0f, 2.5f);
        var value = Hud.Label(callout.Transform, "Value", "x1", 0f, 0f, 1.5f, Palette.Gold, outlined: true, order: 8, z: -0.3f);
        // Only the label is hidden: the component sits on the callout group, which stays active
        // within the level group.
        value.GameObject.SetActive(false);
        callout.AddComponent<Finale.MultiplierCallout>().label = value;
        var lines = Hud.Group(level, "SpeedLines", 0f, 1.3f);
        // The length comes from SpeedLines itself, so the array built here and the component that
        // receives it agree on the number of streaks.
        var streaks = new SpriteRenderer[Finale.SpeedLines.StreakCount];
        for (int i = 0; i < streaks.Length; i++)
        {
            streaks[i] = Hud.Icon(lines.Transform, $"Streak{i}", Icons.Rect, Color.White, 0f, 0f, 0.5f, 0.05f, order: 1, z: -0.05f);
            streaks[i].GameObject.SetActive(false);
        }
        lines.AddComponent<Finale.SpeedLines>().streaks = streaks;
    }

    /// <summary>
    /// The gauge is built inside the bar's group, so it stays out of sight until that group is
    /// activated; the view keeps the group and the object the gauge returns separately.
    /// </summary>
    private static void PowerBar(Transform level, LevelHudView view)
    {
        var bar = Hud.Group(level, "PowerBar", 2.25f, 0.4f, 0f, active: false);
        view.powerBarGO = bar;
        view.powerBarMaskGO = Car.FuelGauge.Build(bar.Transform);
    }

    /// <summary>Top, bottom and shoes, each with its counter and the mark that pops in when it is complete.</summary>
    private static void Checklist(Transform hud, GameController gc, LevelHudView view)
    {
        var group = Hud.Group(hud, "ClothingHUD", -1.85f, 2.3f, 0f, active: false);
        view.clothingHUDGO = group;
        // The rows hang from this inner panel, which is what ChecklistTuck is handed, while the
        // view shows and hides the outer group.
        var panel = Hud.Group(group.Transform, "Panel", 0f, 0f).Transform;
        group.AddComponent<ChecklistTuck>().panel = panel;
        Hud.Icon(panel, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 1.75f, 2.3f, order: 0, z: 0.05f);
        // The two outcomes a mark can take are kept in the view, since each row's own mark begins
        // as a ring.
        view.checkMarkSpr = new Sprite(Icons.CheckMark, Palette.Mint);
        view.wrongMarkSpr = new Sprite(Icons.Cross, Palette.Pink);
        var slots = gc.garmentSlots;
        Row(panel, slots.Shirt, "Top", 0.72f, Icons.Top);
        var bottom = Row(panel, slots.Short, "Bottom", 0f, Icons.Skirt);
        // The bottom row alone needs its garment icon again: the component gets it together with
        // the slot for shorts.
        var shape = bottom.GameObject.AddComponent<BottomRowIcon>();
        (shape.slot, shape.icon) = (slots.Short, bottom);
        Row(panel, slots.Shoe, "Shoes", -0.72f, Icons.Shoe);
        // A hoodie is a top: its mark is the top row's.
        slots.Hoodie.CheckMark = slots.Shirt.CheckMark;
    }

    /// <summary>
    /// Builds one line of the checklist. The counter and the mark leave through the slot, so
    /// whoever holds the slot can update them without the view; only the garment icon is returned.
    /// The counter and the mark share the same spot, x = 0.25, which is why the mark has to start
    /// at scale zero.
    /// </summary>
    private static SpriteRenderer Row(Transform parent, GarmentSlot slot, string name, float y, string icon)
    {
        var row = Hud.Group(parent, name, 0f, y);
        var garment = Hud.Icon(row.Transform, "Garment", icon, Palette.PlumSoft, -0.5f, 0f, 0.42f, 0.42f, order: 1);
        slot.Label = Hud.Label(row.Transform, "Counter", "0/0", 0.25f, 0f, 0.3f, Palette.Plum);
        // The mark pops in by scaling to 0.075, so it is drawn large at scale 1; it starts shrunk away.
        // An empty ring until the check decides: a mark starts as neither right nor wrong.
        var mark = Hud.Icon(row.Transform, "Mark", Icons.Ring, Palette.Pending, 0.25f, 0f, MarkSizeAtFullScale, MarkSizeAtFullScale, order: 2, z: -0.02f);
        mark.Transform.LocalScale = Vector3.Zero;
        slot.CheckMark = mark;
        return garment;
    }
}
