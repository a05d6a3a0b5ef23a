/*
 * Selects which touch callback of CollisionBase may record a collider.
 */
namespace Zephlings;

public enum DetectionType
{
    Entry = 0,
    Exit = 1,
    Stay = 2,
}
