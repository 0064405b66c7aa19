/*
 * Forwards flat names for the outfit requirement and checklist parts to garmentSlots. Nothing is
 * stored here, so a write through a name or through its slot shows in both. ApplyOutfitRequirement
 * writes to the same table at scene start, and a stage without a requirement leaves the slots'
 * values as they were.
 */
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game;

// The outfit requirement and the checklist under their long-standing names, over the slot table.
public sealed partial class GameController
{
    public int activeShirtMaterialIndex { get => garmentSlots.Shirt.Material; set => garmentSlots.Shirt.Material = value; }
    public int activeShirtIndex { get => garmentSlots.Shirt.Index; set => garmentSlots.Shirt.Index = value; }
    public float maxShirtPieces { get => garmentSlots.Shirt.Pieces; set => garmentSlots.Shirt.Pieces = value; }
    public int activeShortMaterialIndex { get => garmentSlots.Short.Material; set => garmentSlots.Short.Material = value; }
    public int activeShortIndex { get => garmentSlots.Short.Index; set => garmentSlots.Short.Index = value; }
    public float maxShortPieces { get => garmentSlots.Short.Pieces; set => garmentSlots.Short.Pieces = value; }
    public int activeShoeMaterialIndex { get => garmentSlots.Shoe.Material; set => garmentSlots.Shoe.Material = value; }
    public int activeShoeIndex { get => garmentSlots.Shoe.Index; set => garmentSlots.Shoe.Index = value; }
    public float maxShoePieces { get => garmentSlots.Shoe.Pieces; set => garmentSlots.Shoe.Pieces = value; }
    /// <summary>
    /// The hoodie forwards only material and index; it has no piece target, check mark or label
    /// here.
    /// </summary>
    public int activeHoodieMaterialIndex { get => garmentSlots.Hoodie.Material; set => garmentSlots.Hoodie.Material = value; }
    public int activeHoodieIndex { get => garmentSlots.Hoodie.Index; set => garmentSlots.Hoodie.Index = value; }

    public SpriteRenderer topCheckMarkSR => garmentSlots.Shirt.CheckMark;
    public SpriteRenderer trousersCheckMarkSR => garmentSlots.Short.CheckMark;
    public SpriteRenderer shoeCheckMarkSR => garmentSlots.Shoe.CheckMark;
    /// <summary>
    /// A slot's Label may be null, and the ! does no check at run time: a missing label comes back
    /// as null and fails at the caller's first use.
    /// </summary>
    public TextLabel shirtPercentTMP => garmentSlots.Shirt.Label!;
    public TextLabel shortPercentTMP => garmentSlots.Short.Label!;
    public TextLabel shoePercentTMP => garmentSlots.Shoe.Label!;
}
