using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene.Car;

/// <summary>The car's exhaust: a pipe on each side and the puffs shown while it drives.</summary>
internal static class CarEffects
{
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
}

/// <summary>Loops a few puffs backwards out of the pipe, each growing as it leaves and fading by shrinking.</summary>
[OnlyShows]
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
