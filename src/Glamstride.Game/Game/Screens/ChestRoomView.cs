using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>The chest room, filled by its scene builder: the screen and the pictures of the three chest bags in the order they are won.</summary>
public sealed class ChestRoomView
{
    public GameObject chestScreenGO = null!;
    public Sprite[] chestSpecialBagSprites = [];
}
