/*
 * Opens a room on a chosen saved balance and pending amount, then compares the bar's text, the
 * saved coins, the amount not yet added and the logged warnings. One test feeds in damaged amounts
 * at opening. The other two start three coins below int.MaxValue and push past it, once with
 * direct credits and once with flying coins.
 */
using System.Linq;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>No saved balance or pending amount, however damaged, shows or saves a negative or wrapped number of coins.</summary>
public sealed class CoinBalanceRepairTests
{
    /// <summary>
    /// In the second row 2147483647 + 10 does not fit an int, so the balance stays at the largest
    /// value. In the third, the negative pending amount is dropped whole: 40 stays 40 and does not
    /// become 15.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, "0", 0, 1)]
    [InlineData(int.MaxValue, 10, "2147483647", int.MaxValue, 1)]
    [InlineData(40, -25, "40", 40, 1)]
    public void A_damaged_balance_opens_as_a_whole_amount_that_is_never_negative_or_wrapped(int coins, int pending, string shown, int saved, int warnings)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = coins, NotAdded = pending });

        Assert.Equal(shown, RoomFixture.Shown);
        Assert.Equal((saved, 0), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
        Assert.Equal(warnings, game.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"Coins")));
    }

    [Fact]
    public void Coins_earned_on_the_largest_balance_stay_at_the_largest()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = int.MaxValue - 3 });

        CoinsBar.AddCoins(10);
        CoinsBar.AddNotSavedCoins(int.MaxValue);
        CoinsBar.AddNotSavedCoins(5);

        Assert.Equal((int.MaxValue, int.MaxValue), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
        Assert.Equal("2147483647", RoomFixture.Shown);
    }

    [Fact]
    public void Coins_flying_onto_the_largest_balance_drop_with_a_warning_that_counts_them()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = int.MaxValue - 3 });

        CoinsBar.AddCoins(10, System.Numerics.Vector3.Zero);
        game.StepSeconds(3f);

        Assert.Equal((int.MaxValue, 0), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
        // Of the 10 coins only 3 fit below int.MaxValue, so the warning has to name the other 7.
        Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("7 arriving coins"));
    }
}
