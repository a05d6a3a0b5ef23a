/*
 * Checks how the console window builds, shows and lays out its tabs, and what the versions and ads
 * pages take from outside calls. Each tab is a page named "Tab-" plus its name, paired with a
 * navigation button named "Button-" plus the same name, and the window keeps both in lists of
 * matching order. Adding or removing a tab recomputes the rows, the columns and the cell size for
 * the screen's orientation. The tests go through the static DebugConsole calls or tap the buttons,
 * then read the window's lists and rectangles.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The window's tabs: the default eight, added and removed ones, the show/hide button and the layout in both orientations.</summary>
public sealed class DebugConsoleTabTests
{
    /// <summary>
    /// The order counts: the tests compare this list with the window's tabs as a sequence.
    /// </summary>
    private static readonly string[] DEFAULT_TABS =
        { "Ads", "Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests", "Saved Data" };

    [Fact]
    public void The_show_hide_button_reveals_the_eight_tab_buttons_in_order_and_a_tab_button_opens_only_its_page()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        Lumbrix.Utils.Debug.Console.Console window = rig.Window;
        // After the eight defaults, the tab the packaged configuration's own ad service adds.
        string[] tabs = [.. DEFAULT_TABS, Lumbrix.LumboAdsWrapper.TAB_NAME];
        Assert.Equal(tabs.Select(t => "Tab-" + t), window.custom_tabs.Select(t => t.Name));
        Assert.Equal(tabs.Select(t => "Button-" + t), window.custom_tabs_buttons.Select(b => b.Name));
        // Unlocking shows the window with its menu folded: neither the buttons nor any page is
        // active until the show/hide button is tapped.
        Assert.All(window.custom_tabs_buttons, b => Assert.False(b.ActiveSelf));
        Assert.All(window.custom_tabs, t => Assert.False(t.ActiveSelf));

        rig.Game.Tap(window.Transform.Find("ShowHideButton")!.GameObject);
        Assert.All(window.custom_tabs_buttons, b => Assert.True(b.ActiveInHierarchy));
        Assert.Equal(tabs, window.custom_tabs_buttons.Select(b => b.GetComponentInChildren<Label>()!.Text));
        // The horizontal positions must already be sorted, which holds only when the buttons stand
        // in a single row. In rows of four the fifth would jump back to the left.
        float[] lefts = window.custom_tabs_buttons.Select(b => SceneHarness.ScreenPointOf(b).X).ToArray();
        Assert.Equal(lefts.Order(), lefts);

        rig.OpenTab("Logs");
        Assert.Equal(new[] { "Tab-Logs" }, window.custom_tabs.Where(t => t.ActiveSelf).Select(t => t.Name));
        // Opening a second page without closing the first shows that the switch itself hides the
        // previous one.
        rig.OpenTab("Stats");
        Assert.Equal(new[] { "Tab-Stats" }, window.custom_tabs.Where(t => t.ActiveSelf).Select(t => t.Name));

        // The second tap must hide the open page along with the buttons.
        rig.Game.Tap(window.Transform.Find("ShowHideButton")!.GameObject);
        Assert.All(window.custom_tabs_buttons.Concat(window.custom_tabs), o => Assert.False(o.ActiveSelf));
    }

    /// <summary>
    /// Portrait fixes four columns, so nine tabs need three rows, the last holding one button.
    /// Landscape puts all nine in one row.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, 3, 4)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 3, 4)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1, 9)]
    [InlineData(ScreenOrientation.LandscapeRight, 1, 9)]
    public void Nine_tabs_lay_out_in_rows_of_four_in_portrait_and_one_row_in_landscape(ScreenOrientation orientation, int rows, int columns)
    {
        using var rig = new ConsoleGame();
        // Set before the tab is added, because AddTab lays out the menu for the orientation it
        // finds.
        Screen.Orientation = orientation;
        GameObject page = DebugConsole.AddTab("Custom", ConsoleTemplates.EmptyPage)!;
        Lumbrix.Utils.Debug.Console.Console window = rig.Window;

        Assert.Equal("Tab-Custom", page.Name);
        Assert.Equal("Button-Custom", window.custom_tabs_buttons.Last().Name);
        Assert.Equal((rows, columns), (window.rows, window.columns));
        GridLayoutGroup grid = window.navigation_menu_layout!;
        Assert.Equal(columns, grid.Columns);
        // The width left for one row of buttons: the canvas less both side margins, the right
        // margin and the gaps. The gaps are shared out over the rows, so three rows take off 9 / 3
        // = 3 of them and one row takes off 9.
        float width = window.parent_canvas!.Size.X - 2f * ConsoleLook.MENU_SIDE - window.RightMargin() - ConsoleLook.BUTTON_GAP * 9 / rows;
        Assert.Equal(width / columns, grid.CellSize.X, 3);
        Assert.Equal(ConsoleLook.BUTTON_HEIGHT, grid.CellSize.Y);
        // Pages start below the menu, so each further row pushes them down by 48.6: one row gives
        // 96, three rows give 96 + 97.2 = 193.2.
        float top = 96f + 48.6f * (rows - 1);
        Assert.All(window.custom_tabs, t =>
        {
            RectTransform rect = t.GetComponent<RectTransform>()!;
            Assert.Equal(-top, rect.OffsetMax.Y, 3);
            Assert.Equal(-window.RightMargin(), rect.OffsetMax.X, 3);
            Assert.Equal(new Vector2(0f, ConsoleLook.COMMAND_LINE_HEIGHT), rect.OffsetMin);
        });
        // The logs scroll sideways only when the menu has several rows, which here means portrait.
        Assert.Equal(rows > 1, window.content_logs!.scrollRect!.Horizontal);

        DebugConsole.RemoveTab("Custom");
        // Eight tabs fill two rows of four, or one row of eight. The new layout is checked right
        // after the call, before any frame, while the tabs and the menu's children are counted one
        // frame later.
        Assert.Equal(orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown ? (2, 4) : (1, 8), (window.rows, window.columns));
        rig.Game.StepFrames(1);
        Assert.Equal(8, window.custom_tabs.Count);
        Assert.Equal(8, window.navigation_menu!.Transform.ChildCount);
    }

    [Fact]
    public void Removing_a_tab_that_does_not_exist_changes_nothing()
    {
        using var rig = new ConsoleGame();
        Lumbrix.Utils.Debug.Console.Console window = rig.Window;
        Vector2 cell = window.navigation_menu_layout!.CellSize;
        DebugConsole.RemoveTab("Nothing");
        Assert.Equal(8, window.custom_tabs.Count);
        // The cell size depends on the number of columns, so an unchanged size shows that the menu
        // was not laid out for fewer tabs.
        Assert.Equal(cell, window.navigation_menu_layout.CellSize);
    }

    [Fact]
    public void The_versions_tab_gets_one_block_per_list_and_the_ads_tab_the_last_completed_ad()
    {
        using var rig = new ConsoleGame();
        // The blocks already on the page are kept as a baseline, so the check holds whatever they
        // contain.
        string[] providers = ConsoleGame.Lines(rig.Window.content_versions!);
        DebugConsole.AddSDKVersion(new[]
        {
            new PackageVersion("Lumbrix Base Package", "1.3.139", new System.DateTime(2022, 12, 9)),
            new PackageVersion("An SDK", "4.0.1"),
        });
        // A null list must be accepted and add no block, not even an empty one.
        DebugConsole.AddSDKVersion(null);
        // The whole list makes one block with a line per package. A package without a date still
        // gets the space that would come before it, hence the blank at the end of the second line.
        Assert.Equal(providers.Append("Lumbrix Base Package: 1.3.139 December 09, 2022\nAn SDK: 4.0.1 \n"), ConsoleGame.Lines(rig.Window.content_versions!));

        rig.Console.UpdateLastAdInfo("Test network", "rewarded", true);
        Label lastAd = rig.Window.content_ads!.last_ad_info!;
        Assert.Equal("Last completed ad info:\nAd network: Test network\nAd type: rewarded\nReward given: True\n", lastAd.Text);
        // The label must sit directly under the ads page and not inside one of its containers.
        Assert.True(lastAd.Transform.Parent!.GameObject == rig.Window.content_ads.GameObject);
    }
}
