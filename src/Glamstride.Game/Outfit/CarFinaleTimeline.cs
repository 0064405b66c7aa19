using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The car finale's timeline, from the finish: the crew cheers (the car's own reaction), she
/// presents her outfit on the centre line, walks to the car, is seated as the car straightens,
/// and the rush game opens. The ride runs on the held finger past the markers (the car), and
/// the empty tank opens the win screen. Run by the outfit component; its public steps
/// <see cref="ClothingController.MoveToCar"/> and <see cref="ClothingController.StandStill"/>
/// enter it where they stand.
/// </summary>
internal static class CarFinaleTimeline
{
    public const float MoveToCarDelay = 1.5f;
    public const float ToCarSideSeconds = 0.75f, ToCarWalkSeconds = 1.5f;
    public const float SeatDelay = 0.05f, SeatSeconds = 0.01f;
    public const float CarStraightenDelay = 0.1f, CarStraightenSeconds = 0.1f;

    public enum CarFinaleStep { Finish, MoveToCar, StandStill }

    public static IEnumerator Run(ClothingController outfit, CarFinaleStep from)
    {
        if (from == CarFinaleStep.Finish)
            yield return new ScheduledStep(nameof(ClothingController.MoveToCar), MoveToCarDelay);
        if (from <= CarFinaleStep.MoveToCar)
            yield return outfit.WalkToCar();
        if (outfit.SitInCar() is not { } straighten)
        {
            yield return new ScheduledStep(nameof(ClothingController.WinWithoutARide), CarStraightenDelay + CarStraightenSeconds);
            outfit.WinWithoutARide();
            yield break;
        }
        yield return straighten;
        outfit.MiniGame();
    }
}
