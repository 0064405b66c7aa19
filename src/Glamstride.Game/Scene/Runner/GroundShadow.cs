using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Shows her shadow only while she stands in the world on her own: seated in the car or posed on
/// a screen, her rig hangs under another node and the oval would only show through the seat; and
/// falling, she has no ground under her to throw it on.
/// </summary>
[OnlyShows]
internal sealed class GroundShadow : Component
{
    public Transform root = null!;
    public MeshRenderer[] parts = [];
    private DragControls? runner;

    protected override void LateUpdate()
    {
        runner ??= root.GameObject.GetComponent<DragControls>();
        // The shadow hangs from her model: a model lent to a screen has left her root.
        bool free = root.Parent is null && Transform.Parent?.Parent == root && runner is not { dead: true };
        foreach (var part in parts)
            if (part.Enabled != free) part.Enabled = free;
    }
}
