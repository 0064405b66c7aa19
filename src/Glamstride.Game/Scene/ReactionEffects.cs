using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene;

/// <summary>
/// How the people waiting at the finish feel about her, and how a bonus cube pops: hearts that
/// burst upward, a small green cloud, a puff of hearts and cube bits. Bursts fly along world
/// directions, so the rotation they are spawned with does not tip them over.
/// </summary>
internal static class ReactionEffects
{
    private const int HeartCount = 7, CloudCount = 9, PopPieces = 8;
    private const float BurstSeconds = 1.1f, CloudSeconds = 1.8f, PopSeconds = 0.7f;
    // Hearts shoot up; the cloud hangs about the head it came from.
    private const float HeartRise = 0.9f, CloudRise = 0.6f;
    private const float HeartSize = 0.32f, CubeBitSize = 0.16f;
    // The heart flies over a row of bonus cubes, popping them one after another.
    private const int CubePopsAtOnce = 8;

    private static readonly Material HeartPink = Glow("FxReactionHeart", Palette.Blush);
    private static readonly Material HeartSoft = Glow("FxReactionHeartSoft", Palette.BlushSoft);
    private static readonly Material Stink = Glow("FxReactionStink", "#9DBB4E");
    private static readonly Material StinkDark = Glow("FxReactionStinkDark", "#6F8F2E");
    private static readonly Material CubeBit = Glow("FxCubeBit", Palette.Butter);

    public static readonly Prefab InLove = new("InLoveFX", () => Burst("InLoveFX", HeartCount, i => Parts.Heart(i % 2 == 0 ? HeartPink : HeartSoft, HeartSize), 1.6f, HeartRise, BurstSeconds)) { Reused = true, ReadyCopies = 1 };
    public static readonly Prefab Disgusted = new("DisgustedFX", () => Burst("DisgustedFX", CloudCount, i => Puff(i % 2 == 0 ? Stink : StinkDark), 0.9f, CloudRise, CloudSeconds)) { Reused = true, ReadyCopies = 1 };
    public static readonly Prefab CubePop = new("CubePopFX", () => Burst("CubePopFX", PopPieces,
        i => i % 2 == 0 ? Parts.Heart(HeartPink, HeartSize) : Bit(), 2.2f, HeartRise, PopSeconds)) { Reused = true, ReadyCopies = CubePopsAtOnce };

    private static Material Glow(string name, string hex) => Glow(name, Engine.Mathematics.Color.FromHex(hex));

    private static Material Glow(string name, Engine.Mathematics.Color color) => new(name, color) { Unlit = true };

    private static GameObject Burst(string name, int pieces, Func<int, GameObject> piece, float spread, float rise, float seconds)
    {
        var root = new GameObject(name);
        for (int i = 0; i < pieces; i++)
        {
            var go = piece(i);
            go.Transform.SetParent(root.Transform, keepWorld: false);
            float a = i * MathF.Tau / pieces;
            var fly = go.AddComponent<RiseAndFade>();
            fly.direction = new Vector3(MathF.Cos(a) * spread * 0.6f, rise + 0.35f * (i % 3), MathF.Sin(a) * spread * 0.3f);
            fly.seconds = seconds;
        }
        root.AddComponent<SelfDestruct>().Seconds = seconds + 0.05f;
        return root;
    }

    private static GameObject Puff(Material m)
    {
        var puff = new GameObject("Puff");
        Parts.Part(puff.Transform, "Ball", MeshShape.Sphere, m, Vector3.Zero, new Vector3(0.26f, 0.21f, 0.21f));
        Parts.Part(puff.Transform, "Ball2", MeshShape.Sphere, m, new Vector3(0.1f, 0.06f, 0f), new Vector3(0.16f));
        return puff;
    }

    private static GameObject Bit()
    {
        var bit = new GameObject("CubeBit");
        Parts.Part(bit.Transform, "Bit", MeshShape.Cube, CubeBit, Vector3.Zero, new Vector3(CubeBitSize), new Vector3(30f, 45f, 0f));
        return bit;
    }

    /// <summary>Floats up and away from where the burst was spawned and shrinks to nothing.</summary>
    private sealed class RiseAndFade : Component
    {
        public Vector3 direction;
        public float seconds = BurstSeconds;

        protected override void Start()
        {
            World.Tweens.Move(Transform, Transform.Position + direction, seconds).SetEase(Ease.OutSine);
            World.Tweens.Scale(Transform, Vector3.Zero, seconds).SetEase(Ease.InSine);
        }
    }
}
