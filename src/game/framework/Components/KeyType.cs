/*
 * Names the key whose picture KeyMarker shows; None clears it.
 */
namespace Zephlings;

public enum KeyType
{
    None = 0,
    Portal = 1,
    HairColoring = 2,
}
