/*
 * Sets up the main room for the shelf tests and turns the shelf's state into values that are easy
 * to compare. Open writes the saved trophies and claims before the room opens, since the shelf
 * takes its state from them; the other members read the controller, the saved data or the balance
 * afterwards.
 */
using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

/// <summary>The main room opened with trophies won and shelf rewards claimed, and what a player sees of the shelf.</summary>
public static class TrophyShelfRoom
{
    /// <summary>Long enough for three reward sequences one after another.</summary>
    public const float ALL_SEQUENCES = 30f;

    /// <summary>
    /// Here claimed counts rewards, not trophies. The before callback runs after the other saved
    /// values are set and can override them, and passing a game reuses that harness.
    /// </summary>
    public static SceneHarness Open(int trophies, int claimed = 0, bool newTrophy = false, bool tallEmoGrown = true,
        UnicornTypes[]? alsoGrown = null, Action<SceneHarness>? before = null, SceneHarness? game = null)
    {
        // The shelf stays hidden until TallEmo is grown, so it is included unless a test asks
        // otherwise.
        UnicornTypes[] grown = (tallEmoGrown ? new[] { UnicornTypes.TallEmo } : Array.Empty<UnicornTypes>()).Concat(alsoGrown ?? Array.Empty<UnicornTypes>()).ToArray();
        var options = new RoomOptions
        {
            Coins = START_COINS,
            Grown = grown,
            BeforeOpening = g =>
            {
                PlayerDataManager.TrophyLevel = trophies;
                SavedData.SetInt(BasketBallRewardsController.REWARDS_CLAIMED_KEY, claimed);
                if (newTrophy) SavedData.SetInt(BasketballGameController.SCROLL_TO_TROPHY_FLAG, 1);
                before?.Invoke(g);
            },
        };
        return game is null ? RoomFixture.Open(options) : RoomFixture.Open(game, options);
    }

    public static BasketBallRewardsController Controller => BasketBallRewardsController.Instance!;

    public static BasketBallTrophyShelf Shelf => Controller.shelf!;

    public static int Claimed => SavedData.GetInt(BasketBallRewardsController.REWARDS_CLAIMED_KEY, 0);

    /// <summary>Coins the room's coins brought to the balance once they have all collected themselves.</summary>
    public static int Paid(SceneHarness game)
    {
        game.StepUntil(() => !GameObject.FindObjectsOfType<WorldCoin>().Any(), 60 * 20, "the room's coins collect themselves");
        game.StepSeconds(3f);
        // Coins not yet added to the saved balance are counted too, with a negative amount taken
        // as 0. A saved 120 with none outstanding gives 20 paid.
        return RoomFixture.SavedCoins + System.Math.Max(RoomFixture.NotAdded, 0) - START_COINS;
    }

    public const int START_COINS = 100;

    /// <summary>
    /// One character per place: '-' is hidden, 'o' an outline and 'T' a won trophy. '?' and '!'
    /// mark a place whose picture contradicts its transparent flag, so a mismatch fails the
    /// comparison of strings.
    /// </summary>
    public static string Places => string.Concat(Shelf.trophyPlacements.Select(t => !t.GameObject.ActiveSelf ? '-' : t.isTransparent ? (t.sr!.Sprite == t.trasnparentMaterial ? 'o' : '?') : (t.sr!.Sprite != t.trasnparentMaterial ? 'T' : '!')));
}
