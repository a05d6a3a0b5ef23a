/*
 * Selects a renderer group in BackgroundLoader; Main also gathers the side pieces.
 */
namespace Zephlings;

public enum BackgroundType
{
    Main = 0,
    Clouds = 1,
    Ships = 2,
    Sky = 3,
}
