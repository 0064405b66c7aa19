using Glamstride.Engine.Core;
using Glamstride.Game.Audio;
using Glamstride.Game.Game;

namespace Glamstride.Game.Outfit;

// The wardrobe: counted pieces build their garment up, wrong ones take a piece away, a fan strips
// her to her underwear, and whole dresses swap in and out.
public sealed partial class ClothingController
{
    private const float BraThreshold = 0.5f;
    private const float SlipThreshold = 0.75f;
    private const float PieceRightPitchRise = 0.5f;

    public void SetNewCloth(string category, int clothIndex, int materialIndex)
    {
        var gc = GameController.gameCInstance!;
        switch (category)
        {
            case "Shirt":
                currentShirtPiecesCollected = CountedPiece(shirtGOs, currentShirtPiecesCollected, ref currentShirtIndex, gc.maxShirtPieces,
                    gc.activeShirtIndex, gc.activeShirtMaterialIndex, braGO, BraThreshold, clothIndex, materialIndex);
                break;
            case "Short":
                currentShortPiecesCollected = CountedPiece(shortGOs, currentShortPiecesCollected, ref currentShortIndex, gc.maxShortPieces,
                    gc.activeShortIndex, gc.activeShortMaterialIndex, slipGO, SlipThreshold, clothIndex, materialIndex);
                break;
            case "Shoe":
                ShoePiece(gc, clothIndex, materialIndex);
                break;
            case "Hoodie":
                if (currentHoodieIndex != NothingWorn) Garment(hoodieGOs, currentHoodieIndex)?.SetActive(false);
                if (Garment(hoodieGOs, clothIndex) is { } hoodie)
                {
                    hoodie.SetActive(true);
                    Cloth(hoodie)?.SetMyMaterial(materialIndex);
                }
                currentHoodieIndex = clothIndex;
                if (braGO.ActiveInHierarchy) braGO.SetActive(false);
                break;
        }
        PieceSound(gc, category, clothIndex, materialIndex);
        gc.CompareCollectedClothToRequirements(category, materialIndex, clothIndex);
    }

    /// <summary>A bright chime for a wanted piece, rising as its garment fills; a low one for a wrong piece.</summary>
    private void PieceSound(GameController gc, string category, int clothIndex, int materialIndex)
    {
        var (index, material, filled) = category switch
        {
            "Shirt" => (gc.activeShirtIndex, gc.activeShirtMaterialIndex, currentShirtPiecesCollected / gc.maxShirtPieces),
            "Short" => (gc.activeShortIndex, gc.activeShortMaterialIndex, currentShortPiecesCollected / gc.maxShortPieces),
            "Shoe" => (gc.activeShoeIndex, gc.activeShoeMaterialIndex, currentShoePiecesCollected / gc.maxShoePieces),
            _ => (gc.activeHoodieIndex, gc.activeHoodieMaterialIndex, 1f),
        };
        if (clothIndex == index && materialIndex == material)
            World.Audio.Play(GameSounds.PieceRight, pitch: 1f + PieceRightPitchRise * Math.Clamp(filled, 0f, 1f));
        else
            World.Audio.Play(GameSounds.PieceWrong);
    }

    /// <summary>A top or a bottom: returns the new counter; <paramref name="shown"/> becomes the piece's index.</summary>
    private float CountedPiece(GameObject[] garments, float counter, ref int shown, float needed, int requiredIndex, int requiredMaterial,
        GameObject underwear, float threshold, int clothIndex, int materialIndex)
    {
        bool matches = materialIndex == requiredMaterial && clothIndex == requiredIndex;
        if (!matches)
        {
            if (counter > 0f)
            {
                counter--;
                if (counter / needed < threshold && !underwear.ActiveInHierarchy) underwear.SetActive(true);
                Cloth(Garment(garments, clothIndex))?.SetMaterialBuildUp(requiredMaterial, 1f - counter / needed);
            }
            else
            {
                // Nothing collected yet: the wrong garment is shown whole, in its own material.
                if (shown != NothingWorn) Garment(garments, shown)?.SetActive(false);
                Wear(Garment(garments, clothIndex), materialIndex, 0f);
            }
        }
        else if (counter < needed)
        {
            counter++;
            if (shown != NothingWorn) Garment(garments, shown)?.SetActive(false);
            Wear(Garment(garments, clothIndex), materialIndex, 1f - counter / needed);
            if (counter / needed >= threshold && underwear.ActiveInHierarchy) underwear.SetActive(false);
        }
        shown = clothIndex;
        return counter;
    }

    private void ShoePiece(GameController gc, int clothIndex, int materialIndex)
    {
        float needed = gc.maxShoePieces;
        bool matches = materialIndex == gc.activeShoeMaterialIndex && clothIndex == gc.activeShoeIndex;
        if (!matches)
        {
            if (currentShoePiecesCollected > 0f)
            {
                currentShoePiecesCollected--;
                float value = 1f - currentShoePiecesCollected / needed;
                Cloth(Garment(shoeGOs, clothIndex))?.SetMaterialBuildUp(gc.activeShoeMaterialIndex, value);
                Cloth(Garment(shoeGOs, clothIndex + 1))?.SetMaterialBuildUp(gc.activeShoeMaterialIndex, value);
            }
            else
            {
                HidePair(currentShoeIndex);
                Wear(Garment(shoeGOs, clothIndex), materialIndex, 0f);
                Wear(Garment(shoeGOs, clothIndex + 1), materialIndex, 0f);
            }
        }
        else if (currentShoePiecesCollected < needed)
        {
            currentShoePiecesCollected++;
            HidePair(currentShoeIndex);
            float value = 1f - currentShoePiecesCollected / needed;
            Wear(Garment(shoeGOs, clothIndex), materialIndex, value);
            Wear(Garment(shoeGOs, clothIndex + 1), materialIndex, value);
        }
        currentShoeIndex = clothIndex;
    }

    public void LoseCloths()
    {
        var gc = GameController.gameCInstance!;
        testSkirtGO.SetActive(false);
        testShoe1GO.SetActive(false);
        testShoe2GO.SetActive(false);
        if (currentShoeIndex != NothingWorn)
        {
            foreach (var shoe in new[] { Garment(shoeGOs, currentShoeIndex), Garment(shoeGOs, currentShoeIndex + 1) })
            {
                shoe?.SetActive(false);
                Cloth(shoe)?.SetMaterialBuildUp(gc.activeShoeMaterialIndex, 1f);
            }
            currentShoeIndex = NothingWorn;
            currentShoePiecesCollected = 0f;
        }
        if (currentHoodieIndex != NothingWorn)
        {
            Garment(hoodieGOs, currentHoodieIndex)?.SetActive(false);
            currentHoodieIndex = NothingWorn;
        }
        if (currentShirtIndex != NothingWorn)
        {
            Strip(shirtGOs, currentShirtIndex, gc.activeShirtMaterialIndex);
            currentShirtIndex = NothingWorn;
            currentShirtPiecesCollected = 0f;
        }
        if (currentShortIndex != NothingWorn)
        {
            Strip(shortGOs, currentShortIndex, gc.activeShortMaterialIndex);
            currentShortIndex = NothingWorn;
            currentShortPiecesCollected = 0f;
        }
        braGO.SetActive(true);
        slipGO.SetActive(true);
        gc.LoseAllCloths();
    }

    /// <summary>The whole dresses and bunny pieces: they swap on the model and count for nothing.</summary>
    private void SwapWholeDress(string tag)
    {
        switch (tag)
        {
            case "Dress1": Show(testDress1); Hide(testDress2, braGO, slipGO); break;
            case "Dress2": Show(testDress2); Hide(testDress1, braGO, slipGO); break;
            case "NightDress": Show(testDress2); Hide(bunnyShortGO, bunnyTopGO, braGO, slipGO); break;
            case "BunnyTop":
                if (!bunnyShortGO.ActiveInHierarchy) slipGO.SetActive(true);
                Hide(braGO);
                Show(bunnyTopGO);
                Hide(testDress2);
                break;
            case "BunnyShort":
                if (!bunnyTopGO.ActiveInHierarchy) braGO.SetActive(true);
                Hide(slipGO);
                Show(bunnyShortGO);
                Hide(testDress2);
                break;
            case "BunnyShoe": Show(bunnyShoe1GO); Hide(testShoe1GO, testShoe2GO); break;
            case "NightDressShoe": Show(testShoe1GO, testShoe2GO); Hide(bunnyShoe1GO); break;
        }
    }

    private void Strip(GameObject[] garments, int index, int requiredMaterial)
    {
        var garment = Garment(garments, index);
        garment?.SetActive(false);
        Cloth(garment)?.SetMaterialBuildUp(requiredMaterial, 1f);
    }

    private void HidePair(int index)
    {
        if (index == NothingWorn) return;
        Garment(shoeGOs, index)?.SetActive(false);
        Garment(shoeGOs, index + 1)?.SetActive(false);
    }

    private static void Wear(GameObject? garment, int materialIndex, float buildUp)
    {
        if (garment is null) return;
        garment.SetActive(true);
        var cloth = Cloth(garment);
        cloth?.SetMyMaterial(materialIndex);
        cloth?.SetMaterialBuildUp(materialIndex, buildUp);
    }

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
