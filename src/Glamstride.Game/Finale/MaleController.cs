using System.Collections;
using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Finale;

/// <summary>
/// The partner waiting at his table past the finish of a partner-finale level: he stands up and
/// falls in love with her outfit or is disgusted by it; his big heart grows as little hearts fly
/// into it, and its journey sets the level's payout multiplier. At most one per game scene,
/// reached through <see cref="maleCInstance"/>; the partner finale of the outfit component and
/// the hearts on the track (by their contact binding) call it.
/// </summary>
public sealed class MaleController : Component
{
    private const float TurnYaw = 125f, TurnSeconds = 0.25f;
    private const float InLoveDelay = 2.25f, DisgustedDelay = 1.5f;
    private static readonly Vector3 InLoveOffset = new(0f, 1.5f, 0.25f);
    private static readonly Vector3 DisgustedOffset = new(0f, 1.75f, -0.75f);

    private const float HeartBaseScale = 0.1f, HeartScalePerPiece = 0.3f, HeartGrowSeconds = 3f;
    private const float LittleHeartMinX = 0.4f, LittleHeartMaxX = 1.6f, LittleHeartMinY = 1.15f, LittleHeartMaxY = 1.85f;
    private const float LittleHeartGrowth = 0.005f, LittleHeartGrowSeconds = 0.05f;
    /// <summary>How many hearts past the outfit's pieces still count.</summary>
    private const float ExtraHearts = 20f;

    private const float JourneyHeight = 10f, RiseSeconds = 2f;
    private const float FallDelay = 2.01f, FallSeconds = 0.5f, LandBelowRunner = 0.45f;
    private const float JourneyStart = 1.5f, JourneyReach = 40f, JourneySeconds = 1.25f;
    private const float JourneyEndScale = 0.1f, JourneyShrinkSeconds = 2.5f;
    private const float MaxMultiplier = 10f;
    private const float HeartPulsesSeconds = 3f, VibrateSeconds = 2.5f;

    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    public static MaleController? maleCInstance;

    public Animator anim = null!;
    public GameObject menuGO = null!;
    public Prefab? inLoveFXGO, disgustedFXGO;
    public GameObject heartContainerGO = null!;
    public Prefab? littleHeartContainerGO;
    public float collectedValue;

    /// <summary>The big heart has left on its journey: the win is reported once.</summary>
    public bool heartSent;

    /// <summary>The game controller, as the partner needs it; the level's own unless the builder gives another.</summary>
    public IFinaleHost? host;

    // Looked up at first need: the partner may be created before the controller.
    private IFinaleHost? Host => host ??= IFinaleHost.current;

    /// <summary>The partner of this world's level, if it has one; an instance left from another world does not count.</summary>
    public static MaleController? In(World world) => maleCInstance is { } partner && partner.GameObject.World == world ? partner : null;

    protected override void Awake()
    {
        maleCInstance = this;
        anim = GameObject.GetComponent<Animator>()!;
        ClearOnUnload(() => { if (maleCInstance == this) maleCInstance = null; });
    }

    public void EndingAnimation(bool won)
    {
        menuGO.SetActive(false);
        anim.SetBool(PartnerAnimation.Happy, won);
        anim.SetTrigger(PartnerAnimation.StandUp);
        World.Tweens.LocalRotate(Transform, new Vector3(0f, TurnYaw, 0f), TurnSeconds);
        if (won) Invoke(nameof(InLoveFX), InLoveDelay);
        else Invoke(nameof(DisgustedFX), DisgustedDelay);
    }

    private void InLoveFX() => SpawnAt(inLoveFXGO, Transform.Position + InLoveOffset, EffectRotation);

    private void DisgustedFX() => SpawnAt(disgustedFXGO, Transform.Position + DisgustedOffset, EffectRotation);

    private void Idle() => anim.SetTrigger(PartnerAnimation.Idle);

    public void ScaleUpHeart(float value)
    {
        collectedValue = value;
        StartRoutine(ShowLittleHearts(value));
        // A level that asks for no pieces would divide by zero: one piece then fills the heart.
        World.Tweens.Scale(heartContainerGO.Transform, new Vector3(HeartBaseScale + value / MathF.Max(1f, Pieces) * HeartScalePerPiece), HeartGrowSeconds);
    }

    private IEnumerator ShowLittleHearts(float value)
    {
        for (int i = 0; i < value; i++)
        {
            HeartPulse(HapticKind.LightImpact);
            float x = World.Random.Range(LittleHeartMinX, LittleHeartMaxX);
            float y = World.Random.Range(LittleHeartMinY, LittleHeartMaxY);
            SendLittleHeart(new Vector3(x, y, Transform.Position.Z));
            yield return HeartPulsesSeconds / value;
        }
        Idle();
    }

    public void InstantiateALittleHeart()
    {
        if (collectedValue >= Pieces + ExtraHearts) return;
        float x = World.Random.Range(LittleHeartMinX, LittleHeartMaxX);
        float y = RunnerY + World.Random.Range(LittleHeartMinY, LittleHeartMaxY);
        SendLittleHeart(new Vector3(x, y, Transform.Position.Z));
        var heart = heartContainerGO.Transform;
        World.Tweens.Scale(heart, new Vector3(heart.LocalScale.X + LittleHeartGrowth), LittleHeartGrowSeconds);
        collectedValue += 1f;
    }

    public void SendHeartContainerOnJourney()
    {
        if (heartSent) return;
        heartSent = true;
        float f = collectedValue / (Pieces + ExtraHearts);
        var heart = heartContainerGO.Transform;
        heart.SetParent(null, keepWorld: true);
        World.Tweens.MoveY(heart, JourneyHeight, RiseSeconds);
        World.Tweens.MoveY(heart, RunnerY - LandBelowRunner, FallSeconds).SetDelay(FallDelay);
        World.Tweens.MoveZ(heart, heart.Position.Z + JourneyStart + Nearest(f * JourneyReach), JourneySeconds);
        World.Tweens.Scale(heart, new Vector3(JourneyEndScale), JourneyShrinkSeconds);
        CameraFollow.cameraCInstance?.FollowNewTarget();
        Host!.InvokeEndScreen(true);
        Host!.multiplierValue = (int)Nearest(f * MaxMultiplier);
        StartRoutine(Vibrate(collectedValue));
    }

    private IEnumerator Vibrate(float value)
    {
        for (int i = 0; i < value; i++)
        {
            HeartPulse(HapticKind.LightImpact);
            yield return VibrateSeconds / value;
        }
        HeartPulse(HapticKind.Success);
    }

    /// <summary>The pieces the level's outfit asks for, over its three slots.</summary>
    private float Pieces => Host is { } gc ? gc.maxShirtPieces + gc.maxShoePieces + gc.maxShortPieces : 0f;

    private static float Nearest(float x) => MathF.Round(x, MidpointRounding.ToEven);

    private static float RunnerY => DragControls.playerCInstance?.Transform.LocalPosition.Y ?? 0f;

    private void SendLittleHeart(Vector3 at)
    {
        if (littleHeartContainerGO is null) return;
        var little = World.Spawn(littleHeartContainerGO, at, Quaternion.Identity);
        little.GetComponent<SmallHeartController>()?.MoveMeToTarget(heartContainerGO.Transform.Position);
    }

    private void SpawnAt(Prefab? template, Vector3 at, Quaternion rotation)
    {
        World.SpawnEffect(template, at, rotation);
    }

    // The heartbeat of his reaction is felt whatever the stored haptics switch says.
    private void HeartPulse(HapticKind kind) => Host?.haptics.IgnoringSetting.Pulse(kind);
}
