using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Bench;

/// <summary>
/// A level-sized load for the engine: a runner with a moving body passing 300 trigger gates,
/// and 200 props swaying under tweens that restart themselves, 500 objects in all.
/// </summary>
internal static class BenchScene
{
    public const int Triggers = 300;
    public const int TweenedProps = 199;
    public const float TrackLength = 600f;

    private static readonly Material Pastel = new("bench", new Glamstride.Engine.Mathematics.Color(255, 200, 220));

    public static void Build(World w)
    {
        var runner = new GameObject("runner");
        runner.AddComponent<SphereCollider>().Radius = 0.5f;
        runner.AddComponent<RigidBody>();
        runner.AddComponent<TrackRunner>();
        runner.AddComponent<Sway>();
        w.Add(runner);

        for (int i = 0; i < Triggers; i++)
        {
            var gate = new GameObject($"gate{i}") { Tag = "Diamond" };
            gate.Transform.Position = new Vector3((i % 3 - 1) * 1.5f, 0.5f, i * TrackLength / Triggers);
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            gate.AddComponent<MeshRenderer>().Material = Pastel;
            w.Add(gate);
        }

        for (int i = 0; i < TweenedProps; i++)
        {
            var prop = new GameObject($"prop{i}");
            prop.Transform.Position = new Vector3(i % 2 == 0 ? -4f : 4f, 0f, i * 3f);
            prop.AddComponent<MeshRenderer>().Shape = MeshShape.Cylinder;
            prop.AddComponent<Sway>().Phase = i;
            w.Add(prop);
        }
    }

    /// <summary>Runs down the track and starts over, meeting a gate every few frames.</summary>
    private sealed class TrackRunner : Component
    {
        protected override void Update()
        {
            var p = Transform.Position + new Vector3(0f, 0f, 30f * Time.DeltaTime);
            if (p.Z > TrackLength) p.Z = 0f;
            Transform.Position = p;
        }
    }

    /// <summary>Sways one prop sideways for ever; the next tween starts from the last one's on-complete.</summary>
    private sealed class Sway : Component
    {
        public int Phase;
        private Action next = null!;
        private float target = 1f;

        protected override void Start()
        {
            next = Swing;
            Swing();
        }

        private void Swing()
        {
            target = -target;
            World.Tweens.LocalMoveY(Transform, target, 0.5f + Phase % 7 * 0.1f).SetEase(Glamstride.Engine.Tweening.Ease.InOutSine).OnComplete(next);
        }
    }
}
