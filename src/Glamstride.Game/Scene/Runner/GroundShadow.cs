using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Shows her shadow only while she stands in the world on her own: seated in the car or posed on
/// a screen, her rig hangs under another node and the oval would only show through the seat.
/// </summary>
internal sealed class GroundShadow : Component
{
    public Transform root = null!;
    public MeshRenderer[] parts = [];

    protected override void LateUpdate()
    {
        bool free = root.Parent is null;
        foreach (var part in parts)
            if (part.Enabled != free) part.Enabled = free;
    }
}
