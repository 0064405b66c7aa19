using Glamstride.Engine.Core;

namespace Glamstride.Game.Outfit;

/// <summary>The data of a clothing pickup on the track: which garment model it gives, in which material.</summary>
public sealed class PickUpItemController : Component
{
    public int myMaterialIndex;
    public int myClothingIndex;
}
