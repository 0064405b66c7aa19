using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Shop;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Lights the wheel's field under the pointer once the pointer has stopped ticking, so the prize
/// reads before it is paid: the field grows and glows gold. Added with the wheel's look; reads the
/// wheel's own state and changes nothing of it.
/// </summary>
public sealed class WheelWinGlow : Component
{
    private const float GrowBy = 0.25f;
    private const float PulsePerSecond = 5f;

    public Transform[] fields = [];
    public MeshRenderer[] tiles = [];
    public Material[] plain = [];
    public Material lit = null!;
    private WheelController? wheel;
    private Vector3[] sizes = [];
    private int shown = -1;

    protected override void Start()
    {
        wheel = GameObject.GetComponent<WheelController>();
        sizes = tiles.Select(t => t.Transform.LocalScale).ToArray();
    }

    protected override void LateUpdate()
    {
        int top = wheel is { spinning: true, snapArrow: false } ? UnderPointer(wheel.pointer.Transform.Position) : -1;
        if (top != shown)
        {
            if (shown >= 0) Light(shown, false);
            shown = top;
        }
        if (shown >= 0) Light(shown, true);
    }

    // The field whose middle is nearest the pointer is the one it reads.
    private int UnderPointer(Vector3 pointer)
    {
        int best = -1;
        for (int i = 0; i < fields.Length; i++)
            if (best < 0 || Vector3.DistanceSquared(fields[i].Position, pointer) < Vector3.DistanceSquared(fields[best].Position, pointer)) best = i;
        return best;
    }

    private void Light(int i, bool on)
    {
        tiles[i].Material = on ? lit : plain[i];
        float pulse = on ? 1f + GrowBy * (0.75f + 0.25f * MathF.Sin((float)Time.UnscaledTime * PulsePerSecond)) : 1f;
        // The tile alone grows: the field's own node carries what the pointer reads.
        tiles[i].Transform.LocalScale = sizes[i] * pulse;
    }
}
