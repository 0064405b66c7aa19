using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The shop by keys and pad: the arrows or the d-pad move a marked choice through the back button,
/// the tabs, the open tab's items and the buy and random buttons, and the action key presses it,
/// as the controller's action handling presses a screen's obvious choice. Lives on the shop screen,
/// filled by its scene builder; while the first hairstyle is free, the choice starts on that offer.
/// </summary>
public sealed class ShopFocus : Component
{
    public GameController gc = null!;
    public ShopScreenView view = null!;
    public CustomButton back = null!;
    public CustomButton[] tabs = [];
    public CustomButton[] hairSlots = [], bagSlots = [];
    public int hairColumns, bagColumns, bagsOnFirstPage;
    public SpriteRenderer ring = null!;

    private readonly List<List<CustomButton>> rows = new();
    private CustomButton? focused;

    /// <summary>The marked choice, which the action key presses.</summary>
    public CustomButton? Focused => focused;

    protected override void OnEnable() => focused = null;

    protected override void Update()
    {
        BuildRows();
        if (focused is null || IndexOf(focused).Row < 0) focused = FirstChoice();
        if (Input.Step is { } step && focused is not null) Move(step);
        MarkFocused();
    }

    private void BuildRows()
    {
        rows.Clear();
        AddRow([back]);
        // The tabs stay shut while the first hairstyle is free, as they do for a finger.
        if (!gc.firstShopUpgradeFree) AddRow(tabs);
        bool bagsOpen = gc.currentlySelectedCategoryNumber == 1;
        var slots = bagsOpen ? PageSlots() : hairSlots;
        int columns = bagsOpen ? bagColumns : hairColumns;
        for (int i = 0; i < slots.Length; i += columns) AddRow(slots.Skip(i).Take(columns));
        AddRow([view.shopButton1GO.GetComponent<CustomButton>()!, view.shopButton2GO.GetComponent<CustomButton>()!]);
    }

    private CustomButton[] PageSlots() => gc.page1Active ? bagSlots[..bagsOnFirstPage] : bagSlots[bagsOnFirstPage..];

    private void AddRow(IEnumerable<CustomButton> buttons)
    {
        var row = buttons.Where(b => b.GameObject.ActiveInHierarchy).ToList();
        if (row.Count > 0) rows.Add(row);
    }

    private CustomButton? FirstChoice()
    {
        if (gc.firstShopUpgradeFree && view.shopButton2GO.ActiveInHierarchy) return view.shopButton2GO.GetComponent<CustomButton>();
        // Else the item worn or chosen on the open tab, or the first one there.
        var slots = gc.currentlySelectedCategoryNumber == 1 ? PageSlots() : hairSlots;
        var chosen = slots.FirstOrDefault(s => s.GameObject.GetComponent<Shop.ShopItemController>()?.myItemNumber == gc.currentlySelectedItemNumber && s.GameObject.ActiveInHierarchy);
        return chosen ?? rows.Skip(1).FirstOrDefault()?.FirstOrDefault() ?? rows.FirstOrDefault()?.FirstOrDefault();
    }

    private void Move(MenuStep step)
    {
        var (r, c) = IndexOf(focused!);
        var row = rows[r];
        switch (step)
        {
            case MenuStep.Left when c > 0: focused = row[c - 1]; break;
            case MenuStep.Right when c < row.Count - 1: focused = row[c + 1]; break;
            case MenuStep.Left or MenuStep.Right when IsBagRow(row): TurnPage(step, r); break;
            case MenuStep.Up when r > 0: focused = Nearest(rows[r - 1], focused!); break;
            case MenuStep.Down when r < rows.Count - 1: focused = Nearest(rows[r + 1], focused!); break;
        }
    }

    private bool IsBagRow(List<CustomButton> row) => gc.currentlySelectedCategoryNumber == 1 && bagSlots.Contains(row[0]);

    // Past the edge of a bag page lies the other page, as a swipe would turn it.
    private void TurnPage(MenuStep step, int row)
    {
        bool toSecond = step == MenuStep.Right && gc.page1Active, toFirst = step == MenuStep.Left && !gc.page1Active;
        if (!toSecond && !toFirst) return;
        if (toSecond) gc.mustSnapToPage2 = true;
        else gc.mustSnapToPage1 = true;
        gc.SnapBack();
        int firstItemRow = rows.FindIndex(IsBagRow);
        BuildRows();
        int bagRow = rows.FindIndex(IsBagRow) + (row - firstItemRow);
        if (bagRow >= 0 && bagRow < rows.Count && IsBagRow(rows[bagRow]))
            focused = toSecond ? rows[bagRow][0] : rows[bagRow][^1];
    }

    private static CustomButton Nearest(List<CustomButton> row, CustomButton from)
    {
        float x = from.Transform.Position.X;
        return row.MinBy(b => MathF.Abs(b.Transform.Position.X - x))!;
    }

    private (int Row, int Column) IndexOf(CustomButton button)
    {
        for (int r = 0; r < rows.Count; r++)
        {
            int c = rows[r].IndexOf(button);
            if (c >= 0) return (r, c);
        }
        return (-1, -1);
    }

    // The mark shows once keys or a pad are in use; the action key presses the marked button, and
    // only it, so no other button of the shop is its obvious choice.
    private void MarkFocused()
    {
        foreach (var row in rows)
            foreach (var b in row)
                b.isDefaultChoice = b == focused;
        back.isDefaultChoice = back == focused;
        FocusMark.Show(ring, focused, Input.LastDevice != InputDevice.Pointer);
    }
}
