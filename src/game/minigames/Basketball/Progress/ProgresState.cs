/*
 * Tells BasketballProgress whether Tick should slide the icon.
 */
namespace Zephlings;

public enum ProgresState
{
    InPlace = 0,
    Moving = 1,
}
