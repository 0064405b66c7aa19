namespace Glamstride.Game.Finale;

/// <summary>
/// The car crew's trigger and state names: each trigger enters the state of its own name. The
/// car's reactions fire them; the crew's rig builds its clips under them.
/// </summary>
public static class CarCrewAnimation
{
    public const string Idle = "Idle", Wave = "Wave", Drive = "Drive", WaveDriving = "WaveDriving";
}
