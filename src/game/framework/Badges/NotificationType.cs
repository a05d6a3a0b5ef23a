/*
 * The badge's kind, which decides how its seen mark is read.
 */
namespace Zephlings;

public enum NotificationType
{
    NewShopItem = 0,
    NewGame = 1,
    Key = 2,
}
