using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Outfit;

namespace Glamstride.Game.Scene;

/// <summary>
/// Keeps the checklist's bottom row on the shape the level asks for: a skirt for the skirts, a
/// pair of shorts for shorts, jeans and culottes. Added to the row's icon by the level HUD.
/// </summary>
public sealed class BottomRowIcon : Component
{
    public GarmentSlot slot = null!;
    public SpriteRenderer icon = null!;

    protected override void Update()
    {
        string wanted = Runner.RunnerBottoms.IsTrousers(slot.Index) ? Icons.Shorts : Icons.Skirt;
        if (icon.Icon != wanted) icon.Icon = wanted;
    }
}
