using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Outfit;
using Glamstride.Game.Services;
using Glamstride.Game.Scene.Runner;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The screen that offers a new dress accessory every fifth level: a copy of the girl wearing the
/// offered bag, a button that takes it for a video and one, shown later, that leaves it. Built
/// here, hidden and shrunk; the payout pops it in.
/// </summary>
public static class DressUnlockScreen
{
    /// <summary>The preview girl's own layer: a camera of its own draws her over the interface's flat pictures.</summary>
    public const int PreviewLayer = 8;
    private const float ModelScale = 2.1f;
    private static readonly Vector3 ModelPlace = new(0f, -1.1f, -0.5f);
    /// <summary>Turned a little from facing the camera, so the bag at her right hip shows.</summary>
    private static readonly Vector3 ModelTurn = new(0f, 145f, 0f);

    public static DressUnlockView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new DressUnlockView();
        var screen = Hud.Group(hud, "NewDressUnlockScreen", 0f, 0f, -1f, active: false);
        screen.Transform.LocalScale = Vector3.Zero;
        view.newDressUnlockScreenGO = screen;
        var s = screen.Transform;
        Hud.Shade(s, 0.2f);
        Hud.Icon(s, "Card", Icons.RoundedRect, Color.White, 0f, 0.2f, 4.9f, 6.9f, order: 1, z: 0.1f);
        Hud.Icon(s, "Ribbon", Icons.RoundedRect, Palette.Pink, 0f, 3.3f, 3.6f, 0.95f, order: 2, z: 0.05f);
        Hud.Label(s, "Title", "New bag!", 0f, 3.3f, 0.56f, Color.White, outlined: true);
        Hud.Icon(s, "Spotlight", Icons.Circle, Palette.PinkSoft, 0f, 0.75f, 3.4f, 3.4f, order: 2, z: 0.05f);
        Hud.Icon(s, "Floor", Icons.Circle, Palette.Lilac.WithAlpha(150), 0f, -1.1f, 2.2f, 0.45f, order: 3, z: 0.04f);

        PreviewModel(s, gc);
        PreviewCamera(hud);

        var takeIt = Hud.Button(s, "TakeIt", 0f, -1.9f, 3.2f, 0.9f, Palette.Video, haptics, BoundOperation.Of(gc.RV_UnlockSpecialBag));
        Hud.Icon(takeIt.Transform, "Video", Icons.Video, Color.White, -1.0f, 0f, 0.55f, 0.4f, order: 3, z: -0.02f);
        Hud.Label(takeIt.Transform, "Label", "Get it", 0.25f, 0f, 0.4f, Color.White, z: -0.02f);

        var loseIt = Hud.Button(s, "LoseIt", 0f, -2.95f, 2.2f, 0.6f, Palette.PinkSoft, haptics, BoundOperation.Of(gc.LoadNewScene));
        Hud.Label(loseIt.Transform, "Label", "No thanks", 0f, 0f, 0.3f, Palette.Plum, z: -0.02f);
        loseIt.isDefaultChoice = true;
        view.loseItButtonGO = loseIt.GameObject;
        loseIt.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A second girl from the runner's own rig, in her gown, with every dress-screen bag hung ready and hidden.</summary>
    private static void PreviewModel(Transform screen, GameController gc)
    {
        var rig = RunnerRig.Build();
        var model = rig.Model;
        model.Name = "NewDressModel";
        model.Transform.SetParent(screen, keepWorld: false);
        model.Transform.LocalPosition = ModelPlace;
        model.Transform.LocalEulerAngles = ModelTurn;
        model.Transform.LocalScale = new Vector3(ModelScale);
        // She is only looked at: no contacts, and taps pass through her to the buttons.
        if (model.GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = false;

        if (rig.Hairstyles.Length > 0) rig.Hairstyles[0].SetActive(true);
        rig.Dress1.SetActive(true);
        // As on the track: the gown goes on in place of her underwear.
        rig.Bra.SetActive(false);
        rig.Slip.SetActive(false);
        rig.DressShoe1.SetActive(true);
        rig.DressShoe2.SetActive(true);

        SetLayer(model.Transform, PreviewLayer);

        var preview = model.AddComponent<NewDressModelController>();
        preview.myShirtGOs = rig.Shirts;
        preview.myShortGOs = rig.Shorts;
        preview.myShoeGOs = rig.Shoes;
        preview.specialBagTemplates = gc.specialBagGOs;
        preview.bagHolderTR = rig.BagHolder.Transform;
    }

    /// <summary>Sees what the interface camera sees, but only the preview layer, and draws after it.</summary>
    private static void PreviewCamera(Transform hud)
    {
        var go = Hud.Group(hud, "PreviewCamera", 0f, 0f, -10f);
        go.Layer = PreviewLayer;
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = Cameras.HudOrthographicSize;
        cam.CullingMask = 1 << PreviewLayer;
        cam.NearClip = 0.1f;
        cam.FarClip = 30f;
        cam.Depth = 2;
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }
}
