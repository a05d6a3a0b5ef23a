/*
 * Checks where the wide slot lands in the creature grid and how tall the content becomes. Each
 * case shows a different number of buttons, asks the tab to place the slot, lets the layout run,
 * and compares edges computed from the rects. The last test removes the slot and expects the grid
 * to size itself by its rows again.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class WideSlotLayoutTests
{
    // 38 buttons, hidden ones first -> the last shown button's column, whether the three-cell slot fits beside it in
    // its row of five (else it starts the next row, centred), and what it adds to the grid
    public static TheoryData<int, int, bool, string> Layouts => new()
    {
        { 2, 0, true, "slot" },
        { 1, 1, true, "slot" },
        { 0, 2, false, "slot" },
        { 3, 4, false, "slot" },
        { 4, 3, false, "button" },
        { 6, 1, true, "none" },
        { 5, 2, false, "none" },
        { 9, 3, false, "none" },
    };

    /// <summary>
    /// With 38 buttons and 2 hidden, 36 are shown and the last sits at 35 % 5 = column 0, leaving
    /// four cells for the slot. With none hidden it sits at 37 % 5 = column 2, where two free cells
    /// are too few.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_wide_slot_fills_the_cells_after_the_last_button_or_starts_the_next_row_centred(int hidden, int column, bool beside, string adds)
    {
        using SceneHarness game = ShopVisit.Room(0);
        game.OpenShop();
        UnicornShopTab tab = ShopVisit.Tab;
        RectTransform slot = tab.iapButtonRect!;
        Assert.True(slot.GameObject.ActiveSelf, "the free gift fills the slot");
        // This height is the base of the final height check, so it must come from the full grid:
        // 38 buttons in rows of five make eight rows.
        Assert.True(tab.contentHeight > 7 * tab.gridLayout!.CellSize.Y, "the grid was measured with all its rows");
        // Hiding from the front keeps the last list entry visible, so it is the last shown button
        // in every case.
        for (int i = 0; i < tab.shopButtons.Count; i++) tab.shopButtons[i].GameObject.SetActive(i >= hidden);
        tab.UpdateShopButtonPosition();
        // With the slot shown the tab sets the height itself; automatic fitting would count the
        // button rows alone.
        Assert.False(tab.gridLayout!.FitContent);
        game.StepFrames(2);

        RectTransform last = tab.shopButtons[^1].Rect();
        Vector2 spacing = tab.gridLayout.Spacing;
        (float left, float top, float right, float bottom) = Edges(slot);
        (float lastLeft, float lastTop, float lastRight, float lastBottom) = Edges(last);
        // The first shown button is in column 0, so the distance between left edges divided by
        // cell width plus spacing gives the column. Rounding absorbs float error.
        Assert.Equal(column, (int)MathF.Round((lastLeft - Edges(tab.shopButtons[hidden].Rect()).Left) / (tab.gridLayout.CellSize.X + spacing.X)));
        if (beside)
        {
            Assert.Equal(lastRight + spacing.X, left, 2);
            Assert.Equal(lastTop, top, 2);
        }
        else
        {
            Assert.Equal(tab.content!.Width / 2f, (left + right) / 2f, 2);
            Assert.Equal(lastBottom - spacing.Y, top, 2);
        }
        Assert.InRange(left, 0f, tab.content!.Width);
        Assert.InRange(right, 0f, tab.content.Width);
        foreach (UnicornShopButton button in tab.shopButtons.Where(b => b.GameObject.ActiveSelf))
        {
            (float bl, float bt, float br, float bb) = Edges(button.Rect());
            // Two rects overlap when they cross on both axes. The comparisons are strict, so edges
            // that merely touch are allowed.
            Assert.False(bl < right && left < br && bb < top && bottom < bt, $"the slot overlaps {button.GameObject.Name}");
        }
        // The slot may need a row of its own height, a row of button height, or no room beyond the
        // measured grid.
        float extra = adds switch { "slot" => slot.Height, "button" => last.Height, _ => 0f };
        Assert.Equal(tab.contentHeight + extra, tab.content.Height, 2);
    }

    // Both the cells and the slot hang from the grid's top left corner; y grows upwards.
    private static (float Left, float Top, float Right, float Bottom) Edges(RectTransform rect)
    {
        Vector2 at = rect.AnchoredPosition, size = rect.Size, pivot = rect.Pivot;
        // The pivot is the fraction of the size lying left of and below the anchored position. At
        // (100, -50) with size (200, 100) and pivot (0.5, 0.5), left is 0, bottom -100, right 200
        // and top 0.
        float left = at.X - pivot.X * size.X, bottom = at.Y - pivot.Y * size.Y;
        return (left, bottom + size.Y, left + size.X, bottom);
    }

    [Fact]
    public void Without_the_wide_slot_the_grid_follows_its_rows()
    {
        using SceneHarness game = ShopVisit.Room(0);
        game.OpenShop();
        UnicornShopTab tab = ShopVisit.Tab;
        tab.iapButtonRect!.GameObject.SetActive(false);
        tab.UpdateShopButtonPosition();
        game.StepFrames(2);
        float full = tab.content!.Height;
        // Removing a full row's worth of buttons shortens the grid by exactly one row, however
        // full the last row is: one cell height plus one spacing.
        for (int i = 0; i < UnicornShopTab.BUTTONS_IN_A_ROW; i++) tab.shopButtons[i].GameObject.SetActive(false);
        Assert.Equal(UnicornTypes.PegasieBee, tab.shopButtons[^1].UnicornData!.unicornType);
        tab.UpdateShopButtonPosition();
        game.StepFrames(2);

        Assert.True(tab.gridLayout!.FitContent);
        Assert.Equal(full - tab.gridLayout.CellSize.Y - tab.gridLayout.Spacing.Y, tab.content.Height, 1);
    }
}
