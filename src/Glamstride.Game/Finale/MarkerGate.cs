using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Finale;

/// <summary>
/// A multiplier gate on the car's road: its value grows as the car comes near, it bursts into
/// confetti as the car drives through, folding its sign away before the camera that trails the car
/// reaches it, and the gate whose value counts now glows. The car's own contact
/// still sets the multiplier; this only shows it.
/// </summary>
public sealed class MarkerGate : Component
{
    // The value starts growing this far ahead of the car and is this much larger as it passes.
    private const float GrowRange = 30f;
    private const float GrowBy = 0.6f;
    private static readonly Vector3 BurstLift = new(0f, 2.6f, 0f);
    private static readonly Quaternion BurstRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    // The camera trails the car by 6 and the car runs about 30 a second, so the sign folds away as
    // the car goes through, quickly enough to be gone before the camera gets there.
    private const float FoldSeconds = 0.12f;

    public int number;
    public TextLabel valueLabel = null!;
    /// <summary>What glows while this gate's value counts: the sign, and the posts that outlast it.</summary>
    public MeshRenderer[] lit = [];
    /// <summary>The sign with its value, folded away as a whole.</summary>
    public Transform signRoot = null!;
    public Material plainSign = null!, litSign = null!;
    private float baseSize;
    private bool passed;

    protected override void Start() => baseSize = valueLabel.FontSize;

    protected override void LateUpdate()
    {
        if (CarController.carCInstance is not { } car || IFinaleHost.current is not { } gc) return;
        float ahead = Transform.Position.Z - car.Transform.Position.Z;
        float near = 1f - Math.Clamp(ahead / GrowRange, 0f, 1f);
        valueLabel.FontSize = baseSize * (1f + GrowBy * near);
        if (!passed && ahead < 0f && gc.miniGameActive)
        {
            passed = true;
            World.SpawnEffect(gc.confettiFXGO, Transform.Position + BurstLift, BurstRotation);
            World.Tweens.Scale(signRoot, Vector3.Zero, FoldSeconds);
            MultiplierCallout.Current?.Show(number);
        }
        var look = passed && gc.multiplierValue == number ? litSign : plainSign;
        foreach (var part in lit) part.Material = look;
    }
}
