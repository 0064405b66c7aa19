namespace Glamstride.Game.Levels;

/// <summary>
/// The fields of the wheel of fortune, named after their prizes, clockwise from the top: what the
/// wheel's look paints and what its pointer reads back.
/// </summary>
public static class WheelFields
{
    public const string Skull = "Skull", SmallCrystal = "SmallCrystal", BigCrystal = "BigCrystal", Fuel = "Fuel";
    /// <summary>How far from the disc's centre a field's middle lies, where the pointer reads it.</summary>
    public const float Radius = 0.72f;

    public static readonly IReadOnlyList<string> Layout = [SmallCrystal, Fuel, Skull, BigCrystal, SmallCrystal, Fuel, SmallCrystal, Skull];

    /// <summary>The middle of field <paramref name="index"/>, in degrees counter-clockwise from the top.</summary>
    public static float AngleOf(int index) => -index * 360f / Layout.Count;
}
