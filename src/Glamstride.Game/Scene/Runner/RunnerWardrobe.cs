using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The counted wardrobe on the runner: seven tops, seven bottoms, six pairs of shoes and seven
/// hoodies, each a hidden garment node with its materials. All models of one slot share that
/// slot's six materials, so a build-up written for the required material shows on whichever
/// model of the slot is worn.
/// </summary>
internal static class RunnerWardrobe
{
    public const int TopModels = 7, BottomModels = 7, ShoePairs = 6, HoodieModels = 7;

    public static void Build(RunnerRigParts p, RunnerBones bones)
    {
        // Counted garments build up from nothing as matching pieces arrive.
        var tops = SlotMaterials("Top", startCutoff: 1f);
        var bottoms = SlotMaterials("Bottom", startCutoff: 1f);
        var shoes = SlotMaterials("Shoe", startCutoff: 1f);
        // A hoodie is put on whole and never built up, so its materials start fully shown.
        var hoodies = SlotMaterials("Hoodie", startCutoff: 0f);

        p.Shirts = new GameObject[TopModels];
        for (int i = 0; i < TopModels; i++)
            p.Shirts[i] = RunnerTops.Top(i, Garment(bones.Torso, $"Shirt{i}", tops), bones, tops[0]);
        p.Shorts = new GameObject[BottomModels];
        for (int i = 0; i < BottomModels; i++)
            p.Shorts[i] = RunnerBottoms.Bottom(i, Garment(bones.Hips, $"Short{i}", bottoms), bones, bottoms[0]);
        p.Shoes = new GameObject[ShoePairs * 2];
        for (int pair = 0; pair < ShoePairs; pair++)
            for (int side = 0; side < 2; side++)
            {
                int i = pair * 2 + side;
                p.Shoes[i] = RunnerShoes.Shoe(pair, side, Garment(bones.Foot[side], $"Shoe{i}", shoes), bones, shoes[0]);
            }
        p.Hoodies = new GameObject[HoodieModels];
        for (int i = 0; i < HoodieModels; i++)
            p.Hoodies[i] = RunnerTops.Hoodie(i, Garment(bones.Torso, $"Hoodie{i}", hoodies), bones, hoodies[0]);
    }

    public static Material[] SlotMaterials(string slot, float startCutoff)
    {
        var mats = new Material[WardrobePalette.Count];
        for (int i = 0; i < mats.Length; i++)
        {
            mats[i] = WardrobePalette.Create(i, $"{slot}{WardrobePalette.Of(i).Name}");
            mats[i].SetFloat(Material.Cutoff, startCutoff);
        }
        return mats;
    }

    private static GameObject Garment(Transform bone, string name, Material[] materials)
    {
        var go = RigShapes.Node(bone, name, Vector3.Zero);
        go.AddComponent<ClothItemController>().myMaterials = materials;
        go.SetActive(false);
        return go;
    }
}
