namespace Glamstride.Game.Finale;

/// <summary>
/// The partner animator's names: he waits in <see cref="Sit"/>; <see cref="StandUp"/> takes him to
/// <see cref="InLove"/> or <see cref="Disgusted"/> by the bool <see cref="Happy"/>; the trigger
/// <see cref="Idle"/> leaves him standing. <see cref="MaleController"/> drives them; his rig's
/// clips are built under them.
/// </summary>
public static class PartnerAnimation
{
    public const string Sit = "Sit", InLove = "InLove", Disgusted = "Disgusted", Idle = "Idle";
    public const string StandUp = "StandUp";
    public const string Happy = "Happy";
}
