using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Physics;

/// <summary>What a ray cast hit: the collider, the point, the surface normal and the distance.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
}
