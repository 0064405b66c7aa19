using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Outfit;

/// <summary>
/// One garment slot of the outfit: what the level asks for, what she has collected and wears, the
/// garments on her model and its row of the checklist. A reference, shared by the game controller
/// and the wardrobe, so a change to one slot is seen by both.
/// </summary>
public sealed record GarmentSlot(string Tag)
{
    /// <summary>The garment model the level asks for.</summary>
    public int Index { get; set; }
    public int Material { get; set; }
    /// <summary>Pieces needed to complete it; 0 on a stage that asks for no outfit.</summary>
    public float Pieces { get; set; }
    public float Collected { get; set; }
    /// <summary>The garment model she wears in this slot, or <see cref="ClothingController.NothingWorn"/>.</summary>
    public int Worn { get; set; } = ClothingController.NothingWorn;
    public GameObject[] Objects { get; set; } = [];
    public SpriteRenderer CheckMark { get; set; } = null!;
    /// <summary>The "3/10" counter of the checklist row; the hoodie has none of its own.</summary>
    public TextLabel? Label { get; set; }
}

/// <summary>The four garment slots, keyed by the tag their pickups carry.</summary>
public sealed class GarmentSlots
{
    public readonly GarmentSlot Shirt = new(LevelTags.Shirt), Hoodie = new(LevelTags.Hoodie), Short = new(LevelTags.Short), Shoe = new(LevelTags.Shoe);

    /// <summary>The slots that count pieces and have a checklist row: top, bottom, shoes, in the order of the rows.</summary>
    public readonly GarmentSlot[] Counted;

    private readonly Dictionary<string, GarmentSlot> byTag;

    public GarmentSlots()
    {
        Counted = [Shirt, Short, Shoe];
        byTag = new[] { Shirt, Hoodie, Short, Shoe }.ToDictionary(s => s.Tag);
    }

    /// <summary>The slot a pickup of this tag fills, or null for any other tag.</summary>
    public GarmentSlot? For(string tag) => byTag.GetValueOrDefault(tag);
}
