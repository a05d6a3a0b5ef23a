/*
 * Gives the two sort directions; ascending is zero, hence the enum's default.
 */
namespace Lumbrix.Utils.Debug.Console;

public enum SortByOrder
{
    ASC = 0,
    DSC = 1,
}
