using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// What moves on the track for the eye's sake: diamonds and keys turn, the finish gate and the
/// ATM carry spinning light bars, and the wheel's hub whirls. Attached by <see cref="LevelHooks"/>.
/// </summary>
public static class TrackAnimators
{
    private static readonly Vector3 PickupTurn = new(0f, 120f, 0f);
    private const float FinishBeaconX = 2f, FinishBeaconAboveBar = 0.22f, AtmCaseHeight = 2f;
    // Big enough to read from the runner's camera at the far end of the track; the ATM's sits to
    // one side of its case, clear of the loading bar above it.
    private const float FinishBeaconScale = 2f, AtmBeaconScale = 1.3f, AtmBeaconX = 0.34f, AtmBeaconBack = 0.2f;
    private const string GemNode = "Gem", KeyNode = "Key", WheelHubNode = "Hub";

    private static readonly Material BeaconBase = Lit("BeaconBase", Palette.Plum);
    private static readonly Material BeaconMirror = Lit("BeaconMirror", Palette.Butter);
    private static readonly Material BeaconLamp = new("BeaconLamp", Palette.Pink.WithAlpha(200)) { Unlit = true };
    private static readonly Material BeaconGlow = new("BeaconGlow", Palette.Butter) { Unlit = true };
    private static readonly Material HubSpoke = Lit("WheelHubSpoke", Palette.Butter);

    /// <summary>Diamonds and keys turn where they float, so they catch the eye from far down the track.</summary>
    public static void Turn(GameObject go, LevelObject o)
    {
        var shape = go.Transform.Find(GemNode) ?? go.Transform.Find(KeyNode);
        if (shape is not null) shape.GameObject.AddComponent<Rotator>().eulersPerSecond = PickupTurn;
    }

    /// <summary>A light bar on each end of the finish gate's bar.</summary>
    public static void FinishBeacons(GameObject go, LevelObject o)
    {
        var size = o.SizeOrDefault;
        var bar = go.AddComponent<LightbarDemo>();
        foreach (float sx in new[] { -1f, 1f })
            Beacon(go.Transform, new Vector3(sx * FinishBeaconX, size.Y / 2f + FinishBeaconAboveBar, 0f), bar, FinishBeaconScale);
        bar.Lightbar = true;
    }

    /// <summary>A light bar on top of the ATM, turning while it waits for her.</summary>
    public static void AtmBeacon(GameObject go, LevelObject o)
    {
        var size = o.SizeOrDefault;
        var bar = go.AddComponent<LightbarDemo>();
        Beacon(go.Transform, new Vector3(AtmBeaconX, -size.Y / 2f + AtmCaseHeight, AtmBeaconBack), bar, AtmBeaconScale);
        bar.Lightbar = true;
    }

    /// <summary>A cap of spokes on the wheel's hub that whirls, whether or not the wheel turns.</summary>
    public static void WheelHub(GameObject go, LevelObject o)
    {
        var disc = go.Transform.Find(GateVisuals.WheelDiscNode);
        var hub = disc?.Find(WheelHubNode);
        if (disc is null || hub is null) return;
        // Tipped so its own vertical axis points at the runner: the spokes turn in the wheel's face.
        var cap = Parts.Node(disc, "HubCap", hub.LocalPosition + new Vector3(0f, 0f, -0.16f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
            Parts.Part(cap.Transform, "Spoke", MeshShape.Cube, HubSpoke, Vector3.Zero, new Vector3(0.42f, 0.03f, 0.06f), new Vector3(0f, i * 60f, 0f));
        cap.AddComponent<RotatorController>();
    }

    private static void Beacon(Transform parent, Vector3 at, LightbarDemo bar, float scale)
    {
        var beacon = Parts.Node(parent, "Beacon", at);
        beacon.Transform.LocalScale = new Vector3(scale);
        Parts.Part(beacon.Transform, "Base", MeshShape.Cylinder, BeaconBase, Vector3.Zero, new Vector3(0.3f, 0.08f, 0.3f));
        var rotor = Parts.Node(beacon.Transform, "Rotor", new Vector3(0f, 0.2f, 0f));
        Parts.Part(rotor.Transform, "Mirror", MeshShape.Cube, BeaconMirror, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.04f));
        Parts.Part(rotor.Transform, "Beam", MeshShape.Cone, BeaconGlow, new Vector3(0f, 0f, 0.22f), new Vector3(0.14f, 0.36f, 0.14f), new Vector3(-90f, 0f, 0f));
        var lamp = Parts.Part(beacon.Transform, "Lamp", MeshShape.HemiSphere, BeaconLamp, new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.34f, 0.3f)).GameObject;
        bar.rotor.Add(rotor.Transform);
        bar.lights.Add(lamp);
        bar.lights.Add(rotor.Transform.Find("Beam")!.GameObject);
    }

    private static Material Lit(string name, Engine.Mathematics.Color color) => new(name, color);
}
