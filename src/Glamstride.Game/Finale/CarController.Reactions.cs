/*
 * Plays the crew's reactions and starts the rush. EndingAnimation schedules the cheer or the
 * disgusted drive-off by delayed calls. PrepareForRush runs a chain in which each short turn's
 * completion triggers the next step, until rushForward is set and Update starts to move the car.
 * The boosts change the same distance and fuel fields that Update drives on.
 */
using System.Collections;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Platform;
using static Glamstride.Game.Finale.CarCrewAnimation;

namespace Glamstride.Game.Finale;

// What the car's crew does: cheering at the finish, the disgusted drive-off, the driving
// animations and smoke, and the prepared rush start and per-tap boosts that the scene may bind.
public sealed partial class CarController
{
    private const float CheerDelay = 0.25f, DisgustDelay = 0.75f, DriveOffDelay = 1f;
    private const float DriveOffDistance = 20f, DriveOffSeconds = 3f;
    private const float ReactionHeight = 2.5f;
    private const float QuickTurnSeconds = 0.01f;
    private const int RumblePulses = 12;
    private const float RumbleGap = 0.25f;
    private const float PedalDistance = 0.5f, PedalFuel = 0.05f, PedalGauge = 0.04015f;
    private const int MaxBoostTaps = 18;

    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    /// <summary>
    /// Only one branch is scheduled. After a loss the disgust comes at 0.75 s and the drive-off 1 s
    /// after that, so the car leaves about 1.75 s after this call.
    /// </summary>
    public void EndingAnimation(bool won)
    {
        if (won) Invoke(nameof(InLoveFX), CheerDelay);
        else Invoke(nameof(DisgustedFX), DisgustDelay);
    }

    /// <summary>
    /// Also called directly by the camera's showcase of an unlocked car, so it must not depend on
    /// the level having been won.
    /// </summary>
    public void InLoveFX()
    {
        World.SpawnEffect(amusedFXGO, ReactionPoint, EffectRotation);
        passenger1Anim.SetTrigger(Wave);
        passenger2Anim.SetTrigger(Wave);
    }

    public void DisgustedFX()
    {
        World.SpawnEffect(disgustedFXGO, ReactionPoint, EffectRotation);
        foreach (var happy in new[] { driverFaceHappy, passenger1FaceHappy, passenger2FaceHappy }) happy.SetActive(false);
        foreach (var sad in new[] { driverFaceSad, passenger1FaceSad, passenger2FaceSad }) sad.SetActive(true);
        driverAnim.SetTrigger(Drive);
        passenger1Anim.SetTrigger(Wave);
        passenger2Anim.SetTrigger(Wave);
        Invoke(nameof(WaveWhileDriving), DriveOffDelay);
    }

    public void WaveWhileDriving()
    {
        World.Tweens.Yaw(Transform, 0f, QuickTurnSeconds);
        passenger1Anim.SetTrigger(WaveDriving);
        passenger2Anim.SetTrigger(WaveDriving);
        // The goal is fixed from where the car stands now: 20 units further along Z over 3 s. This
        // tween moves the car without rushForward or fuel.
        World.Tweens.MoveZ(Transform, Transform.Position.Z + DriveOffDistance, DriveOffSeconds);
    }

    /// <summary>
    /// ToggleRush calls this on a press. It only animates; the smoke stays on until the release
    /// branch there, or RushForward, turns it off.
    /// </summary>
    public void WaveWhileDriving2()
    {
        driverAnim.SetTrigger(Drive);
        smokeBurst1GO.SetActive(true);
        smokeBurst2GO.SetActive(true);
        passenger1Anim.SetTrigger(WaveDriving);
        passenger2Anim.SetTrigger(WaveDriving);
    }

    public void PrepareForRush()
    {
        // Lets the chain start once while the flag is set; a second pass would multiply the
        // distance again in SetDistance.
        if (loadingSpeed) return;
        driverAnim.SetTrigger(Drive);
        smokeBurst1GO.SetActive(true);
        smokeBurst2GO.SetActive(true);
        loadingSpeed = true;
        World.Tweens.Yaw(rotationAxisGO.Transform, -0.01f, QuickTurnSeconds).OnComplete(SetDistance);
    }

    public void SetDistance()
    {
        // Scales the distance SetupCar stored, so that must have run first. A distance of 30 with
        // a multiplicator of 0.5 becomes 45.
        distance *= Host!.miniGameMultiplicator + 1f;
        RushForward(distance);
    }

    /// <param name="distance">Not read: the ride length is already in the field.</param>
    public void RushForward(float distance)
    {
        // Driving waits for this turn to complete, as Update does not move the car before
        // rushForward is true.
        World.Tweens.Yaw(Transform, 0f, QuickTurnSeconds).OnComplete(SetRushForward);
        passenger1Anim.SetTrigger(WaveDriving);
        passenger2Anim.SetTrigger(WaveDriving);
        smokeBurst1GO.SetActive(false);
        smokeBurst2GO.SetActive(false);
        StartRoutine(RumbleWhileDriving());
        if (CameraFollow.cameraCInstance is { } cam) cam.followCar = true;
    }

    public void SetRushForward() => rushForward = true;

    /// <summary>
    /// Twelve pulses a quarter second apart cover about 3 s, as long as a full tank lasts. The loop
    /// does not look at rushForward, so it goes on if the drive stops sooner.
    /// </summary>
    public IEnumerator RumbleWhileDriving()
    {
        for (int i = 0; i < RumblePulses; i++)
        {
            Haptics?.Pulse(HapticKind.MediumImpact);
            yield return RumbleGap;
        }
    }

    /// <summary>
    /// Each call adds 0.5 to distance, which Update divides by 3 s to get the speed, and 0.05 s of
    /// fuel. The gauge mask is raised against the drain, and tapYMod and tapTimeMod keep the
    /// running totals.
    /// </summary>
    public void PedalToTheMetal()
    {
        distance += PedalDistance;
        timeTillOutOfFuel += PedalFuel;
        Host!.powerBarMaskGO.Transform.Translate(new Vector3(0f, PedalGauge, 0f), relativeToSelf: false);
        tapYMod += PedalGauge;
        tapTimeMod += PedalFuel;
    }

    public void AddToDistance()
    {
        // Taps past the eighteenth change nothing, which keeps gasFillPercent at 1 or below; nine
        // taps give 0.5.
        if (tapsCounted >= MaxBoostTaps) return;
        distance += World.Random.Range(2, 6);
        tapsCounted += 1f;
        gasFillPercent = tapsCounted / MaxBoostTaps;
    }

    private Vector3 ReactionPoint => Transform.Position + new Vector3(0f, ReactionHeight, 0f);
}
