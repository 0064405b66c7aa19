using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// What the player sees while running, filled by its scene builder: the outfit checklist, the
/// diamond count, the keys held, the level number, the hint fingers and the car's fuel gauge.
/// </summary>
public sealed class LevelHudView
{
    public GameObject levelStuffGO = null!, clothingHUDGO = null!, diamondHUDGO = null!;
    public TextLabel hudDiamondTMP = null!;
    public Sprite checkMarkSpr = null!, wrongMarkSpr = null!;
    public GameObject[] hudKeyGOs = [];
    public GameObject hudKeyContainerGO = null!, hudLevelContainerGO = null!;
    public GameObject tut2FingerGO = null!, tapFingerGO = null!, powerBarGO = null!, powerBarMaskGO = null!;

    /// <summary>The keys held stand where the level number is, for a moment after each pickup.</summary>
    public void ShowKeysInPlaceOfLevel(bool keys)
    {
        hudLevelContainerGO.SetActive(!keys);
        hudKeyContainerGO.SetActive(keys);
    }

    /// <param name="side">How far the side groups move outwards.</param>
    public void AdaptToNarrowScreen(float side)
    {
        ScreenLayout.Shift(tut2FingerGO, 0f, ScreenLayout.NarrowLift);
        ScreenLayout.Shift(levelStuffGO, 0f, ScreenLayout.NarrowLift);
        ScreenLayout.Shift(clothingHUDGO, -side, ScreenLayout.NarrowLift);
        ScreenLayout.Shift(diamondHUDGO, side, ScreenLayout.NarrowLift);
    }
}
