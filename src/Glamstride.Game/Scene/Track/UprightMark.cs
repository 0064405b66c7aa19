using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Keeps a little picture on a turning disc upright and at a fixed offset from its field's middle,
/// as the field's written prize stays upright, so a gem stays under its number however the wheel rests.
/// </summary>
public sealed class UprightMark : Component
{
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } field) return;
        Transform.Position = field.Position + offset;
        Transform.Rotation = Quaternion.Identity;
    }
}
