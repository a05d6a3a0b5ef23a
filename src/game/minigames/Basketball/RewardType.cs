/*
 * Names reward kinds for level rows; the default is Coin.
 */
namespace Zephlings;

public enum RewardType
{
    Coin = 0,
    Gift = 1,
    Tune = 2,
}
