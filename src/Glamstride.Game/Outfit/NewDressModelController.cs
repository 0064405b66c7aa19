using Glamstride.Engine.Core;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The model on the dress-unlock screen that shows the offered bag; the game controller dresses
/// it through <see cref="newDressModelCInstance"/> when the screen opens.
/// </summary>
public sealed class NewDressModelController : Component
{
    public static NewDressModelController? newDressModelCInstance;

    public GameObject[] myShirtGOs = [], myShortGOs = [], myShoeGOs = [], mySpecialBagGOs = [];

    /// <summary>When set, a hidden copy of each bag is hung from <see cref="bagHolderTR"/> at creation and becomes <see cref="mySpecialBagGOs"/>.</summary>
    public Prefab[] specialBagTemplates = [];
    public Transform? bagHolderTR;

    protected override void Awake()
    {
        newDressModelCInstance = this;
        ClearOnUnload(() => { if (newDressModelCInstance == this) newDressModelCInstance = null; });
        if (bagHolderTR is null || specialBagTemplates.Length == 0) return;
        mySpecialBagGOs = new GameObject[specialBagTemplates.Length];
        for (int i = 0; i < specialBagTemplates.Length; i++)
        {
            var bag = World.Spawn(specialBagTemplates[i], bagHolderTR);
            SetLayer(bag.Transform, GameObject.Layer);
            bag.SetActive(false);
            mySpecialBagGOs[i] = bag;
        }
    }

    // The copies are drawn by whichever camera draws the model.
    private static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    /// <summary>Shows bag <paramref name="number"/> alone; an index the model has no bag for shows none.</summary>
    public void SetNewBag(int number)
    {
        foreach (var bag in mySpecialBagGOs) bag.SetActive(false);
        if (number >= 0 && number < mySpecialBagGOs.Length) mySpecialBagGOs[number].SetActive(true);
    }

    /// <summary>Shows top and bottom <paramref name="number"/> and the shoe pair that starts at <paramref name="shoeNumber"/>.</summary>
    public void SetNewDress(int number, int shoeNumber)
    {
        myShirtGOs[number].SetActive(true);
        myShortGOs[number].SetActive(true);
        myShoeGOs[shoeNumber].SetActive(true);
        myShoeGOs[shoeNumber + 1].SetActive(true);
    }
}
