/*
 * Turns a pickup's category and indices into a change on the runner model, with the shared garment
 * slots as the only record of what is worn and how much is collected. SetNewCloth finds the slot
 * and hands it to the counted, shoe or hoodie path, then plays the sound and lets the game compare
 * the piece, both after the slot has changed. LoseCloths empties the slots and brings the
 * underwear back before it tells the game. SwapWholeDress works on separate objects and leaves the
 * slots untouched.
 */
using Glamstride.Engine.Core;
using Glamstride.Game.Audio;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Outfit;

// The wardrobe: counted pieces build their garment up, wrong ones take a piece away, a fan strips
// her to her underwear, and whole dresses swap in and out.
public sealed partial class ClothingController
{
    /// <summary>
    /// Share of the needed pieces at which the underwear gives way to the garment. With ten needed,
    /// the bra goes at the fifth piece and the slip at the eighth, since 7/10 is still under 0.75.
    /// </summary>
    private const float BraThreshold = 0.5f;
    private const float SlipThreshold = 0.75f;
    private const float PieceRightPitchRise = 0.5f;

    public void SetNewCloth(string category, int clothIndex, int materialIndex)
    {
        // A category without a slot ends here: no garment changes, no sound plays and the game
        // compares nothing.
        if (slots.For(category) is not { } slot) return;
        if (slot == slots.Shirt) CountedPiece(slot, braGO, BraThreshold, clothIndex, materialIndex);
        else if (slot == slots.Short) CountedPiece(slot, slipGO, SlipThreshold, clothIndex, materialIndex);
        else if (slot == slots.Shoe) ShoePiece(slot, clothIndex, materialIndex);
        else
        {
            // A hoodie has no count or build-up, so the old one is simply hidden before the new
            // one shows; in this order, picking up the same hoodie again leaves it visible.
            if (slot.Worn != NothingWorn) Garment(slot.Objects, slot.Worn)?.SetActive(false);
            if (Garment(slot.Objects, clothIndex) is { } hoodie)
            {
                hoodie.SetActive(true);
                Cloth(hoodie)?.SetMyMaterial(materialIndex);
            }
            slot.Worn = clothIndex;
            if (braGO.ActiveInHierarchy) braGO.SetActive(false);
        }
        // Must follow the slot update, because the pitch is read from the new count.
        PieceSound(slot, clothIndex, materialIndex);
        game.CompareCollectedClothToRequirements(category, materialIndex, clothIndex);
    }

    /// <summary>A bright chime for a wanted piece, rising as its garment fills; a low one for a wrong piece.</summary>
    private void PieceSound(GarmentSlot slot, int clothIndex, int materialIndex)
    {
        // A hoodie is whole at once.
        float filled = slot == slots.Hoodie ? 1f : slot.Collected / slot.Pieces;
        // Both model and material must match. The third of ten pieces plays at 1 + 0.5 * 0.3 =
        // 1.15, and a finished garment or a hoodie at 1.5.
        if (clothIndex == slot.Index && materialIndex == slot.Material)
            World.Audio.Play(GameSounds.PieceRight, pitch: 1f + PieceRightPitchRise * Math.Clamp(filled, 0f, 1f));
        else
            World.Audio.Play(GameSounds.PieceWrong);
    }

    /// <summary>A top or a bottom: counts the piece and shows it; the slot then wears the piece's model.</summary>
    private void CountedPiece(GarmentSlot slot, GameObject underwear, float threshold, int clothIndex, int materialIndex)
    {
        var garments = slot.Objects;
        float needed = slot.Pieces;
        bool matches = materialIndex == slot.Material && clothIndex == slot.Index;
        if (!matches)
        {
            if (slot.Collected > 0f)
            {
                slot.Collected--;
                // The underwear returns once the count drops under the threshold: with ten needed,
                // a wrong piece at five leaves four, and 0.4 is below 0.5.
                if (slot.Collected / needed < threshold && !underwear.ActiveInHierarchy) underwear.SetActive(true);
                // Build-up runs backwards: 1 is nothing built, 0 is the whole garment, so four of
                // ten gives 0.6.
                Cloth(Garment(garments, clothIndex))?.SetMaterialBuildUp(slot.Material, 1f - slot.Collected / needed);
            }
            else
            {
                // Nothing collected yet: the wrong garment is shown whole, in its own material.
                if (slot.Worn != NothingWorn) Garment(garments, slot.Worn)?.SetActive(false);
                Wear(Garment(garments, clothIndex), materialIndex, 0f);
            }
        }
        else if (slot.Collected < needed)
        {
            slot.Collected++;
            // Hide first, then wear: the worn garment is often the very one being built, and
            // hiding it afterwards would leave her without it.
            if (slot.Worn != NothingWorn) Garment(garments, slot.Worn)?.SetActive(false);
            Wear(Garment(garments, clothIndex), materialIndex, 1f - slot.Collected / needed);
            if (slot.Collected / needed >= threshold && underwear.ActiveInHierarchy) underwear.SetActive(false);
        }
        slot.Worn = clothIndex;
    }

    /// <summary>
    /// Same counting as a top or bottom, but without underwear and for two objects: a pair sits at
    /// clothIndex and clothIndex + 1, and Worn holds the first of them.
    /// </summary>
    private void ShoePiece(GarmentSlot slot, int clothIndex, int materialIndex)
    {
        float needed = slot.Pieces;
        bool matches = materialIndex == slot.Material && clothIndex == slot.Index;
        if (!matches)
        {
            if (slot.Collected > 0f)
            {
                slot.Collected--;
                float value = 1f - slot.Collected / needed;
                Cloth(Garment(slot.Objects, clothIndex))?.SetMaterialBuildUp(slot.Material, value);
                Cloth(Garment(slot.Objects, clothIndex + 1))?.SetMaterialBuildUp(slot.Material, value);
            }
            else
            {
                HidePair(slot.Worn);
                Wear(Garment(slot.Objects, clothIndex), materialIndex, 0f);
                Wear(Garment(slot.Objects, clothIndex + 1), materialIndex, 0f);
            }
        }
        else if (slot.Collected < needed)
        {
            slot.Collected++;
            HidePair(slot.Worn);
            float value = 1f - slot.Collected / needed;
            Wear(Garment(slot.Objects, clothIndex), materialIndex, value);
            Wear(Garment(slot.Objects, clothIndex + 1), materialIndex, value);
        }
        slot.Worn = clothIndex;
    }

    /// <summary>
    /// Each slot is stripped while Worn still names its garment; clearing Worn first would lose the
    /// index to strip.
    /// </summary>
    public void LoseCloths()
    {
        testSkirtGO.SetActive(false);
        testShoe1GO.SetActive(false);
        testShoe2GO.SetActive(false);
        var shoe = slots.Shoe;
        if (shoe.Worn != NothingWorn)
        {
            Strip(shoe, shoe.Worn);
            Strip(shoe, shoe.Worn + 1);
            shoe.Worn = NothingWorn;
            shoe.Collected = 0f;
        }
        var hoodie = slots.Hoodie;
        if (hoodie.Worn != NothingWorn)
        {
            // Only hidden, as hoodies carry no build-up or count to reset.
            Garment(hoodie.Objects, hoodie.Worn)?.SetActive(false);
            hoodie.Worn = NothingWorn;
        }
        foreach (var slot in new[] { slots.Shirt, slots.Short })
        {
            if (slot.Worn == NothingWorn) continue;
            Strip(slot, slot.Worn);
            slot.Worn = NothingWorn;
            slot.Collected = 0f;
        }
        braGO.SetActive(true);
        slipGO.SetActive(true);
        game.LoseAllCloths();
    }

    /// <summary>The whole dresses and bunny pieces: they swap on the model and count for nothing.</summary>
    private void SwapWholeDress(string tag)
    {
        switch (tag)
        {
            case LevelTags.Dress1: Show(testDress1); Hide(testDress2, braGO, slipGO); break;
            case LevelTags.Dress2: Show(testDress2); Hide(testDress1, braGO, slipGO); break;
            case LevelTags.NightDress: Show(testDress2); Hide(bunnyShortGO, bunnyTopGO, braGO, slipGO); break;
            case LevelTags.BunnyTop:
                // The slip shows only when no bunny bottom covers her; the bunny bottom's case
                // below does the same with the bra.
                if (!bunnyShortGO.ActiveInHierarchy) slipGO.SetActive(true);
                Hide(braGO);
                Show(bunnyTopGO);
                Hide(testDress2);
                break;
            case LevelTags.BunnyShort:
                if (!bunnyTopGO.ActiveInHierarchy) braGO.SetActive(true);
                Hide(slipGO);
                Show(bunnyShortGO);
                Hide(testDress2);
                break;
            case LevelTags.BunnyShoe: Show(bunnyShoe1GO); Hide(testShoe1GO, testShoe2GO); break;
            case LevelTags.NightDressShoe: Show(testShoe1GO, testShoe2GO); Hide(bunnyShoe1GO); break;
        }
    }

    /// <summary>Takes a garment off and resets its build-up, so the next piece starts it from nothing.</summary>
    private void Strip(GarmentSlot slot, int index)
    {
        var garment = Garment(slot.Objects, index);
        garment?.SetActive(false);
        Cloth(garment)?.SetMaterialBuildUp(slot.Material, 1f);
    }

    private void HidePair(int index)
    {
        // NothingWorn is a marker, not an index; without this check it would go on to the lookup,
        // which logs any index out of range.
        if (index == NothingWorn) return;
        Garment(slots.Shoe.Objects, index)?.SetActive(false);
        Garment(slots.Shoe.Objects, index + 1)?.SetActive(false);
    }

    private static void Wear(GameObject? garment, int materialIndex, float buildUp)
    {
        if (garment is null) return;
        garment.SetActive(true);
        var cloth = Cloth(garment);
        cloth?.SetMyMaterial(materialIndex);
        cloth?.SetMaterialBuildUp(materialIndex, buildUp);
    }

    /// <summary>
    /// Null passes through, so callers can chain a failed garment lookup straight into a material
    /// call.
    /// </summary>
    private static ClothItemController? Cloth(GameObject? garment) => garment?.GetComponent<ClothItemController>();

    // The level data promises valid indices; a damaged template logs and leaves the model as it is.
    private GameObject? Garment(GameObject[] garments, int index)
    {
        if (index >= 0 && index < garments.Length) return garments[index];
        World.Log.Log($"outfit: no garment {index} (the slot has {garments.Length})");
        return null;
    }

    private static void Show(params GameObject[] objects) { foreach (var o in objects) o.SetActive(true); }
    private static void Hide(params GameObject[] objects) { foreach (var o in objects) o.SetActive(false); }
}
