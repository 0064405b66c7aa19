namespace Glamstride.Game.Levels;

/// <summary>
/// The rules that hang on a stage or level number. Levels come in rows of five; the fifth of
/// every row is the bonus one: as a stage it asks for no outfit, as a level number it pays without
/// a multiplier and opens the dress-unlock screen.
/// </summary>
public static class Stages
{
    public const int RowLength = 5;
    public const int UpgradeHintStage = 2;
    public const int ReviewPromptStage = 3;
    /// <summary>The stage whose first visit opens the shop for the free hairstyle.</summary>
    public const int FreeHairStage = 4;
    /// <summary>The stage whose glide cloth wears out within seconds unless cloth pickups refresh it.</summary>
    public const int ClothWearStage = 11;

    /// <summary>5, 10, 15, …</summary>
    public static bool IsBonus(int n) => n % RowLength == 0;

    /// <summary>1, 6, 11, …: the first level of a row of five.</summary>
    public static bool StartsRow(int level) => level % RowLength == 1;
}
