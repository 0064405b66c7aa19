using System.Numerics;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Outfit;

// The partner finale: she presents her outfit at the finish and he reacts to it. In love, his
// heart grows with her pieces, she walks the heart lane to his table, kisses him and his heart
// flies off; disgusted, she turns round and cries. The level is won either way: the outfit
// changes his reaction and the multiplier, never the result.
public sealed partial class ClothingController
{
    private const float ToPartnerDelay = 1.5f;
    // As fast as she walks to the car.
    private const float ToPartnerSpeed = 5.2f;
    private const float MinWalkSeconds = 0.25f;
    private const float JourneyAfterKiss = 0.6f;
    private const float TurnedDownCryDelay = 1.2f, TurnedDownReportDelay = 3f;
    private const float FaceCameraYaw = 180f, FaceCameraSeconds = 0.3f;
    // Where she stops: just in front of him, a little to his left, so both read from behind her.
    private static readonly Vector3 StandBeforePartner = new(-0.35f, 0f, -1.1f);

    private int heartsPicked;

    private void PartnerFinale(GameController gc, DragControls runner, MaleController partner)
    {
        bool complete = currentShirtPiecesCollected >= gc.maxShirtPieces && currentShortPiecesCollected >= gc.maxShortPieces
            && currentShoePiecesCollected >= gc.maxShoePieces;
        PresentAtFinish(gc, runner);
        World.Audio.Play(GameSounds.Murmur, 0.8f);
        partner.EndingAnimation(complete);
        if (complete)
        {
            partner.ScaleUpHeart(currentShirtPiecesCollected + currentShortPiecesCollected + currentShoePiecesCollected);
            Invoke(nameof(MoveToPartner), ToPartnerDelay);
        }
        else
        {
            Invoke(nameof(TurnedDown), TurnedDownCryDelay);
            Invoke(nameof(ReportTurnedDown), TurnedDownReportDelay);
        }
    }

    /// <summary>She walks straight to him, through whatever hearts lie on the way.</summary>
    public void MoveToPartner()
    {
        var runner = DragControls.playerCInstance!;
        if (MaleController.In(World) is not { } partner) return;
        var target = partner.Transform.Position + StandBeforePartner - runner.Transform.Position;
        var from = Transform.LocalPosition;
        float seconds = MathF.Max(MinWalkSeconds, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(target.X, target.Z)) / ToPartnerSpeed);
        World.Tweens.LocalMoveX(Transform, target.X, seconds);
        World.Tweens.LocalMoveZ(Transform, target.Z, seconds).OnComplete(ArriveAtPartner);
        CameraFollow.cameraCInstance!.AdjustCamera(true);
        runner.Walk();
    }

    public void ArriveAtPartner()
    {
        DragControls.playerCInstance!.Kiss();
        Invoke(nameof(SendHeartOff), JourneyAfterKiss);
    }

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
        var gc = GameController.gameCInstance!;
        gc.multiplierValue = 1;
        gc.InvokeEndScreen(true);
    }
}
