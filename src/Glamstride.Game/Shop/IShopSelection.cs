namespace Glamstride.Game.Shop;

/// <summary>
/// What the shop's pages and their slots ask of the game controller: the slot selected and its
/// tab (0 hairstyles, 1 bags), and putting the selected item on her. The scene builder hands it in.
/// </summary>
public interface IShopSelection
{
    int SelectedItem { get; set; }
    int SelectedCategory { get; set; }
    void SetNewHairstyle();
    void SetNewBag();
}
