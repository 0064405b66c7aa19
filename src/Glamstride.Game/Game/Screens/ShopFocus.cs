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

    private readonly List<List<CustomButton>> rowPool = new();
    private int rowCount;
    private CustomButton[] topRow = [], buyRow = [];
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

    // Rebuilt every frame from lists kept between frames: a tab or a page may change under it.
    private void BuildRows()
    {
        if (topRow.Length == 0)
        {
            topRow = [back];
            buyRow = [view.shopButton1GO.GetComponent<CustomButton>()!, view.shopButton2GO.GetComponent<CustomButton>()!];
        }
        rowCount = 0;
        AddRow(topRow, 0, 1);
        // The tabs stay shut while the first hairstyle is free, as they do for a finger.
        if (!gc.firstShopUpgradeFree) AddRow(tabs, 0, tabs.Length);
        bool bagsOpen = gc.currentlySelectedCategoryNumber == 1;
        var slots = bagsOpen ? bagSlots : hairSlots;
        int columns = bagsOpen ? bagColumns : hairColumns;
        int first = bagsOpen && !gc.page1Active ? bagsOnFirstPage : 0;
        int end = bagsOpen && gc.page1Active ? bagsOnFirstPage : slots.Length;
        for (int i = first; i < end; i += columns) AddRow(slots, i, Math.Min(columns, end - i));
        AddRow(buyRow, 0, buyRow.Length);
    }

    private bool IsSlot(CustomButton b) => Array.IndexOf(hairSlots, b) >= 0 || Array.IndexOf(bagSlots, b) >= 0;

    private void AddRow(CustomButton[] buttons, int from, int count)
    {
        if (rowCount == rowPool.Count) rowPool.Add(new List<CustomButton>());
        var row = rowPool[rowCount];
        row.Clear();
        for (int i = from; i < from + count; i++)
            if (buttons[i].GameObject.ActiveInHierarchy) row.Add(buttons[i]);
        if (row.Count > 0) rowCount++;
    }

    private CustomButton? FirstChoice()
    {
        if (gc.firstShopUpgradeFree && view.shopButton2GO.ActiveInHierarchy) return view.shopButton2GO.GetComponent<CustomButton>();
        // Else the item worn or chosen on the open tab, or the first one there.
        for (int r = 0; r < rowCount; r++)
            foreach (var b in rowPool[r])
                if (IsSlot(b) && b.GameObject.GetComponent<Shop.ShopItemController>()?.myItemNumber == gc.currentlySelectedItemNumber) return b;
        return rowCount > 1 ? rowPool[1][0] : rowCount > 0 ? rowPool[0][0] : null;
    }

    private void Move(MenuStep step)
    {
        var (r, c) = IndexOf(focused!);
        var row = rowPool[r];
        switch (step)
        {
            case MenuStep.Left when c > 0: focused = row[c - 1]; break;
            case MenuStep.Right when c < row.Count - 1: focused = row[c + 1]; break;
            case MenuStep.Left or MenuStep.Right when IsBagRow(row): TurnPage(step, r); break;
            case MenuStep.Up when r > 0: focused = Nearest(rowPool[r - 1], focused!); break;
            case MenuStep.Down when r < rowCount - 1: focused = Nearest(rowPool[r + 1], focused!); break;
        }
    }

    private bool IsBagRow(List<CustomButton> row) => gc.currentlySelectedCategoryNumber == 1 && Array.IndexOf(bagSlots, row[0]) >= 0;

    private int FirstBagRow()
    {
        for (int r = 0; r < rowCount; r++)
            if (IsBagRow(rowPool[r])) return r;
        return -1;
    }

    // Past the edge of a bag page lies the other page, as a swipe would turn it.
    private void TurnPage(MenuStep step, int row)
    {
        bool toSecond = step == MenuStep.Right && gc.page1Active, toFirst = step == MenuStep.Left && !gc.page1Active;
        if (!toSecond && !toFirst) return;
        if (toSecond) gc.mustSnapToPage2 = true;
        else gc.mustSnapToPage1 = true;
        gc.SnapBack();
        int firstItemRow = FirstBagRow();
        BuildRows();
        int bagRow = FirstBagRow() + (row - firstItemRow);
        if (bagRow >= 0 && bagRow < rowCount && IsBagRow(rowPool[bagRow]))
            focused = toSecond ? rowPool[bagRow][0] : rowPool[bagRow][^1];
    }

    private static CustomButton Nearest(List<CustomButton> row, CustomButton from)
    {
        float x = from.Transform.Position.X;
        var nearest = row[0];
        foreach (var b in row)
            if (MathF.Abs(b.Transform.Position.X - x) < MathF.Abs(nearest.Transform.Position.X - x)) nearest = b;
        return nearest;
    }

    private (int Row, int Column) IndexOf(CustomButton button)
    {
        for (int r = 0; r < rowCount; r++)
        {
            int c = rowPool[r].IndexOf(button);
            if (c >= 0) return (r, c);
        }
        return (-1, -1);
    }

    // The mark shows once keys or a pad are in use; the action key presses the marked button, and
    // only it, so no other button of the shop is its obvious choice.
    private void MarkFocused()
    {
        for (int r = 0; r < rowCount; r++)
            foreach (var b in rowPool[r])
                b.isDefaultChoice = b == focused;
        back.isDefaultChoice = back == focused;
        FocusMark.Show(ring, focused, Input.LastDevice != InputDevice.Pointer);
    }
}
