using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene.Car;

/// <summary>
/// The car's effects: the exhaust puffs shown while it drives, the hearts of a cheering crew and
/// the green cloud of a disgusted one. Bursts fly along world directions, so the rotation they
/// are spawned with does not tip them over.
/// </summary>
internal static class CarEffects
{
    private const int HeartCount = 7;
    private const int CloudCount = 6;
    private const float BurstSeconds = 1.1f;

    private static readonly Material HeartPink = CarShapes.Glow("CarFxHeart", "#FF5C93");
    private static readonly Material HeartSoft = CarShapes.Glow("CarFxHeartSoft", "#FF9EC4");
    private static readonly Material Stink = CarShapes.Glow("CarFxStink", "#A8D98A");
    private static readonly Material StinkDark = CarShapes.Glow("CarFxStinkDark", "#7FBF6A");

    public static readonly Prefab Amused = new("CarAmusedFX", () => Burst("CarAmusedFX", HeartCount, i => Heart(i % 2 == 0 ? HeartPink : HeartSoft), 1.6f));
    public static readonly Prefab Disgusted = new("CarDisgustedFX", () => Burst("CarDisgustedFX", CloudCount, i => Puff(i % 2 == 0 ? Stink : StinkDark), 1.1f));

    /// <summary>A pipe on the car, and the puffs that leave it in a steady loop while the returned object is shown.</summary>
    public static GameObject Exhaust(Transform car, string name, Vector3 pipe)
    {
        CarShapes.Part(car, "Pipe", MeshShape.Cylinder, CarShapes.Chrome, pipe + new Vector3(0f, 0f, 0.08f), new Vector3(0.12f, 0.2f, 0.12f), new Vector3(90f, 0f, 0f));
        var go = CarShapes.Node(car, name, pipe);
        var puffs = new Transform[ExhaustSmoke.Puffs];
        for (int i = 0; i < puffs.Length; i++)
            puffs[i] = CarShapes.Part(go.Transform, $"Puff{i}", MeshShape.Sphere, i % 2 == 0 ? CarShapes.Smoke : CarShapes.SmokeTint, Vector3.Zero, Vector3.Zero).Transform;
        go.AddComponent<ExhaustSmoke>().puffs = puffs;
        return go;
    }

    private static GameObject Burst(string name, int pieces, Func<int, GameObject> piece, float spread)
    {
        var root = new GameObject(name);
        for (int i = 0; i < pieces; i++)
        {
            var go = piece(i);
            go.Transform.SetParent(root.Transform, keepWorld: false);
            float a = i * MathF.Tau / pieces;
            var rise = go.AddComponent<RiseAndFade>();
            rise.direction = new Vector3(MathF.Cos(a) * spread * 0.6f, 0.9f + 0.35f * (i % 3), MathF.Sin(a) * spread * 0.3f);
        }
        root.AddComponent<SelfDestruct>().Seconds = BurstSeconds + 0.05f;
        return root;
    }

    // Two lobes and a point: a heart from three low-poly shapes.
    private static GameObject Heart(Material m)
    {
        var heart = new GameObject("Heart");
        CarShapes.Part(heart.Transform, "LobeL", MeshShape.Sphere, m, new Vector3(-0.09f, 0.05f, 0f), new Vector3(0.22f));
        CarShapes.Part(heart.Transform, "LobeR", MeshShape.Sphere, m, new Vector3(0.09f, 0.05f, 0f), new Vector3(0.22f));
        CarShapes.Part(heart.Transform, "Point", MeshShape.Cube, m, new Vector3(0f, -0.07f, 0f), new Vector3(0.2f, 0.2f, 0.12f), new Vector3(0f, 0f, 45f));
        return heart;
    }

    private static GameObject Puff(Material m)
    {
        var puff = new GameObject("Puff");
        CarShapes.Part(puff.Transform, "Ball", MeshShape.Sphere, m, Vector3.Zero, new Vector3(0.42f, 0.34f, 0.34f));
        CarShapes.Part(puff.Transform, "Ball2", MeshShape.Sphere, m, new Vector3(0.16f, 0.1f, 0f), new Vector3(0.26f));
        return puff;
    }

    /// <summary>Floats up and away from where the burst was spawned and shrinks to nothing.</summary>
    private sealed class RiseAndFade : Component
    {
        public Vector3 direction;

        protected override void Start()
        {
            World.Tweens.Move(Transform, Transform.Position + direction, BurstSeconds).SetEase(Ease.OutSine);
            World.Tweens.Scale(Transform, Vector3.Zero, BurstSeconds).SetEase(Ease.InSine);
        }
    }
}

/// <summary>Loops a few puffs backwards out of the pipe, each growing as it leaves and fading by shrinking.</summary>
internal sealed class ExhaustSmoke : Component
{
    public const int Puffs = 4;
    private const float Cycle = 0.55f;
    private static readonly Vector3 Drift = new(0f, 0.45f, -1.3f);

    public Transform[] puffs = [];
    private float clock;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        for (int i = 0; i < puffs.Length; i++)
        {
            float k = (clock / Cycle + (float)i / puffs.Length) % 1f;
            float size = (0.16f + 0.5f * k) * (1f - k * k * k);
            puffs[i].LocalPosition = Drift * k + new Vector3(0.1f * MathF.Sin(k * 9f + i), 0f, 0f);
            puffs[i].LocalScale = new Vector3(size);
        }
    }
}
