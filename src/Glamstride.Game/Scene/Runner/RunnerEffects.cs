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
    public static void Build(RunnerRigParts p)
    {
        var gold = RigShapes.Glow("FxGold", RunnerLook.Gold);
        var snow = RigShapes.Glow("FxSnow", RunnerLook.Snow);
        var pink = RigShapes.Glow("FxPink", RunnerLook.Pink);
        var blush = RigShapes.Glow("FxBlush", Palette.Blush);
        var gem = RigShapes.Glow("FxGem", RunnerLook.Diamond);
        var gemLight = RigShapes.Glow("FxGemLight", Palette.DiamondLight);
        Material[] confetti = [pink, gold, gem, RigShapes.Glow("FxMint", RunnerLook.Mint), RigShapes.Glow("FxLilac", RunnerLook.Lilac), RigShapes.Glow("FxPeach", RunnerLook.Peach)];

        p.SparkleFX = Burst("SparkleFX", 12, 1.0f, 0.7f, i => Twinkle(i % 3 == 0 ? snow : i % 3 == 1 ? gold : pink, 0.11f), ring: gold);
        p.HeartExplosion = Burst("HeartExplosion", 9, 1.4f, 1.0f, i => Parts.Heart(i % 2 == 0 ? pink : blush, 0.2f), ring: pink, lift: 0.5f);
        p.DiamondCollectFX = Burst("DiamondCollectFX", 6, 0.6f, 0.45f, i => Gem(i % 2 == 0 ? gem : gemLight, 0.1f), ring: gem);
        p.HugeDiamondCollectFX = Burst("HugeDiamondCollectFX", 14, 1.8f, 0.9f, i => Gem(i % 2 == 0 ? gem : gemLight, 0.2f), ring: gemLight, lift: 0.4f);
        p.KeyCollectFX = Burst("KeyCollectFX", 8, 0.7f, 0.55f, i => Twinkle(i % 2 == 0 ? gold : snow, 0.09f), ring: gold);
        p.ConfettiFX = new Prefab("ConfettiFX", () => Confetti("ConfettiFX", confetti, ConfettiPieces, 1f, 1f));
        // Seen from fourteen units behind the car: many more scraps, larger, and thrown wide rather
        // than high, so they fly out round the car instead of up behind the finish gate.
        p.CarUnlockFX = new Prefab("CarUnlockFX", () => Confetti("CarUnlockFX", confetti, CarUnlockPieces, CarUnlockScale, CarUnlockRise));
    }

    private static Prefab Burst(string name, int pieces, float spread, float seconds, Func<int, GameObject> piece, Material ring, float lift = 0f) =>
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
            root.AddComponent<SelfDestruct>().Seconds = seconds + 0.05f;
            return root;
        });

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

    private static GameObject Gem(Material m, float size)
    {
        var go = new GameObject("Gem");
        RigShapes.Part(go.Transform, "Crown", MeshShape.Cone, m, new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.5f, size));
        RigShapes.Part(go.Transform, "Point", MeshShape.Cone, m, new Vector3(0f, -size * 0.4f, 0f), new Vector3(size, size * 0.8f, size), new Vector3(180f, 0f, 0f));
        return go;
    }

    private const int ConfettiPieces = 26, CarUnlockPieces = 72;
    private const float CarUnlockScale = 3f, CarUnlockRise = 0.7f;

    private static GameObject Confetti(string name, Material[] colours, int pieces, float scale, float rise)
    {
        const float Seconds = 1.7f;
        var root = new GameObject(name);
        for (int i = 0; i < pieces; i++)
        {
            var bit = RigShapes.Part(root.Transform, "Confetti", MeshShape.Cube, colours[i % colours.Length], Vector3.Zero, new Vector3(0.12f, 0.02f, 0.07f) * scale).GameObject;
            var fall = bit.AddComponent<ConfettiFall>();
            var d = SpreadDirection(i, pieces);
            fall.Up = new Vector3(d.X * 1.6f * scale, (1.6f + 0.9f * (i % 5) / 4f) * rise, d.Z * 1.6f * scale);
            fall.Seconds = Seconds;
            fall.SpinDegrees = 300f + 60f * (i % 5);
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

    protected override void Start()
    {
        float rise = Seconds * 0.35f;
        var top = Transform.Position + Up;
        World.Tweens.Move(Transform, top, rise).SetEase(Ease.OutSine).OnComplete(() =>
        {
            World.Tweens.Move(Transform, top + new Vector3(Up.X * 0.3f, -Up.Y * 1.2f, Up.Z * 0.3f), Seconds - rise).SetEase(Ease.InSine);
            World.Tweens.Scale(Transform, Vector3.Zero, Seconds - rise).SetEase(Ease.InSine);
        });
        World.Tweens.RotateAbout(Transform, Axis.X, SpinDegrees, Seconds);
    }
}
