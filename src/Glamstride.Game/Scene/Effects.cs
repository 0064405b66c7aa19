using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>Effect templates: small bursts of icons that fly apart, fade by shrinking, and remove themselves.</summary>
public static class Effects
{
    private const int Pieces = 8;
    private const float Spread = 0.9f;
    private const float LifeSeconds = 0.6f;

    /// <summary>Reused once finished, so keep what this returns in a static field.</summary>
    public static Prefab Burst(string name, Color color, string icon, int ready = 1) => new(name, () =>
    {
        var root = new GameObject(name) { Layer = Layers.Hud };
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject($"{name}{i}") { Layer = Layers.Hud };
            piece.Transform.SetParent(root.Transform, keepWorld: false);
            var sr = piece.AddComponent<SpriteRenderer>();
            sr.Icon = icon;
            sr.Color = color;
            sr.Size = new Vector2(0.3f);
            sr.SortingOrder = 20;
            var fly = piece.AddComponent<BurstPiece>();
            float angle = i * MathF.Tau / Pieces;
            fly.Direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Spread;
        }
        root.AddComponent<SelfDestruct>().Seconds = LifeSeconds;
        return root;
    }) { Reused = true, ReadyCopies = ready };

    /// <summary>Flies outward and shrinks away over the burst's life.</summary>
    private sealed class BurstPiece : Component
    {
        public Vector3 Direction;

        protected override void Start()
        {
            World.Tweens.LocalMove(Transform, Direction, LifeSeconds).SetEase(Glamstride.Engine.Tweening.Ease.OutSine);
            World.Tweens.Scale(Transform, Vector3.Zero, LifeSeconds).SetEase(Glamstride.Engine.Tweening.Ease.InSine);
        }
    }
}

/// <summary>Removes its object a fixed time after it starts.</summary>
public sealed class SelfDestruct : Component
{
    public float Seconds = 1f;

    protected override void Start() => Invoke(nameof(Vanish), Seconds);

    private void Vanish() => World.Destroy(GameObject);
}
