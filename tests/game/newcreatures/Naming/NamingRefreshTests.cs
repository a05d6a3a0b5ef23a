/*
 * Checks what a refresh of the candidates costs, an advert or coins, and what it leaves on the
 * stage. With a saved name the machine opens on its refresh button, so even the first RunMachine
 * needs the advert double. With an empty record the first run is a free play and only the next
 * press is a refresh.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingRefreshTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;

    [Fact]
    public void A_watched_advert_at_tool_unlock_brings_three_new_names_none_of_the_old_nor_the_chosen_one()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        TestNetworkAds ads = TestNetworkAds.On(game);
        string[] first = game.RunMachine(ads).Cast<NamingName>().Select(n => n.ZephlingName).ToArray();

        string[] second = game.RunMachine(ads).Cast<NamingName>().Select(n => n.ZephlingName).ToArray();

        Assert.Equal(AdLocation.KEYWORD_TOOL_UNLOCK, ads.Shown.Last());
        Assert.Equal(3, second.Length);
        Assert.Empty(second.Intersect(first));
        Assert.DoesNotContain("Pip", first.Concat(second));
    }

    [Fact]
    public void An_advert_that_is_not_watched_keeps_the_candidates_and_the_refresh_button()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        TestNetworkAds ads = TestNetworkAds.On(game);
        NamingItem[] offered = game.RunMachine(ads);

        // Pressed by hand instead of through RunMachine, so that the advert can be answered as not
        // watched.
        game.Tap(Scene.bubbleMachine!.button!.GameObject);
        ads.Answer(false);
        game.StepSeconds(1f);

        Assert.Equal(offered, Scene.bubbleMachine.Items(NamingArea.Name));
        Assert.Equal(NamingSceneState.Selection, Scene.State);
        Assert.Equal(MachineButtonState.RefreshButton, Scene.bubbleMachine.button.state);
    }

    /// <summary>
    /// 25 coins less 10 leaves 15 and brings new candidates. 5 coins are too few, so both the purse
    /// and the candidates stay as they were.
    /// </summary>
    [Theory]
    [InlineData(25, 15, true)]
    [InlineData(5, 5, false)]
    public void Without_adverts_a_refresh_costs_ten_coins_and_is_refused_without_them(int coins, int left, bool refreshed)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        PlayerDataManager.NoAds = true;
        CoinsBar.AddCoins(coins);
        game.IntoNaming(KIND);
        Assert.True(CoinsBar.IsActive);
        // Costs nothing, since the expected totals allow for a single payment of ten, made by the
        // press below.
        NamingItem[] offered = game.RunMachine();
        Assert.Equal(3, offered.Length);

        game.Tap(Scene.bubbleMachine!.button!.GameObject);
        game.StepSeconds(1f);

        Assert.Equal(left, CoinsBar.GetCoinsCount());
        Assert.Equal(!refreshed, offered.SequenceEqual(Scene.bubbleMachine.Items(NamingArea.Name)));
        Assert.Null(Scene.bubbleMachine.button.adTag);
    }

    [Fact]
    public void A_refresh_right_after_a_choice_keeps_the_new_candidates_when_the_chosen_one_would_have_gone()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        TestNetworkAds ads = TestNetworkAds.On(game);
        NamingItem chosen = game.RunMachine(ads)[0];
        game.Tap(chosen.GameObject);

        NamingItem[] fresh = game.RunMachine(ads);
        // The chosen candidate's delayed removal falls due by now. It must take only that
        // candidate and leave the new ones in the same area.
        game.StepSeconds(NamingBubbleMachine.ITEM_DESTROY_DELAY);

        Assert.Equal(fresh, Scene.bubbleMachine!.Items(NamingArea.Name));
        Assert.DoesNotContain(chosen, fresh);
    }
}
