using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The world-space bursts spawned around the runner: sparkles, a heart explosion, gem and key
/// pickups and confetti. Every piece flies by tween and the burst removes itself. Pieces fly
/// along world directions, so the rotation a burst is spawned with does not tip them over.
/// </summary>
internal static class RunnerEffects
{
    private static readonly Material Gold = RigShapes.Glow("FxGold", RunnerLook.Gold);
    private static readonly Material Snow = RigShapes.Glow("FxSnow", RunnerLook.Snow);
    private static readonly Material Pink = RigShapes.Glow("FxPink", RunnerLook.Pink);
    private static readonly Material Blush = RigShapes.Glow("FxBlush", Palette.Blush);
    private static readonly Material GemColour = RigShapes.Glow("FxGem", RunnerLook.Diamond);
    private static readonly Material GemLight = RigShapes.Glow("FxGemLight", Palette.DiamondLight);
    // Lit, so each scrap darkens and brightens as it turns over instead of reading as a flat sticker.
    private static readonly Material[] ConfettiColours =
    [
        RigShapes.Lit("ConfettiPink", RunnerLook.Pink), RigShapes.Lit("ConfettiGold", RunnerLook.Gold), RigShapes.Lit("ConfettiGem", RunnerLook.Diamond),
        RigShapes.Lit("ConfettiMint", RunnerLook.Mint), RigShapes.Lit("ConfettiLilac", RunnerLook.Lilac), RigShapes.Lit("ConfettiPeach", RunnerLook.Peach),
    ];

    // Kept for the whole run, so a finished burst is spawned again in every later level. The ready
    // copies are the most a 45-level bot run has alive at once, and a little more.
    private static readonly Prefab SparkleFX = Burst("SparkleFX", 12, 1.0f, 0.7f, i => Twinkle(i % 3 == 0 ? Snow : i % 3 == 1 ? Gold : Pink, 0.11f), ring: Gold, ready: 6);
    private static readonly Prefab HeartExplosion = Burst("HeartExplosion", 9, 1.4f, 1.0f, i => Parts.Heart(i % 2 == 0 ? Pink : Blush, 0.2f), ring: Pink, lift: 0.5f);
    // A trail of diamonds picked up at speed: one burst every few frames, each half a second long.
    private static readonly Prefab DiamondCollectFX = Burst("DiamondCollectFX", 6, 0.6f, 0.45f, i => Gem(i % 2 == 0 ? GemColour : GemLight, 0.1f), ring: GemColour, ready: 16, pop: "+1");
    private static readonly Prefab HugeDiamondCollectFX = Burst("HugeDiamondCollectFX", 14, 1.8f, 0.9f, i => Gem(i % 2 == 0 ? GemColour : GemLight, 0.2f), ring: GemLight, lift: 0.4f);
    private static readonly Prefab KeyCollectFX = Burst("KeyCollectFX", 8, 0.7f, 0.55f, i => Twinkle(i % 2 == 0 ? Gold : Snow, 0.09f), ring: Gold, pop: "+1");
    private static readonly Prefab ConfettiFX = new("ConfettiFX", () => Confetti("ConfettiFX", ConfettiColours, ConfettiPieces, 1f, 1f, ConfettiRise)) { Reused = true, ReadyCopies = 4 };
    // Seen from fourteen units behind the car: many more scraps, a little larger, and thrown wide
    // rather than high, so they fly out round the car instead of up behind the finish gate.
    private static readonly Prefab CarUnlockFX = new("CarUnlockFX", () => Confetti("CarUnlockFX", ConfettiColours, CarUnlockPieces, CarUnlockPieceScale, CarUnlockSpread, CarUnlockRise)) { Reused = true, ReadyCopies = 1 };

    // Soft dust kicked up at the rim she went over, thrown low and wide rather than high.
    private static readonly Material DustLight = RigShapes.Lit("FxDust", RunnerLook.Snow);
    private static readonly Material DustShade = RigShapes.Lit("FxDustShade", RunnerLook.Lilac);
    public static readonly Prefab FallPuff = Burst("FallPuff", 10, 0.9f, 0.7f, i => Dust(i % 2 == 0 ? DustLight : DustShade, 0.16f + 0.04f * (i % 3)), ring: Snow, lift: -0.1f);

    public static void Build(RunnerRigParts p)
    {
        p.SparkleFX = SparkleFX;
        p.HeartExplosion = HeartExplosion;
        p.DiamondCollectFX = DiamondCollectFX;
        p.HugeDiamondCollectFX = HugeDiamondCollectFX;
        p.KeyCollectFX = KeyCollectFX;
        p.ConfettiFX = ConfettiFX;
        p.CarUnlockFX = CarUnlockFX;
    }

    private static Prefab Burst(string name, int pieces, float spread, float seconds, Func<int, GameObject> piece, Material ring, float lift = 0f, int ready = 1, string? pop = null) =>
        new(name, () =>
        {
            var root = new GameObject(name);
            for (int i = 0; i < pieces; i++)
            {
                var go = piece(i);
                go.Transform.SetParent(root.Transform, keepWorld: false);
                var fly = go.AddComponent<FlyOut>();
                fly.Direction = (SpreadDirection(i, pieces) + new Vector3(0f, lift, 0f)) * spread;
                fly.Seconds = seconds;
                fly.SpinDegrees = 240f + 40f * (i % 4);
            }
            var r = RigShapes.Part(root.Transform, "Ring", MeshShape.Torus, ring, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.06f)).GameObject;
            r.AddComponent<RingPulse>().Reach = spread * 1.3f;
            r.GetComponent<RingPulse>()!.Seconds = seconds * 0.8f;
            if (pop is not null)
            {
                var label = RigShapes.Node(root.Transform, "Pop", Vector3.Zero).AddComponent<TextLabel>();
                (label.Text, label.Color, label.FontSize, label.OutlineColor) = (pop, RunnerLook.Snow, PopSize, RunnerLook.Plum.WithAlpha(220));
                var rise = label.GameObject.AddComponent<PickupPop>();
                (rise.Seconds, rise.Lift) = (seconds, PopLift);
            }
            root.AddComponent<SelfDestruct>().Seconds = seconds + 0.05f;
            return root;
        }) { Reused = true, ReadyCopies = ready };

    // The "+1" of a pickup: over her head, where the camera behind her sees it, and large enough to read.
    private const float PopLift = 1.5f, PopSize = 0.5f;

    // Even directions over a sphere (a golden-angle spiral), so every burst looks full.
    private static Vector3 SpreadDirection(int i, int n)
    {
        float y = 1f - 2f * (i + 0.5f) / n;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = i * 2.39996f;
        return new Vector3(MathF.Cos(a) * r, y * 0.8f + 0.2f, MathF.Sin(a) * r);
    }

    private static GameObject Twinkle(Material m, float size)
    {
        var go = new GameObject("Twinkle");
        RigShapes.Part(go.Transform, "Star", MeshShape.Cube, m, Vector3.Zero, new Vector3(size), new Vector3(45f, 0f, 45f));
        return go;
    }

    private static GameObject Dust(Material m, float size)
    {
        var go = new GameObject("Dust");
        RigShapes.Part(go.Transform, "Puff", MeshShape.Sphere, m, Vector3.Zero, new Vector3(size));
        return go;
    }

    private static GameObject Gem(Material m, float size)
    {
        var go = new GameObject("Gem");
        RigShapes.Part(go.Transform, "Crown", MeshShape.Cone, m, new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.5f, size));
        RigShapes.Part(go.Transform, "Point", MeshShape.Cone, m, new Vector3(0f, -size * 0.4f, 0f), new Vector3(size, size * 0.8f, size), new Vector3(180f, 0f, 0f));
        return go;
    }

    private const int ConfettiPieces = 26, CarUnlockPieces = 72;
    private const float CarUnlockPieceScale = 1.4f, CarUnlockSpread = 3f, CarUnlockRise = 0.7f;
    /// <summary>Thrown only so high that the scraps stay in the frame rather than flying up behind the HUD.</summary>
    private const float ConfettiRise = 0.65f;

    private static GameObject Confetti(string name, Material[] colours, int pieces, float pieceScale, float scale, float rise)
    {
        const float Seconds = 1.7f;
        var root = new GameObject(name);
        for (int i = 0; i < pieces; i++)
        {
            var bit = RigShapes.Part(root.Transform, "Confetti", MeshShape.Cube, colours[i % colours.Length], Vector3.Zero, new Vector3(0.1f, 0.015f, 0.06f) * pieceScale).GameObject;
            var fall = bit.AddComponent<ConfettiFall>();
            var d = SpreadDirection(i, pieces);
            fall.Up = new Vector3(d.X * 1.6f * scale, (1.6f + 0.9f * (i % 5) / 4f) * rise, d.Z * 1.6f * scale);
            fall.Seconds = Seconds;
            fall.SpinDegrees = 300f + 60f * (i % 5);
            fall.TumbleDegrees = 200f + 70f * (i % 3);
        }
        root.AddComponent<SelfDestruct>().Seconds = Seconds + 0.05f;
        return root;
    }
}

/// <summary>Flies one burst piece out along a world direction, spinning, and shrinks it away.</summary>
internal sealed class FlyOut : Component
{
    public Vector3 Direction;
    public float Seconds = 0.6f;
    public float SpinDegrees = 270f;

    protected override void Start()
    {
        World.Tweens.Move(Transform, Transform.Position + Direction, Seconds).SetEase(Ease.OutSine);
        World.Tweens.RotateAbout(Transform, Axis.Y, SpinDegrees, Seconds);
        World.Tweens.Scale(Transform, Vector3.Zero, Seconds).SetEase(Ease.InSine);
    }
}

/// <summary>A ring of light that opens out flat around the burst and thins away.</summary>
internal sealed class RingPulse : Component
{
    public float Reach = 1f;
    public float Seconds = 0.5f;

    protected override void Start()
    {
        // Lie flat whatever the burst was spawned with.
        Transform.Rotation = Euler.ToQuaternion(90f, 0f, 0f);
        World.Tweens.Scale(Transform, new Vector3(Reach, Reach, 0.01f), Seconds).SetEase(Ease.OutSine);
    }
}

/// <summary>A scrap of confetti: thrown up, then fluttering down, turning all the way.</summary>
internal sealed class ConfettiFall : Component
{
    public Vector3 Up;
    public float Seconds = 1.6f;
    public float SpinDegrees = 360f;
    /// <summary>A second turn about the vertical, so no two scraps flutter alike.</summary>
    public float TumbleDegrees;
    private Vector3 top;
    private Action? flutterDown;

    private const float RiseShare = 0.35f;

    protected override void Start()
    {
        float rise = Seconds * RiseShare;
        top = Transform.Position + Up;
        World.Tweens.Move(Transform, top, rise).SetEase(Ease.OutSine).OnComplete(flutterDown ??= FlutterDown);
        World.Tweens.RotateAbout(Transform, Axis.X, SpinDegrees, Seconds);
        if (TumbleDegrees != 0f) World.Tweens.RotateAbout(Transform, Axis.Z, TumbleDegrees, Seconds);
    }

    private void FlutterDown()
    {
        float fall = Seconds - Seconds * RiseShare;
        World.Tweens.Move(Transform, top + new Vector3(Up.X * 0.3f, -Up.Y * 1.2f, Up.Z * 0.3f), fall).SetEase(Ease.InSine);
        World.Tweens.Scale(Transform, Vector3.Zero, fall).SetEase(Ease.InSine);
    }
}
