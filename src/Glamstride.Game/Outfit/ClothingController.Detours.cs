/*
 * Moves the runner by timed tweens, splitting each walk between the model, which takes the
 * sideways offset and the turn, and the root, which takes the way along the track. MoveToDiamond
 * also queues the way back, whose end clears the detour state and resets the camera.
 */
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Outfit;

// Scripted walks that take the runner out of the player's hands: the detour to a huge diamond
// and the presentation at the finish.
public sealed partial class ClothingController
{
    private const float DetourSeconds = 1f;
    /// <summary>
    /// Counted from the same moment as the outward walk, so the return starts 0.02 seconds after
    /// that walk ends and the tweens on one axis do not overlap.
    /// </summary>
    private const float ReturnDelay = 1.02f;

    public void MoveToDiamond(RVInterController rvInter)
    {
        var p1 = rvInter.point1.Position;
        var root = DragControls.playerCInstance!.Transform;
        World.Tweens.LocalMoveX(Transform, p1.X, DetourSeconds);
        World.Tweens.MoveX(root, 0f, DetourSeconds);
        World.Tweens.MoveZ(root, p1.Z, DetourSeconds);
        World.Tweens.Yaw(Transform, -27f, 0.2f);
        DragControls.playerCInstance.Walk();
        MoveBackToTrack(rvInter);
    }

    public void MoveBackToTrack(RVInterController rvInter)
    {
        var p2 = rvInter.point2.Position;
        var root = DragControls.playerCInstance!.Transform;
        World.Tweens.Yaw(Transform, 45f, 0.2f).SetDelay(ReturnDelay);
        World.Tweens.LocalMoveX(Transform, p2.X, DetourSeconds).SetDelay(ReturnDelay);
        // Only this last tween carries the reset, about 2.02 seconds after the detour began.
        World.Tweens.MoveZ(root, p2.Z, DetourSeconds).SetDelay(ReturnDelay).OnComplete(ResetAllAfterHugeDiamond);
    }

    public void ResetAllAfterHugeDiamond()
    {
        DragControls.playerCInstance!.hugeDiamondCollected = false;
        CameraFollow.cameraCInstance!.ResetAfterHugeDiamond();
    }

    public void PresentDress() => DragControls.playerCInstance!.PresentDress();
}
