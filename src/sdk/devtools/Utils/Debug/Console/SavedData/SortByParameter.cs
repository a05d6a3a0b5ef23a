/*
 * Gives the two sort keys; Name is zero, hence the enum's default.
 */
namespace Lumbrix.Utils.Debug.Console;

public enum SortByParameter
{
    Name = 0,
    Date = 1,
}
