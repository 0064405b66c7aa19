using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Finale;

/// <summary>A little heart that waits a moment, flies into the partner's big heart and is gone. Spawned by <see cref="MaleController"/>.</summary>
public sealed class SmallHeartController : Component
{
    private const float WaitSeconds = 0.25f, FlySeconds = 0.25f;

    private Action? vanish;

    public void MoveMeToTarget(Vector3 targetPos) =>
        World.Tweens.Move(Transform, targetPos, FlySeconds).SetDelay(WaitSeconds).OnComplete(vanish ??= Vanish);

    private void Vanish() => World.Destroy(GameObject);
}
