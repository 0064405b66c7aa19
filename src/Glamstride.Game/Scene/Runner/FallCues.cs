using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// What tells a fall from a glide at a hole: a puff of dust where she went over the rim, and the
/// glide cloth, if it is still up, torn from her hands and blown up and away, crumpled, while she
/// drops with her arms up. Built with her rig; it only watches her and moves nothing she steers by.
/// </summary>
internal sealed class FallCues : Component
{
    private const float TearSeconds = 0.6f;
    private const float ClothRise = 1.6f, ClothDrift = -0.8f;
    private const float FlapRate = 22f, FlapDegrees = 25f;
    private static readonly Vector3 Crumpled = new(0.45f, 1.3f, 0.5f);

    public Transform root = null!;
    public Transform cloth = null!;
    public Prefab puff = null!;
    private DragControls? runner;
    private Vector3 clothAt, clothScale, clothTurn;
    private float fallen = -1f;

    protected override void Awake() => (clothAt, clothScale, clothTurn) = (cloth.LocalPosition, cloth.LocalScale, cloth.LocalEulerAngles);

    protected override void LateUpdate()
    {
        runner ??= root.GameObject.GetComponent<DragControls>();
        if (runner is not { dead: true })
        {
            if (fallen < 0f) return;
            fallen = -1f;
            (cloth.LocalPosition, cloth.LocalScale, cloth.LocalEulerAngles) = (clothAt, clothScale, clothTurn);
            return;
        }
        if (fallen < 0f)
        {
            fallen = 0f;
            World.Spawn(puff, Transform.Position, Quaternion.Identity);
        }
        fallen += World.Clock.DeltaTime;
        float t = MathF.Min(1f, fallen / TearSeconds);
        cloth.LocalPosition = clothAt + new Vector3(0f, ClothRise * t, ClothDrift * t);
        cloth.LocalScale = Vector3.Lerp(clothScale, clothScale * Crumpled, t);
        cloth.LocalEulerAngles = clothTurn + new Vector3(FlapDegrees * MathF.Sin(fallen * FlapRate), 0f, FlapDegrees * MathF.Cos(fallen * FlapRate * 0.7f));
    }
}
