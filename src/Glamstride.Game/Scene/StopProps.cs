using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Scene.Track;
using Glamstride.Game.Shop;

namespace Glamstride.Game.Scene;

/// <summary>
/// The behaviour of the two props that stop the runner: the wheel of fortune, whose fields the
/// pointer reads as the disc turns, and the ATM with its loading bar. Both are built as the level
/// is placed, so they are handed the controller and the outfit of the scene they stand in.
/// </summary>
public static class StopProps
{
    // Neighbouring fields just touch, so the pointer is over one of them almost everywhere.
    private const float FieldReach = 0.28f;
    private const float PointerReach = 0.01f;
    private const float BarScale = 0.04f;
    private static readonly Vector3 BarAboveAtm = new(-0.4f, 1.35f, -0.5f);

    public static void Wheel(GameObject go, LevelObject o)
    {
        var disc = go.Transform.Find(GateVisuals.WheelDiscNode)!;
        foreach (var field in disc.Children.Where(c => WheelFields.Layout.Contains(c.GameObject.Name)).ToList())
        {
            var reach = field.GameObject.AddComponent<SphereCollider>();
            reach.Radius = FieldReach;
            reach.IsTrigger = true;
        }

        // The pointer's volume stays put while the disc turns under it; the arrow only ticks.
        var top = disc.LocalPosition + new Vector3(0f, WheelFields.Radius, 0f);
        var pointer = Parts.Node(go.Transform, "PointerTrigger", top);
        var volume = pointer.AddComponent<SphereCollider>();
        volume.Radius = PointerReach;
        volume.IsTrigger = true;
        pointer.AddComponent<RigidBody>().IsKinematic = true;
        var reader = pointer.AddComponent<WheelTriggerController>();
        reader.disc = disc;

        var wheel = go.AddComponent<WheelController>();
        wheel.myWheelGO = disc.GameObject;
        wheel.myArrowGO = go.Transform.Find(GateVisuals.WheelPointerNode)!.GameObject;
        wheel.pointer = reader;
        wheel.game = GameController.gameCInstance;
        wheel.prizes = ClothingController.clothingCInstance;
    }

    public static void Atm(GameObject go, LevelObject o)
    {
        var bar = Parts.Node(go.Transform, "LoadingBar", BarAboveAtm);
        bar.Transform.LocalScale = new Vector3(BarScale);
        var track = bar.AddComponent<SpriteRenderer>();
        track.Icon = Icons.RoundedRect;
        track.Color = Palette.Plum.WithAlpha(150);
        track.Size = new Vector2(ATMController.FullBarWidth, 4f);
        track.Pivot = new Vector2(0f, 0.5f);
        var fill = Parts.Node(bar.Transform, "Fill", new Vector3(0f, 0f, -0.01f)).AddComponent<SpriteRenderer>();
        fill.Icon = Icons.RoundedRect;
        fill.Color = Palette.Diamond;
        fill.Size = new Vector2(0f, 4f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SortingOrder = 1;
        var atm = go.AddComponent<ATMController>();
        atm.loadingBarSR = fill;
        atm.game = GameController.gameCInstance!;
        atm.prizes = ClothingController.clothingCInstance;
    }
}
