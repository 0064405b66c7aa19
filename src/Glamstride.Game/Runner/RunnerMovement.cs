namespace Glamstride.Game.Runner;

/// <summary>
/// How the runner moves: one mode at a time, changed only through
/// <see cref="DragControls.ChangeMovement"/>. The per-frame step reads it for her descent, her game
/// clock and her steering; her movement operations ask for the mode they start.
/// </summary>
public enum RunnerMovement
{
    /// <summary>Standing before the start tap.</summary>
    Waiting,
    /// <summary>On foot: the plain walk or the strut in a complete outfit.</summary>
    Walking,
    /// <summary>Halted at an ATM, a wheel or the partner.</summary>
    Stopped,
    /// <summary>Sinking under the umbrella; the finger does not move her.</summary>
    Umbrella,
    /// <summary>Down a ramp on the glide cloth.</summary>
    Gliding,
    /// <summary>On the rink; moves as a glide does.</summary>
    Skating,
    /// <summary>Dropping off the track: the run is lost.</summary>
    Falling,
    /// <summary>Dropping with the umbrella still open, a little less steeply.</summary>
    FallingUnderUmbrella,
    /// <summary>A glide or a skate run came down at its landing.</summary>
    Landed,
    /// <summary>In the car at the finish.</summary>
    Seated,
}

/// <summary>Which mode a request leads to from the present one; read by <see cref="DragControls.ChangeMovement"/>.</summary>
public static class RunnerMovements
{
    public static RunnerMovement Next(RunnerMovement from, RunnerMovement to) => (from, to) switch
    {
        // A fall lasts until the level ends; a walk only closes her umbrella.
        (RunnerMovement.Falling or RunnerMovement.FallingUnderUmbrella, RunnerMovement.Walking) => RunnerMovement.Falling,
        (RunnerMovement.Falling, RunnerMovement.Umbrella) or (RunnerMovement.Umbrella, RunnerMovement.Falling) => RunnerMovement.FallingUnderUmbrella,
        (RunnerMovement.Falling or RunnerMovement.FallingUnderUmbrella, _) => from,
        // A walk on a ramp, a rink, a landing or a car seat changes her steps, not the way she moves:
        // a pickup or the end of a spin there must not put her back on foot.
        (RunnerMovement.Gliding or RunnerMovement.Skating or RunnerMovement.Landed or RunnerMovement.Seated, RunnerMovement.Walking) => from,
        _ => to,
    };
}
