using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

/// <summary>
/// The first dancing game's levels, numbered from 0 (open on a fresh install), and the ribbon bar's gifts: the
/// shop's moves and formations won with ribbons, in the order the shop names.
/// </summary>
public static class FirstDanceLevels
{
    public const int COUNT = 28;
    public const float FIRST_SPEED = 2f;
    public const float SPEED_STEP = 0.1f;
    public const float TOP_SPEED = 4.5f;
    public const int FIRST_REWARD = 10;
    public const int REWARD_STEP = 2;
    public const int LONGEST_RUN = 6;

    /// <summary>
    /// Level n: an opponent walking through the small, then the tall, then the flying kinds; a little faster each
    /// level; two stages at first and one more every six levels, each run a pad longer every four levels.
    /// </summary>
    public static DancingLevelData Level(int n)
    {
        int opponent = n % (int)UnicornTypes.None;
        int stages = 2 + n / 6;
        return new DancingLevelData
        {
            level = n,
            opponentSkin = opponent,
            playerSkin = opponent == (int)UnicornTypes.SmallBlue ? (int)UnicornTypes.SmallPinky : (int)UnicornTypes.SmallBlue,
            levelSpeed = Math.Min(TOP_SPEED, FIRST_SPEED + SPEED_STEP * n),
            sequence = Enumerable.Range(0, stages).Select(i => Math.Min(LONGEST_RUN, 1 + (n + i) / 4)).ToArray(),
            reward = FIRST_REWARD + REWARD_STEP * n,
        };
    }

    public static DancingLevelData[] All() => Enumerable.Range(0, COUNT).Select(Level).ToArray();

    /// <summary>Gift k comes with the 4 × (k + 1)th ribbon.</summary>
    public static BarGift[] Gifts()
    {
        IEnumerable<MoveItemData> won = DanceShopCatalogue.Moves().Cast<MoveItemData>().Concat(DanceShopCatalogue.Formations())
            .Where(item => item.isUnlockedInMinigame)
            .OrderBy(item => item.ribbonCount);
        return won.Select(item => new BarGift(item.Name, item.Title.Replace('\n', ' '), item.Icon)).ToArray();
    }
}
