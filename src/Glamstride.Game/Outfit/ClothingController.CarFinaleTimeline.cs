using System.Collections;
using Glamstride.Engine.Timing;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Outfit;

// The car finale's timeline, from the finish: the crew cheers (the car's own reaction), she
// presents her outfit on the centre line, walks to the car, is seated as the car straightens,
// and the rush game opens. The ride runs on the held finger (CarController) past the markers,
// and the empty tank opens the win screen. Each public step enters the timeline where it stands.
public sealed partial class ClothingController
{
    private const float MoveToCarDelay = 1.5f;
    private const float ToCarSideSeconds = 0.75f, ToCarWalkSeconds = 1.5f;
    private const float SeatDelay = 0.05f, SeatSeconds = 0.01f;
    private const float CarStraightenDelay = 0.1f, CarStraightenSeconds = 0.1f;

    private enum CarFinaleStep { Finish, MoveToCar, StandStill }

    private void Finale(GameController gc, DragControls runner)
    {
        CarController.carCInstance?.EndingAnimation(true);
        PresentAtFinish(gc, runner);
        StartRoutine(CarFinaleTimeline(CarFinaleStep.Finish));
    }

    private IEnumerator CarFinaleTimeline(CarFinaleStep from)
    {
        if (from == CarFinaleStep.Finish)
            yield return new ScheduledStep(nameof(MoveToCar), MoveToCarDelay);
        if (from <= CarFinaleStep.MoveToCar)
            yield return WalkToCar();
        if (SitInCar() is not { } straighten)
        {
            yield return new ScheduledStep(nameof(WinWithoutARide), CarStraightenDelay + CarStraightenSeconds);
            WinWithoutARide();
            yield break;
        }
        yield return straighten;
        MiniGame();
    }

    public void MoveToCar() => StartRoutine(CarFinaleTimeline(CarFinaleStep.MoveToCar));

    public void StandStill() => StartRoutine(CarFinaleTimeline(CarFinaleStep.StandStill));
}
