using System.Numerics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;
using static Glamstride.Game.Outfit.PartnerFinaleTimeline;

namespace Glamstride.Game.Outfit;

// The partner finale: she presents her outfit at the finish and he reacts to it. In love, his
// heart grows with her pieces, she walks the heart lane to his table, kisses him and his heart
// flies off; disgusted, she turns round and cries. The level is won either way: the outfit
// changes his reaction and the multiplier, never the result. Timed in
// PartnerFinaleTimeline.
public sealed partial class ClothingController
{
    // As fast as she walks to the car.
    private const float ToPartnerSpeed = 5.2f;
    private const float FaceCameraYaw = 180f;
    // Where she stops: just in front of him, a little to his left, so both read from behind her.
    private static readonly Vector3 StandBeforePartner = new(-0.35f, 0f, -1.1f);

    private int heartsPicked;

    private void PartnerFinale(IWardrobeGame gc, DragControls runner, MaleController partner)
    {
        bool complete = OutfitComplete(gc);
        PresentAtFinish(gc, runner);
        World.Audio.Play(GameSounds.Murmur, 0.8f);
        partner.EndingAnimation(complete);
        if (complete) partner.ScaleUpHeart(currentShirtPiecesCollected + currentShortPiecesCollected + currentShoePiecesCollected);
        StartRoutine(PartnerFinaleTimeline.Run(this, complete ? PartnerFinaleStep.InLoveAtFinish : PartnerFinaleStep.TurnedDownAtFinish));
    }

    public void MoveToPartner() => StartRoutine(PartnerFinaleTimeline.Run(this, PartnerFinaleStep.MoveToPartner));

    public void ArriveAtPartner() => StartRoutine(PartnerFinaleTimeline.Run(this, PartnerFinaleStep.ArriveAtPartner));

    private bool OutfitComplete(IWardrobeGame gc) =>
        currentShirtPiecesCollected >= gc.maxShirtPieces && currentShortPiecesCollected >= gc.maxShortPieces
        && currentShoePiecesCollected >= gc.maxShoePieces;

    /// <summary>She walks straight to him, through whatever hearts lie on the way; returns the walk's tween, or null with no partner.</summary>
    internal TweenHandle? WalkToPartner()
    {
        var runner = DragControls.playerCInstance!;
        if (MaleController.In(World) is not { } partner) return null;
        var target = partner.Transform.Position + StandBeforePartner - runner.Transform.Position;
        var from = Transform.LocalPosition;
        float seconds = MathF.Max(MinWalkSeconds, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(target.X, target.Z)) / ToPartnerSpeed);
        World.Tweens.LocalMoveX(Transform, target.X, seconds);
        var walk = World.Tweens.LocalMoveZ(Transform, target.Z, seconds);
        CameraFollow.cameraCInstance!.AdjustCamera(true);
        runner.Walk();
        return walk;
    }

    internal static void KissAtTable() => DragControls.playerCInstance!.Kiss();

    public void SendHeartOff()
    {
        if (MaleController.In(World) is not { } partner) return;
        partner.SendHeartContainerOnJourney();
        CameraFollow.cameraCInstance!.AdjustCameraToHeartJourney();
    }

    /// <summary>Turned down, she turns round and cries where she stands, and the camera goes to see his face.</summary>
    public void TurnedDown()
    {
        World.Tweens.Yaw(Transform, FaceCameraYaw, FaceCameraSeconds);
        StandStill2();
        if (MaleController.In(World) is { } partner) CameraFollow.cameraCInstance!.AdjustCameraToTurnDown(partner.Transform);
    }

    /// <summary>Still a win, at the scene's multiplier of 1.</summary>
    public void ReportTurnedDown()
    {
        game.multiplierValue = 1;
        game.InvokeEndScreen(true);
    }
}
