using System.Numerics;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class WideSlotLayoutTests
{
    // 38 buttons, hidden ones first -> the slot beside the last button (else on a new row, centred), and what it adds to the grid
    public static TheoryData<int, bool, string> Layouts => new()
    {
        { 0, true, "slot" },
        { 1, true, "slot" },
        { 3, false, "slot" },
        { 4, false, "button" },
        { 5, true, "none" },
        { 9, false, "none" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_wide_slot_sits_beside_the_last_button_or_centred_below_it(int hidden, bool beside, string adds)
    {
        using SceneHarness game = ShopVisit.Room(0);
        game.OpenShop();
        UnicornShopTab tab = ShopVisit.Tab;
        RectTransform slot = tab.iapButtonRect!;
        Assert.True(tab.contentHeight > 7 * tab.gridLayout!.CellSize.Y, "the grid was measured with all its rows");
        slot.GameObject.SetActive(true);
        for (int i = 0; i < tab.shopButtons.Count; i++) tab.shopButtons[i].GameObject.SetActive(i >= hidden);
        tab.UpdateShopButtonPosition();
        Assert.False(tab.gridLayout!.FitContent);
        game.StepFrames(2);

        RectTransform last = tab.shopButtons[^1].Rect();
        Vector2 expected = beside
            ? new Vector2(last.AnchoredPosition.X + slot.Width - tab.gridLayout.Spacing.X, last.AnchoredPosition.Y + UnicornShopTab.SLOT_BESIDE_RAISE)
            : new Vector2(tab.content!.Width / 2f, last.AnchoredPosition.Y - last.Height);
        float extra = adds switch { "slot" => slot.Height, "button" => last.Height, _ => 0f };
        Assert.Equal(expected, slot.AnchoredPosition);
        Assert.Equal(tab.contentHeight + extra, tab.content!.Height, 2);
    }

    [Fact]
    public void Without_the_wide_slot_the_grid_follows_its_rows()
    {
        using SceneHarness game = ShopVisit.Room(0);
        game.OpenShop();
        UnicornShopTab tab = ShopVisit.Tab;
        float full = tab.content!.Height;
        for (int i = 0; i < UnicornShopTab.BUTTONS_IN_A_ROW; i++) tab.shopButtons[i].GameObject.SetActive(false);
        Assert.Equal(UnicornTypes.PegasieBee, tab.shopButtons[^1].UnicornData!.unicornType);
        tab.UpdateShopButtonPosition();
        game.StepFrames(2);

        Assert.True(tab.gridLayout!.FitContent);
        Assert.Equal(full - tab.gridLayout.CellSize.Y - tab.gridLayout.Spacing.Y, tab.content.Height, 1);
    }
}
